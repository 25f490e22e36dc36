/*
 * Finds transforms and components in a scene tree and sets single parts of position, rotation and
 * scale. SearchBFS and SearchDFS run a visitor over the nodes until IsFound accepts a result; the
 * name and tag finders plug NameVisitor or TagVisitor into them and log an error on a miss.
 * Component lookups by name or path find the transform first and then pass it to ComponentOf.
 * FindChild and CollectComponents use their own recursion, with their own treatment of inactive
 * objects.
 */
using System.Numerics;
using Engine.Scene;
using TesselCore.Core;

namespace TesselCore.Utils;

/// <summary>Tree walks and single-component setters over transforms.</summary>
public static class TransformSearchUtil
{
    private const string NotFoundFormat = "Cann't find child transform {0} in {1}";

    private static T? ComponentOf<T>(Transform found, bool logErrors)
        where T : class
    {
        var component = found.GetComponent<T>();
        if (component == null && logErrors)
        {
            LogUtil.LogError("Component is null, type = " + typeof(T).Name);
        }

        return component;
    }

    /// <summary>
    /// Visits the root, then level by level, without checking whether objects are active. If the
    /// root's first child A holds an X and its second child is also an X, this returns the second
    /// child, while SearchDFS returns the one under A.
    /// </summary>
    public static TResult? SearchBFS<TParam, TResult>(Transform root, Func<Transform, TParam, TResult?> visitor, TParam parameter, TResult? defaultResult)
    {
        var r = visitor(root, parameter);
        if (IsFound(r, defaultResult))
        {
            return r;
        }

        var queue = new Queue<Transform>();
        queue.Enqueue(root);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            for (var i = 0; i < node.ChildCount; i++)
            {
                var child = node.GetChild(i);
                // Children are tested as they are discovered, not when dequeued, so a match ends
                // the walk before it is queued.
                r = visitor(child, parameter);
                if (IsFound(r, defaultResult))
                {
                    return r;
                }

                queue.Enqueue(child);
            }
        }

