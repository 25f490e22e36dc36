using System.Numerics;
using EngineTime = Engine.Timing.Time;

namespace TesselCore.Utils;

/// <summary>Steps one interpolation per frame on scaled frame time; make a new one for each new move.</summary>
public sealed class LerpStepper
{
    private float fraction;
    private float lastValue;

    public float LastValue => lastValue;

    /// <summary>Moves the fraction on by frame time over <paramref name="duration"/>; the point at it (held at the end).</summary>
    public Vector3 StepVector(Vector3 from, Vector3 to, float duration)
    {
        fraction += 1f / duration * EngineTime.DeltaTime;
        return Vector3.Lerp(from, to, Math.Clamp(fraction, 0f, 1f));
    }

    /// <summary>from + (to − from) × speed × frame time, not limited.</summary>
    public float StepValue(float from, float to, float speed)
    {
        lastValue = from + ((to - from) * speed * EngineTime.DeltaTime);
        return lastValue;
    }
}
