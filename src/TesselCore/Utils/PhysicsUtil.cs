using System.Numerics;
using Engine.Input;
using Engine.Physics2D;
using Engine.Scene;

namespace TesselCore.Utils;

/// <summary>Pointer tests, closest points and circle casts over the 2-D colliders.</summary>
public static class PhysicsUtil
{
    private const int MaxSteps = 64;
    private const float ContactSlop = 1e-4f;

    private static readonly List<SceneObject> Roots = new();
    private static readonly List<RaycastHit2D> Hits = new();

    /// <summary>The collider's point nearest to <paramref name="point"/> as if the collider stood at the given pose.</summary>
    public static Vector3 ClosestPoint(Vector3 point, Collider2D collider, Vector3 position, Quaternion rotation)
    {
        var t = collider.Transform;
        var here = t.Position;
        var hereRotation = t.Rotation;
        var local = Vector3.Transform(point - position, Quaternion.Inverse(rotation));
        var moved = here + Vector3.Transform(local, hereRotation);
        var closest = collider.ClosestPoint(new Vector2(moved.X, moved.Y));
        var back = Vector3.Transform(new Vector3(closest, moved.Z) - here, Quaternion.Inverse(hereRotation));
        return position + Vector3.Transform(back, rotation);
    }

    /// <summary>True when the first collider under the pointer belongs to <paramref name="obj"/>.</summary>
    public static bool IsPointerOver(IScreenToWorld camera, int layerMask, SceneObject obj)
    {
        var hit = Physics2D.RaycastFromScreen(Input.MousePosition, camera, layerMask);
        return hit.Collider != null && ReferenceEquals(hit.Collider.SceneObject, obj);
    }

    /// <summary>The same test writing the hit into the caller's buffer; false when nothing was written.</summary>
    public static bool IsPointerOverNonAlloc(RaycastHit2D[] hits, IScreenToWorld camera, int layerMask, SceneObject obj)
    {
        if (hits.Length == 0)
        {
            return false;
        }

        var hit = Physics2D.RaycastFromScreen(Input.MousePosition, camera, layerMask);
        if (hit.Collider == null)
        {
            return false;
        }

        hits[0] = hit;
        return ReferenceEquals(hit.Collider.SceneObject, obj);
    }

    public static bool CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask)
    {
        if (!TryPrepare(ref direction, ref radius, distance))
        {
            return false;
        }

        var colliders = CollectColliders(layerMask);
        for (var i = 0; i < colliders.Length; i++)
        {
            if (Sweep(colliders[i], origin, radius, direction, distance, out _))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every collider the moving circle touches, nearest first, written into the buffer; the count written.</summary>
    public static int CircleCastAll(Vector2 origin, float radius, Vector2 direction, RaycastHit2D[] hits, float distance, int layerMask)
    {
        if (hits.Length == 0 || !TryPrepare(ref direction, ref radius, distance))
        {
            return 0;
        }

        var colliders = CollectColliders(layerMask);
        Hits.Clear();
        for (var i = 0; i < colliders.Length; i++)
        {
            if (Sweep(colliders[i], origin, radius, direction, distance, out var hit))
            {
                Hits.Add(hit);
            }
        }

        Hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        var n = Math.Min(Hits.Count, hits.Length);
        for (var i = 0; i < n; i++)
        {
            hits[i] = Hits[i];
        }

        Hits.Clear();
        return n;
    }

    private static bool TryPrepare(ref Vector2 direction, ref float radius, float distance)
    {
        if (!float.IsFinite(radius) || radius < 0f || float.IsNaN(distance) || distance < 0f)
        {
            return false;
        }

        direction = direction == Vector2.Zero || !float.IsFinite(direction.X) || !float.IsFinite(direction.Y)
            ? Vector2.Zero
            : Vector2.Normalize(direction);
        return true;
    }

    // Moves the circle forward by its clearance until it touches; safe because every collider shape is convex.
    private static bool Sweep(Collider2D collider, Vector2 origin, float radius, Vector2 direction, float distance, out RaycastHit2D hit)
    {
        var travelled = 0f;
        for (var step = 0; step < MaxSteps; step++)
        {
            var centre = origin + (direction * travelled);
            if (collider.OverlapPoint(centre))
            {
                hit = new RaycastHit2D(collider, centre, -direction, travelled);
                return true;
            }

            var closest = collider.ClosestPoint(centre);
            var gap = Vector2.Distance(closest, centre) - radius;
            if (gap <= ContactSlop)
            {
                var away = centre - closest;
                hit = new RaycastHit2D(collider, closest, away == Vector2.Zero ? -direction : Vector2.Normalize(away), travelled);
                return true;
            }

            if (direction == Vector2.Zero)
            {
                break;
            }

            travelled += gap;
            if (travelled > distance)
            {
                break;
            }
        }

        hit = default;
        return false;
    }

    private static Collider2D[] CollectColliders(int layerMask)
    {
        var found = new List<Collider2D>();
        SceneObject.GetRootObjects(Roots);
        for (var r = 0; r < Roots.Count; r++)
        {
            var all = Roots[r].GetComponentsInChildren<Collider2D>();
            for (var i = 0; i < all.Length; i++)
            {
                var c = all[i];
                if (c.Enabled && (layerMask & (1 << (c.SceneObject.Layer & 31))) != 0)
                {
                    found.Add(c);
                }
            }
        }

        Roots.Clear();
        return found.ToArray();
    }
}
