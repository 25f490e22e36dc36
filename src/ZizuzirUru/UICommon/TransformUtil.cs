using Engine.Scene;

namespace ZizuzirUru.UICommon;

/// <summary>Scene-tree helpers.</summary>
public static class TransformUtil
{
    /// <summary>A new empty object under the parent, placed at the parent's origin (its world position is not kept).</summary>
    public static Transform CreateChild(Transform parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, false);
        return child.Transform;
    }
}
