using Engine.Physics2D;
using Engine.Scene;

namespace TesselPlugin;

/// <summary>Replaces every collider in a root's hierarchy by one box on the root around its renderers.</summary>
public static class CombineSubCollider
{
    public static void Combine(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        foreach (var c in root.GetComponentsInChildren<Collider2D>(true))
        {
            EngineObject.DestroyImmediate(c);
        }

        var bounds = HierarchyBounds.Measure(root, out var restore);
        var box = root.AddComponent<BoxCollider2D>();
        box.Offset = bounds.Center - new System.Numerics.Vector2(root.Transform.Position.X, root.Transform.Position.Y);
        box.Size = bounds.Size;
        restore();
    }
}
