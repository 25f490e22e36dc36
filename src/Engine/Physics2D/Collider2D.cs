using System.Numerics;
using Engine.Scene;

namespace Engine.Physics2D;

/// <summary>A 2-D shape on the object's transform (x and y; z only orders overlapping hits).</summary>
public abstract class Collider2D : Behaviour
{
    public Vector2 Offset { get; set; }

    /// <summary>A trigger is found by queries but never pushes bodies.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>0 (no bounce) to 1 (full bounce) for bodies hitting this collider.</summary>
    public float Bounciness { get; set; }

    public Rigidbody2D? AttachedRigidbody => GetComponentInParent<Rigidbody2D>();

    /// <summary>True when the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 worldPoint) => ContainsLocal(ToLocal(worldPoint));

    /// <summary>The shape's point nearest to <paramref name="worldPoint"/>, in world space.</summary>
    public Vector2 ClosestPoint(Vector2 worldPoint)
    {
        var local = ClosestLocal(ToLocal(worldPoint));
        var w = Transform.TransformPoint(new Vector3(local, 0f));
        return new Vector2(w.X, w.Y);
    }

    protected internal override void OnEnable() => World.Current.Colliders.Add(this);

    protected internal override void OnDisable() => World.Current.Colliders.Remove(this);

    internal abstract bool ContainsLocal(Vector2 local);

    internal abstract Vector2 ClosestLocal(Vector2 local);

    /// <summary>Entry distance along a local-space ray (direction not normalised), in units of that direction.</summary>
    internal abstract bool RaycastLocal(Vector2 origin, Vector2 direction, out float t, out Vector2 localNormal);

    internal bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out RaycastHit2D hit)
    {
        hit = default;
        var lo = ToLocal(origin);
        var lend = ToLocal(origin + direction);
        if (!RaycastLocal(lo, lend - lo, out var t, out var ln) || t < 0f || t > maxDistance)
        {
            return false;
        }

        var point = origin + (direction * t);
        var wn = Transform.TransformDirection(new Vector3(ln, 0f));
        var normal = new Vector2(wn.X, wn.Y);
        normal = normal == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(normal);
        hit = new RaycastHit2D(this, point, normal, t);
        return true;
    }

    private Vector2 ToLocal(Vector2 world)
    {
        var l = Transform.InverseTransformPoint(new Vector3(world, Transform.Position.Z));
        return new Vector2(l.X, l.Y) - Offset;
    }
}
