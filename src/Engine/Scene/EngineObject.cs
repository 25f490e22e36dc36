using System.Numerics;
using Engine.Content;
using Engine.Diagnostics;

namespace Engine.Scene;

/// <summary>
/// Base of scene objects and components: a name, an alive flag, and the destroy and copy helpers.
/// A destroyed object stays a valid reference that reports <see cref="IsAlive"/> false.
/// </summary>
public abstract class EngineObject
{
    private string _name = string.Empty;

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    /// <summary>False once the object has been destroyed (at the end of the frame for <see cref="Destroy"/>).</summary>
    public bool IsAlive => !Destroyed;

    internal bool Destroyed { get; set; }

    internal bool DestroyPending { get; set; }

    /// <summary>True for a live object; false for null or a destroyed one.</summary>
    public static bool Exists(EngineObject? obj) => obj is not null && !obj.Destroyed;

    /// <summary>True when the weak reference still points at a live object.</summary>
    public static bool Exists<T>(WeakReference<T>? reference)
        where T : EngineObject =>
        reference is not null && reference.TryGetTarget(out var target) && !target.Destroyed;

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.Destroyed)
        {
            return;
        }

        if (obj is Transform)
        {
            EngineLog.Error("Destroying a Transform is not allowed; destroy its SceneObject instead: " + obj.Name);
            return;
        }

        World.Current.QueueDestroy(obj, delay);
    }

    /// <summary>Destroys the object now: its disable and destroy hooks run before this returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.Destroyed)
        {
            return;
        }

        if (obj is Transform)
        {
            EngineLog.Error("Destroying a Transform is not allowed; destroy its SceneObject instead: " + obj.Name);
            return;
        }

        obj.DestroyNow();
    }

    /// <summary>Keeps a root object (or the root of a component's object) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var so = obj switch
        {
            SceneObject s => s,
            Component c => c.SceneObject,
            _ => null,
        };
        if (so is null || so.Destroyed)
        {
            return;
        }

        if (so.Transform.Parent is not null)
        {
            EngineLog.Warning("DontDestroyOnLoad only works for root objects; keeping the root of " + so.Name);
            so = so.Transform.Root.SceneObject;
        }

        so.KeepOnLoad = true;
    }

    /// <summary>Copies an object (or the object of a component) with all its children and components.</summary>
    public static T Instantiate<T>(T original)
        where T : EngineObject => Instantiate(original, null, false);

    /// <summary>Copies under <paramref name="parent"/>; the copy keeps the original's local placement unless
    /// <paramref name="worldPositionStays"/> is set.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.Destroyed)
        {
            throw new ArgumentException("The object to copy has been destroyed: " + original.Name, nameof(original));
        }

        var sourceObject = original switch
        {
            SceneObject s => s,
            Component c => c.SceneObject,
            _ => throw new ArgumentException("Only scene objects and components can be copied", nameof(original)),
        };

        var map = new CloneMap();
        SceneCloner.Clone(sourceObject, parent, worldPositionStays, map);
        return (T)map.Map<EngineObject>(original)!;
    }

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject
    {
        var copy = Instantiate(original, parent, false);
        var transform = copy is Component c ? c.SceneObject.Transform : ((SceneObject)(object)copy).Transform;
        transform.Position = position;
        transform.Rotation = rotation;
        return copy;
    }

    /// <summary>Builds a new object tree from a template.</summary>
    public static SceneObject Instantiate(SceneTemplate template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        return template.Build(parent);
    }

    /// <summary>The first live component of type <typeparamref name="T"/> on an active object, or null.</summary>
    public static T? FindObjectOfType<T>()
        where T : class
    {
        var roots = World.Current.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = roots[i].SceneObject.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/> on active objects, in hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>()
        where T : class
    {
        var results = new List<T>();
        var roots = World.Current.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            roots[i].SceneObject.CollectComponentsInChildren(results, false);
        }

        return results.ToArray();
    }

    internal abstract void DestroyNow();

    public override string ToString() => Name + " (" + GetType().Name + ")";
}
