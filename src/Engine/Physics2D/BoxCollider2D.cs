/*
 * Answers point, nearest-point and ray queries for a box centred on the local origin. Collider2D
 * converts world points to local space and subtracts the offset before calling these methods, so
 * they need only the half size.
 */
using System.Numerics;

namespace Engine.Physics2D;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset, turning and scaling with the transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override bool ContainsLocal(Vector2 local)
    {
        var h = Size * 0.5f;
        return MathF.Abs(local.X) <= h.X && MathF.Abs(local.Y) <= h.Y;
    }

    internal override Vector2 ClosestLocal(Vector2 local)
    {
        var h = Size * 0.5f;
        // Clamps each axis on its own; a point already inside comes back unchanged.
        return new Vector2(Math.Clamp(local.X, -h.X, h.X), Math.Clamp(local.Y, -h.Y, h.Y));
    }

    internal override bool RaycastLocal(Vector2 origin, Vector2 direction, out float t, out Vector2 localNormal)
    {
        var h = Size * 0.5f;
        t = 0f;
        localNormal = default;
        if (ContainsLocal(origin))
        {
            // A ray starting inside hits at once, with t = 0 and a zero normal.
            return true;
        }

        // Narrows the stretch of the ray inside both axis slabs. For a unit box, origin (-2, 0)
        // and direction (1, 0) enter x at 1.5 and leave at 2.5, so t is 1.5 and the normal (-1,
        // 0).
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var normal = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            var o = axis == 0 ? origin.X : origin.Y;
            var d = axis == 0 ? direction.X : direction.Y;
            var e = axis == 0 ? h.X : h.Y;
            // A ray parallel to this slab cannot be divided by d; it misses if it starts outside,
            // otherwise this axis sets no limit.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -e || o > e)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-e - o) / d;
            var t2 = (e - o) / d;
            var sign = -1f;
            // Travelling towards negative values meets the far face first, so the distances swap
            // and the normal turns positive.
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            // The latest entry decides the hit, and its face gives the normal.
            if (t1 > tMin)
            {
                tMin = t1;
                normal = axis == 0 ? new Vector2(sign, 0f) : new Vector2(0f, sign);
            }

            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return false;
            }
        }

        t = tMin;
        localNormal = normal;
        // A negative entry means the box lies behind the origin.
        return tMin >= 0f;
    }
}
