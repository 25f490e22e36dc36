using System.Numerics;
using Engine.Scene;
using Engine.Timing;

namespace Engine.Physics2D;

/// <summary>Queries over the enabled 2-D colliders, and the fixed-step simulation of bodies.</summary>
public static class Physics2D
{
    public static Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>The nearest collider on the layers of <paramref name="layerMask"/> that the ray enters.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything)
    {
        if (direction == Vector2.Zero)
        {
            var c = OverlapPoint(origin, layerMask);
            return c is null ? default : new RaycastHit2D(c, origin, Vector2.Zero, 0f);
        }

        var dir = Vector2.Normalize(direction);
        RaycastHit2D best = default;
        var colliders = World.Current.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var col = colliders[i];
            if (!InMask(col, layerMask) || !col.Raycast(origin, dir, distance, out var hit))
            {
                continue;
            }

            if (best.Collider is null || hit.Distance < best.Distance)
            {
                best = hit;
            }
        }

        return best;
    }

    /// <summary>The collider under a world point: the nearest to the camera (smallest z), latest enabled on a tie.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = LayerMask.Everything)
    {
        Collider2D? best = null;
        var bestZ = float.PositiveInfinity;
        var colliders = World.Current.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var col = colliders[i];
            if (!InMask(col, layerMask) || !col.OverlapPoint(point))
            {
                continue;
            }

            var z = col.Transform.Position.Z;
            if (z <= bestZ)
            {
                best = col;
                bestZ = z;
            }
        }

        return best;
    }

    /// <summary>What lies under a screen point seen through <paramref name="camera"/>.</summary>
    public static RaycastHit2D RaycastFromScreen(Vector2 screenPoint, IScreenToWorld camera,
        int layerMask = LayerMask.Everything)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var w = camera.ScreenToWorldPoint(new Vector3(screenPoint, 0f));
        return Raycast(new Vector2(w.X, w.Y), Vector2.Zero, 0f, layerMask);
    }

    internal static void Step(World world, float dt)
    {
        var bodies = world.Bodies;
        var n = bodies.Count;
        for (var i = 0; i < n; i++)
        {
            bodies[i].Step(dt, Gravity, world.Colliders);
        }
    }

    /// <summary>Places interpolating bodies between their last two steps for this frame's drawing.</summary>
    internal static void Interpolate(World world)
    {
        var bodies = world.Bodies;
        if (bodies.Count == 0)
        {
            return;
        }

        var alpha = (Time.TimeSinceStart - Time.FixedTime) / Time.FixedDeltaTime;
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].Interpolate(alpha);
        }
    }

    private static bool InMask(Collider2D col, int mask) => (mask & (1 << col.SceneObject.Layer)) != 0;
}
