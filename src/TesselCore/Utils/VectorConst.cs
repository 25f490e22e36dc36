/*
 * Shares common vectors as readonly fields; half and flipX have z 0, so either one used as a scale
 * flattens depth.
 */
using System.Numerics;

namespace TesselCore.Utils;

public static class VectorConst
{
    public static readonly Vector3 zero = Vector3.Zero;
    public static readonly Vector3 one = Vector3.One;

    /// <summary>Scale of scene objects placed inside UI components.</summary>
    public static readonly Vector3 hundred = new(100f, 100f, 100f);
    public static readonly Vector3 half = new(0.5f, 0.5f, 0f);
    public static readonly Vector3 flipX = new(-1f, 1f, 0f);
}
