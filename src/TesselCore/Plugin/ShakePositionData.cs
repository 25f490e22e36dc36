using Engine.Mathematics;

namespace TesselPlugin;

/// <summary>The curve of a position shake over [0, 1]: from 0 at 0 to 1 at 1 with flat tangents unless authored.</summary>
public sealed class ShakePositionData
{
    public AnimationCurve shakeCurve = AnimationCurve.ZeroToOne();
}
