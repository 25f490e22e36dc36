/*
 * Builds the copy of one subtree in a fixed order, all driven by Clone. CopyNode and CloneChild
 * make the nodes under an inactive new root and fill two shared records as they go: the map from
 * source to copy, and the list of component pairs. Clone reads that list only when the walk is
 * complete, so CopyFrom receives a full map.
 */
namespace Engine.Scene;

/// <summary>
/// Copies an object tree: objects and components are created first with no hooks, settings are copied once every
/// pair is known (so references inside the tree follow the copy), then the copy is activated as a whole.
/// </summary>
internal static class SceneCloner
{
    internal static SceneObject Clone(SceneObject source, Transform? parent, bool worldPositionStays, CloneMap map)
    {
        var pairs = new List<(Component Source, Component Copy)>();
        // An inactive root makes every child built below it inactive in the hierarchy too, so no
        // enable hook runs on a half-copied tree.
        var root = new SceneObject(source.Name + "(Clone)", false, null);
        CopyNode(source, root, map, pairs);
        for (var i = 0; i < source.Transform.ChildCount; i++)
        {
            CloneChild(source.Transform.GetChild(i).SceneObject, root.Transform, map, pairs);
        }

        foreach (var (from, to) in pairs)
        {
            // A component whose CopyFrom throws is reported and stays on the clone, and the
            // remaining pairs are still copied.
            try
            {
                to.CopyFrom(from, map);
            }
            catch (Exception e)
            {
                World.Report(e);
            }
        }

        if (parent is not null)
        {
            root.Transform.SetParent(parent, worldPositionStays);
        }

        // Comes after parenting so that hooks started here see the final place in the tree.
        root.SetActive(source.ActiveSelf);
        return root;
    }

    private static void CloneChild(SceneObject source, Transform parent, CloneMap map,
        List<(Component Source, Component Copy)> pairs)
    {
        var copy = new SceneObject(source.Name, source.ActiveSelf, parent);
        CopyNode(source, copy, map, pairs);
        for (var i = 0; i < source.Transform.ChildCount; i++)
        {
            CloneChild(source.Transform.GetChild(i).SceneObject, copy.Transform, map, pairs);
        }
    }

    private static void CopyNode(SceneObject source, SceneObject copy, CloneMap map,
        List<(Component Source, Component Copy)> pairs)
    {
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        var st = source.Transform;
        var ct = copy.Transform;
        ct.LocalPosition = st.LocalPosition;
        ct.LocalRotation = st.LocalRotation;
        ct.LocalScale = st.LocalScale;
        var components = source.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // The SceneObject constructor has already made the copy's Transform, so a second one
            // must not be attached.
            if (c is Transform || c.Destroyed)
            {
                continue;
            }

            var clone = (Component)Activator.CreateInstance(c.GetType(), true)!;
            copy.AttachDetached(clone);
            map.Add(c, clone);
            pairs.Add((c, clone));
        }
    }
}
