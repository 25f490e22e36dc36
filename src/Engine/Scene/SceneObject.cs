/*
 * Keeps a node's components and its cached active state, and searches the tree that the Transforms
 * link together. A change of activity, whether from SetActive, a new parent or destruction, goes
 * through RefreshActive, which runs the component hooks and then descends to the children.
 * Component searches pass over destroyed components, and the static searches start from the roots
 * of World.Current. Destruction has a fixed order: deactivate the subtree, unlink its top node,
 * then mark and destroy node by node.
 */
using Engine.Diagnostics;

namespace Engine.Scene;

/// <summary>
/// A node of the scene: a name, tag, layer, active flag, a <see cref="Transform"/> and components.
/// A new object is a root of the current scene and active.
/// </summary>
public sealed class SceneObject : EngineObject
{
    /// <summary>
    /// Holds the Transform at index 0, then the other components in the order they were added,
    /// which is also the order of hooks and searches.
    /// </summary>
    private readonly List<Component> _components = new(4);
    private bool _activeSelf;
    /// <summary>
    /// Caches the own flag combined with those of all ancestors. RefreshActive must run after
    /// either changes, because the searches read this field without climbing the tree.
    /// </summary>
    private bool _activeInHierarchy;
    private int _layer;

    public SceneObject(string name = "SceneObject")
        : this(name, true, null)
    {
    }

    internal SceneObject(string name, bool activeSelf, Transform? parent)
    {
        base.Name = name;
        _activeSelf = activeSelf;
        Transform = new Transform(this);
        _components.Add(Transform);
        Transform.AttachInitial(parent);
        // Set directly rather than through RefreshActive, as the Transform is the only component
        // so far and no others have hooks to run.
        _activeInHierarchy = activeSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        Transform.Awoken = true;
    }

    public Transform Transform { get; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer index 0..31; see <see cref="LayerMask"/> for names and mask bits.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            // An out-of-range value is logged and the old layer stays. The limit keeps a layer
            // usable as a bit number in an int mask: 1 << 32 would wrap round to bit 0.
            if (value < 0 || value > 31)
            {
                EngineLog.Error("A layer must be between 0 and 31, got " + value);
                return;
            }

            _layer = value;
        }
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its ancestors active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy && !Destroyed;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>
    /// SceneLoader.Load reads this on roots only, so a kept root keeps everything below it, and the
    /// flag on a child has no say there.
    /// </summary>
    internal bool KeepOnLoad { get; set; }

    /// <summary>
    /// The live list, not a copy; SceneCloner walks it by index.
    /// </summary>
    internal List<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (Destroyed || _activeSelf == value)
        {
            return;
        }

