using Engine.Scene;

namespace TesselPlugin;

/// <summary>Moves a root's origin onto the centre of its renderers' bounds while its children stay where they are.</summary>
public static class CenterRootPosSubObj
{
    public static void Center(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var bounds = HierarchyBounds.Measure(root, out var restore);
        restore();
        var t = root.Transform;
        var shift = new System.Numerics.Vector3(bounds.Center, 0);
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            child.Position -= shift;
        }

        t.Position += shift;
    }
}
