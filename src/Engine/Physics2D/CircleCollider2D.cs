/*
 * Answers the same local-space queries as the other collider shapes for a circle centred on the
 * origin, solving a quadratic for rays.
 */
using System.Numerics;

namespace Engine.Physics2D;

/// <summary>A circle of <see cref="Radius"/> around the offset, in the transform's local space.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override bool ContainsLocal(Vector2 local) => local.LengthSquared() <= Radius * Radius;

    internal override Vector2 ClosestLocal(Vector2 local)
    {
        var len = local.Length();
        // Past this test len exceeds the radius, so with a radius of zero or more the division is
        // never by zero.
        return len <= Radius ? local : local * (Radius / len);
    }

    internal override bool RaycastLocal(Vector2 origin, Vector2 direction, out float t, out Vector2 localNormal)
    {
        t = 0f;
        localNormal = default;
        if (ContainsLocal(origin))
        {
            return true;
        }

        // Solves |origin + t * direction| = Radius. Radius 0.5, origin (-2, 0), direction (1, 0)
        // give a = 1, b = -4, c = 3.75, disc = 1 and t = 1.5.
        var a = Vector2.Dot(direction, direction);
        var b = 2f * Vector2.Dot(origin, direction);
        var c = Vector2.Dot(origin, origin) - (Radius * Radius);
        var disc = (b * b) - (4f * a * c);
        if (a < 1e-12f || disc < 0f)
        {
            return false;
        }

        // The smaller root is the entry point; with the origin outside, a negative one means the
        // circle is behind.
        t = (-b - MathF.Sqrt(disc)) / (2f * a);
        if (t < 0f)
        {
            return false;
        }

        localNormal = Vector2.Normalize(origin + (direction * t));
        return true;
    }
}