        // The own flag changes even under an inactive parent, but no hook runs then:
        // RefreshActive(false) works out false, the same as before, and returns. The hooks follow
        // once the parent becomes active.
        _activeSelf = value;
        var parent = Transform.Parent;
        RefreshActive(parent is null || parent.SceneObject._activeInHierarchy);
    }

    /// <summary>Adds a component; on an active object its awake and enable hooks run before this returns.</summary>
    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        // The generic overload needs no such check, since its new() constraint already rules out
        // abstract types and Transform, which has no parameterless constructor.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
        {
            throw new ArgumentException("Not a component type that can be added: " + type.FullName, nameof(type));
        }

        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        // DestroyNow returns at once on a destroyed object, so a component added now would not be
        // destroyed with it.
        if (Destroyed)
        {
            throw new InvalidOperationException(
                "Cannot add " + component.GetType().Name + " to the destroyed SceneObject '" + Name + "'");
        }

        AttachDetached(component);
        // On an inactive object the component waits; RefreshActive makes the same call when the
        // object becomes active.
        if (_activeInHierarchy)
        {
            component.OnHierarchyActivated();
        }

        return component;
    }

    /// <summary>Adds a component without running hooks; the caller activates it.</summary>
    internal void AttachDetached(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    public T? GetComponent<T>()
        where T : class
    {
        var list = _components;
        for (var i = 0; i < list.Count; i++)
        {
            // The test is on the runtime type, so T may be an interface. The first live match in
            // list order wins: asking for Component itself gives the Transform.
            if (list[i] is T t && !list[i].Destroyed)
            {
                return t;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        var list = _components;
        for (var i = 0; i < list.Count; i++)
        {
            if (type.IsInstanceOfType(list[i]) && !list[i].Destroyed)
            {
                return list[i];
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    /// <summary>
    /// A destroyed T does not count as present, so a new one is added.
    /// </summary>
    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T[] GetComponents<T>()
        where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating a new list.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        results.Clear();
        var list = _components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is T t && !list[i].Destroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>Depth first from this object; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An inactive object ends the search for its whole branch, since nothing below it can be
        // active. With includeInactive only a destroyed one does.
        if (Destroyed || (!includeInactive && !_activeInHierarchy))
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            // The first child's whole branch is searched before the second child, so a deep match
            // there beats a shallow one under a later sibling.
            var found = t.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        CollectComponentsInChildren(results, includeInactive);
        return results.ToArray();
    }

    /// <summary>This object or the nearest ancestor with a <typeparamref name="T"/>.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        // Unlike the child searches, this climb ignores the active flags, so a component on an
        // inactive ancestor is found too.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal void CollectComponentsInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        // Appends without clearing, because the recursion shares one list across the whole branch.
        if (Destroyed || (!includeInactive && !_activeInHierarchy))
        {
            return;
        }

        var list = _components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is T c && !list[i].Destroyed)
            {
                results.Add(c);
            }
        }

        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            t.GetChild(i).SceneObject.CollectComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>
    /// Finds an active object by name or "/"-separated path. A leading "/" anchors the path at the roots;
    /// otherwise its first name may match any active object.
    /// </summary>
    public static SceneObject? Find(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        var roots = World.Current.Roots;
        if (path[0] == '/')
        {
            // For "/Canvas/Panel/Ok" the rest is "Canvas/Panel/Ok" and slash is 6, so first is
            // "Canvas" and FindActive gets "Panel/Ok".
            var rest = path.AsSpan(1);
            var slash = rest.IndexOf('/');
            var first = slash < 0 ? rest : rest[..slash];
            for (var i = 0; i < roots.Count; i++)
            {
                var root = roots[i];
                if (root.SceneObject.ActiveInHierarchy && first.SequenceEqual(root.Name))
                {
                    // When the rest of the path fails under this root the loop goes on, as another
                    // root may have the same name.
                    var found = slash < 0 ? root : root.FindActive(rest[(slash + 1)..]);
                    if (found is not null)
                    {
                        return found.SceneObject;
                    }
                }
            }

            return null;
        }

        for (var i = 0; i < roots.Count; i++)
        {
            // Each active object is tried in turn as the start of the path, depth first.
            var found = FindAnywhere(roots[i], path);
            if (found is not null)
            {
                return found.SceneObject;
            }
        }

        return null;
    }

    /// <summary>The first active object whose tag matches, or null.</summary>
    public static SceneObject? FindWithTag(string tag)
    {
        // Every active object is collected before any tag is tested, so the cost is that of the
        // whole active tree even when the first one matches.
        var all = new List<SceneObject>();
        GetActiveObjects(all);
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].CompareTag(tag))
            {
                return all[i];
            }
        }

        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every active object, depth first.</summary>
    public static void GetActiveObjects(List<SceneObject> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var roots = World.Current.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            CollectActive(roots[i], results);
        }
    }

    /// <summary>The root objects of the current scene, including those kept across loads.</summary>
    public static void GetRootObjects(List<SceneObject> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var roots = World.Current.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            // Inactive roots are listed too, unlike in GetActiveObjects.
            results.Add(roots[i].SceneObject);
        }
    }

    private static void CollectActive(Transform t, List<SceneObject> results)
    {
        // This also turns away a root destroyed during the world's destroy pass: it stays in Roots
        // until the pass ends, but ActiveInHierarchy is false once it is destroyed.
        if (!t.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        results.Add(t.SceneObject);
        for (var i = 0; i < t.ChildCount; i++)
        {
            CollectActive(t.GetChild(i), results);
        }
    }

    private static Transform? FindAnywhere(Transform t, string path)
    {
        // Must come first, because FindActiveFromSelf compares this object's name but not its
        // active state.
        if (!t.SceneObject.ActiveInHierarchy)
        {
            return null;
        }

        var found = t.FindActiveFromSelf(path);
        if (found is not null)
        {
            return found;
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            found = FindAnywhere(t.GetChild(i), path);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Brings hooks in line with a change of active-in-hierarchy, then does the same for children.</summary>
    internal void RefreshActive(bool parentActive)
    {
        var now = parentActive && _activeSelf && !Destroyed;
        // Unchanged here means unchanged below, since a child depends only on this value and its
        // own flags. It also keeps repeated calls from running hooks twice.
        if (now == _activeInHierarchy)
        {
            return;
        }

        // Stored before the hooks run, so a hook that asks for ActiveInHierarchy gets the new
        // state.
        _activeInHierarchy = now;
        var list = _components;
        // A hook may destroy this object, so both loops test Destroyed before each step.
        for (var i = 0; i < list.Count && !Destroyed; i++)
        {
            if (now)
            {
                list[i].OnHierarchyActivated();
            }
            else
            {
                list[i].OnHierarchyDeactivated();
            }
        }

        var t = Transform;
        for (var i = 0; i < t.ChildCount && !Destroyed; i++)
        {
            // Passes the field rather than the local value, as a hook may have switched this
            // object again in the meantime.
            t.GetChild(i).SceneObject.RefreshActive(_activeInHierarchy);
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal override void DestroyNow()
    {
        if (Destroyed)
        {
            return;
        }

        // Disable hooks first, for the whole subtree, then destroy hooks.
        var parent = Transform.Parent;
        if (_activeInHierarchy)
        {
            // With the own flag off, RefreshActive works out false whatever its argument is. The
            // disable hooks thus reach the active subtree while it is still linked and not yet
            // marked destroyed.
            _activeSelf = false;
            RefreshActive(parent is null || parent.SceneObject._activeInHierarchy);
        }

        // Only the top of the subtree is unlinked; the nodes below keep their links, which
        // DestroyTree follows.
        Transform.DetachForDestroy();
        DestroyTree();
    }

    private void DestroyTree()
    {
        // Set before the components are destroyed, so code they run sees the object as inactive
        // and cannot add components to it. A parent's components go before those of its children.
        Destroyed = true;
        var list = _components;
        for (var i = 0; i < list.Count; i++)
        {
            list[i].DestroyAsPartOfObject();
        }

        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            t.GetChild(i).SceneObject.DestroyTree();
        }
    }
}