        return defaultResult;
    }

    /// <summary>
    /// Uses an explicit stack instead of recursion, so a deep tree does not use up the call stack.
    /// </summary>
    public static TResult? SearchDFS<TParam, TResult>(Transform root, Func<Transform, TParam, TResult?> visitor, TParam parameter, TResult? defaultResult)
    {
        var stack = new Stack<Transform>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            var r = visitor(node, parameter);
            if (IsFound(r, defaultResult))
            {
                return r;
            }

            // Pushed last to first, so the first child is popped next and siblings are visited in
            // their own order.
            for (var i = node.ChildCount - 1; i >= 0; i--)
            {
                stack.Push(node.GetChild(i));
            }
        }

        return defaultResult;
    }

    /// <summary>
    /// Returns the root itself when its tag matches. A miss is logged as an error, so this suits
    /// objects that are expected to exist; the two name finders below follow the same pattern.
    /// </summary>
    public static Transform? FindChild_ByTag(Transform root, string tag)
    {
        var found = SearchBFS<string, Transform>(root, TagVisitor, tag, null);
        if (found == null)
        {
            LogUtil.LogErrorFormat(NotFoundFormat, tag, root.SceneObject.Name);
        }

        return found;
    }

    public static Transform? FindComponent_BFS(Transform root, string name)
    {
        var found = SearchBFS<string, Transform>(root, NameVisitor, name, null);
        if (found == null)
        {
            LogUtil.LogErrorFormat(NotFoundFormat, name, root.SceneObject.Name);
        }

        return found;
    }

    public static Transform? FindComponent_DFS(Transform root, string name)
    {
        var found = SearchDFS<string, Transform>(root, NameVisitor, name, null);
        if (found == null)
        {
            LogUtil.LogErrorFormat(NotFoundFormat, name, root.SceneObject.Name);
        }

        return found;
    }

    /// <summary>The component of the first object of that name, depth first from the root (the root itself first).</summary>
    public static T? FindChildComponent<T>(Transform root, string name)
        where T : class => FindComponent_DFS(root, name) is { } found ? ComponentOf<T>(found, true) : null;

    /// <summary>The same, breadth first: the shallowest object of that name wins.</summary>
    public static T? FindChildComponentBreadthFirst<T>(Transform root, string name)
        where T : class => FindComponent_BFS(root, name) is { } found ? ComponentOf<T>(found, true) : null;

    /// <summary>The component on the object at the "/"-separated path below the root.</summary>
    public static T? FindComponentAtPath<T>(Transform root, string path, bool logErrors)
        where T : class
    {
        // A null root throws, whereas a path that leads nowhere returns null.
        ArgumentNullException.ThrowIfNull(root);
        var found = root.Find(path);
        if (found == null)
        {
            if (logErrors)
            {
                LogUtil.LogError("Transform is null, name = " + path);
            }

            return null;
        }

        return ComponentOf<T>(found, logErrors);
    }

    /// <summary>The component on the transform or its nearest ancestor that has one.</summary>
    public static T? GetComponentInSelfOrParents<T>(Transform? transform)
        where T : class
    {
        for (var t = transform; t != null; t = t.Parent)
        {
            if (t.GetComponent<T>() is { } component)
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>
    /// The object itself is tested first, so it is returned when it already bears the name.
    /// </summary>
    public static SceneObject? FindChildObject(SceneObject obj, string name) => FindComponent_BFS(obj.Transform, name)?.SceneObject;

    /// <summary>Name search, first child's subtree first; below the first level inactive objects are searched too.</summary>
    public static Transform? FindChild(Transform parent, string name, bool includeInactive)
    {
        // Tests only the node the search starts from. Its direct children are compared by name
        // whether active or not, and the parent's own name is never compared.
        if (!includeInactive && !parent.SceneObject.ActiveSelf)
        {
            return null;
        }

        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (string.Equals(child.SceneObject.Name, name, StringComparison.Ordinal))
            {
                return child;
            }

            // Passes true, so the active check above does not apply again further down.
            var deeper = FindChild(child, name, true);
            if (deeper != null)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>Post-order collection: deeper components come before their ancestors'.</summary>
    public static void CollectComponents<T>(Transform node, bool includeInactive, List<T> list)
        where T : Component
    {
        // An inactive node cuts off its whole subtree, active descendants included. Unlike in
        // FindChild, the flag is passed down unchanged.
        if (!includeInactive && !node.SceneObject.ActiveSelf)
        {
            return;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            CollectComponents(node.GetChild(i), includeInactive, list);
        }

        // Takes at most one component of the type from each object.
        var own = node.SceneObject.GetComponent<T>();
        if (own != null)
        {
            list.Add(own);
        }
    }

    /// <summary>
    /// With ownWalk, the result comes from CollectComponents, children before parents and one
    /// component per object. Without it, the engine's own call decides the order and content.
    /// </summary>
    public static T[] GetComponentsInTree<T>(Transform root, bool ownWalk, bool includeInactive)
        where T : Component
    {
        if (!ownWalk)
        {
            return root.SceneObject.GetComponentsInChildren<T>(includeInactive);
        }

        var list = new List<T>();
        CollectComponents(root, includeInactive, list);
        return list.ToArray();
    }

    /// <summary>
    /// Resets relative to the parent only, so the resulting world placement still depends on the
    /// parent.
    /// </summary>
    public static void ResetLocal(Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
        transform.LocalRotation = Quaternion.Identity;
    }

    public static void SetPositionAndRotation(Transform transform, Vector3 position, Quaternion rotation)
    {
        transform.Position = position;
        transform.Rotation = rotation;
    }

    /// <summary>
    /// Position is a property holding a struct, so one axis cannot be assigned in place; the vector
    /// is copied, changed and written back. With (1, 2, 3) and x = 5 the result is (5, 2, 3). The
    /// other single-axis setters do the same.
    /// </summary>
    public static void SetPositionX(Transform t, float x) => t.Position = t.Position with { X = x };

    public static void SetPositionY(Transform t, float y) => t.Position = t.Position with { Y = y };

    public static void SetPositionZ(Transform t, float z) => t.Position = t.Position with { Z = z };

    public static void SetLocalPositionX(Transform t, float x) => t.LocalPosition = t.LocalPosition with { X = x };

    public static void SetLocalPositionY(Transform t, float y) => t.LocalPosition = t.LocalPosition with { Y = y };

    public static void SetLocalPositionZ(Transform t, float z) => t.LocalPosition = t.LocalPosition with { Z = z };

    public static void SetLocalScaleX(Transform t, float x) => t.LocalScale = t.LocalScale with { X = x };

    public static void SetLocalScaleY(Transform t, float y) => t.LocalScale = t.LocalScale with { Y = y };

    public static void SetLocalScaleZ(Transform t, float z) => t.LocalScale = t.LocalScale with { Z = z };

    public static void SetLocalEulerZ(Transform t, float z) => t.LocalEulerZ = z;

    /// <summary>
    /// The angle is in degrees, the unit TransformMotionUtil writes to the same property.
    /// </summary>
    public static void SetEulerZ(Transform t, float z) => t.EulerZ = z;

    /// <summary>
    /// Hands back the node itself on a match, which becomes the search result. The comparison is
    /// ordinal, so case matters.
    /// </summary>
    private static Transform? TagVisitor(Transform node, string tag) =>
        string.Equals(node.SceneObject.Tag, tag, StringComparison.Ordinal) ? node : null;

    private static Transform? NameVisitor(Transform node, string name) =>
        string.Equals(node.SceneObject.Name, name, StringComparison.Ordinal) ? node : null;

    /// <summary>
    /// A result equal to the default counts as a miss and the walk goes on: with int results and a
    /// default of 0, a visitor returning 0 never stops the search. Null is a miss whatever the
    /// default is.
    /// </summary>
    private static bool IsFound<TResult>(TResult? result, TResult? defaultResult) =>
        result is not null && !EqualityComparer<TResult>.Default.Equals(result, defaultResult!);
}
