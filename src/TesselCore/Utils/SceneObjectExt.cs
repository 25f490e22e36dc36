using Engine.Scene;

namespace TesselCore.Utils;

/// <summary>Null-safe placing, layering and path helpers over scene objects.</summary>
public static class SceneObjectExt
{
    public static bool IsNull(this EngineObject? obj) => !EngineObject.Exists(obj);

    /// <summary>Puts the child under the parent when the parent is alive; otherwise leaves it where it is.</summary>
    public static void SetParentObject(SceneObject child, SceneObject? parent, bool keepWorldPosition)
    {
        if (EngineObject.Exists(parent) && EngineObject.Exists(child))
        {
            child.Transform.SetParent(parent!.Transform, keepWorldPosition);
        }
    }

    public static void SetParent(SceneObject child, Transform? parent, bool keepWorldPosition)
    {
        if (parent != null && EngineObject.Exists(parent.SceneObject) && EngineObject.Exists(child))
        {
            child.Transform.SetParent(parent, keepWorldPosition);
        }
    }

    public static void SetLayerRecursively(this SceneObject obj, string layerName) =>
        SetLayerRecursively(obj, LayerMask.NameToLayer(layerName));

    /// <summary>Sets the layer of the object and of every active descendant.</summary>
    public static void SetLayerRecursively(this SceneObject obj, int layer)
    {
        obj.Layer = layer;
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.ActiveSelf)
            {
                SetLayerRecursively(child, layer);
            }
        }
    }

    public static void DestroyChildren(this SceneObject obj)
    {
        var transform = obj.Transform;
        for (var i = transform.ChildCount - 1; i >= 0; i--)
        {
            EngineObject.Destroy(transform.GetChild(i).SceneObject);
        }
    }

    public static string GetHierarchyPath(this SceneObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>The node's path below the root, or empty text when the node's path does not start with the root's.</summary>
    public static string GetRelativePath(SceneObject root, SceneObject node)
    {
        var rootPath = GetHierarchyPath(root);
        var nodePath = GetHierarchyPath(node);
        if (nodePath.Length > rootPath.Length && nodePath.StartsWith(rootPath, StringComparison.Ordinal))
        {
            return nodePath[(rootPath.Length + 1)..];
        }

        return string.Empty;
    }

    public static T GetOrAddComponent<T>(SceneObject obj)
        where T : Component, new() => obj.GetOrAddComponent<T>();
}
