using System.Collections;
using System.Numerics;
using Engine.Routines;
using Engine.Scene;
using Engine.Timing;
using TesselPlugin;

namespace TesselCore.UI;

/// <summary>Shakes its own object along one direction (in its local axes) by an authored curve, one shake at a time.</summary>
public sealed class ShakePosition : Behaviour
{
    public ShakePositionData? shakeData;
    public Vector3 direction = new(1, 0, 0);
    public float duration = 0.5f;
    public float magnitude = 0.5f;

    private bool isShaking;

    public bool IsShaking => isShaking;

    /// <summary>Starts a shake when none runs and a curve is set.</summary>
    public void Shake()
    {
        if (isShaking || shakeData is null)
        {
            return;
        }

        StartRoutine(Shaking(shakeData));
    }

    private IEnumerator Shaking(ShakePositionData data)
    {
        isShaking = true;
        var start = Transform.LocalPosition;
        var dir = Transform.TransformDirection(direction);
        float elapsed = 0;
        var wait = new WaitForEndOfFrame();
        while (elapsed <= duration)
        {
            elapsed += Time.DeltaTime;
            float t = duration <= 0 ? 1 : elapsed / duration;
            Transform.LocalPosition = start + (dir * (data.shakeCurve.Evaluate(t) * magnitude));
            yield return wait;
        }

        isShaking = false;
        Transform.LocalPosition = start;
    }
}
