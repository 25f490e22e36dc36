using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scene;

namespace TesselPlugin;

/// <summary>
/// The bounds of the active renderers in a root's hierarchy, taken with the root at the origin, unturned and at
/// unit scale; seeded at the mean of the renderers' centres over every transform of the hierarchy.
/// </summary>
public static class HierarchyBounds
{
    public static Rect Measure(SceneObject root, out Action restore)
    {
        ArgumentNullException.ThrowIfNull(root);
        var t = root.Transform;
        var (p, r, s) = (t.Position, t.Rotation, t.LocalScale);
        t.Position = Vector3.Zero;
        t.Rotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        restore = () =>
        {
            t.Position = p;
            t.Rotation = r;
            t.LocalScale = s;
        };

        var renderers = root.GetComponentsInChildren<Renderer>();
        int transforms = CountActive(t);
        var sum = Vector2.Zero;
        foreach (var renderer in renderers)
        {
            sum += renderer.GetWorldBounds().Center;
        }

        var seed = transforms == 0 ? Vector2.Zero : sum / transforms;
        float minX = seed.X, minY = seed.Y, maxX = seed.X, maxY = seed.Y;
        foreach (var renderer in renderers)
        {
            var b = renderer.GetWorldBounds();
            minX = MathF.Min(minX, b.XMin);
            minY = MathF.Min(minY, b.YMin);
            maxX = MathF.Max(maxX, b.XMax);
            maxY = MathF.Max(maxY, b.YMax);
        }

        return Rect.MinMax(minX, minY, maxX, maxY);
    }

    private static int CountActive(Transform t)
    {
        if (!t.SceneObject.ActiveInHierarchy)
        {
            return 0;
        }

        int n = 1;
        for (int i = 0; i < t.ChildCount; i++)
        {
            n += CountActive(t.GetChild(i));
        }

        return n;
    }
}
