/*
 * Builds vectors from float arrays or single numbers, and maps world points into a transform's
 * space.
 */
using System.Numerics;
using Engine.Scene;

namespace TesselCore.Utils;

public static class VectorUtil
{
    /// <summary>
    /// Null or a length other than 2 or 3 gives zero, so four numbers are not cut to three.
    /// </summary>
    public static Vector3 ToVector3(float[]? a) => a?.Length switch
    {
        3 => new Vector3(a[0], a[1], a[2]),
        2 => new Vector3(a[0], a[1], 0),
        _ => Vector3.Zero,
    };

    /// <summary>
    /// Three numbers give zero here, not their first two.
    /// </summary>
    public static Vector2 ToVector2(float[]? a) => a is { Length: 2 } ? new Vector2(a[0], a[1]) : Vector2.Zero;

    public static Vector3 FlatScale(float v) => new(v, v, 1);

    public static Vector3 ScaleXY(float v, float z) => new(v, v, z);

    public static Vector2 Uniform2D(float v) => new(v, v);

    public static Vector3 WorldToLocal(Transform transform, Vector3 worldPoint) => transform.InverseTransformPoint(worldPoint);
}
