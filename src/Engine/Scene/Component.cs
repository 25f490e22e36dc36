using System.Reflection;

namespace Engine.Scene;

/// <summary>A part attached to a <see cref="SceneObject"/>. Create it with <see cref="SceneObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _sceneObject;

    /// <summary>
    /// The single instances of the host this component was made under; fetch services here, not through statics. A
    /// component made for another host's context (a host's single instance) is moved to that context.
    /// </summary>
    protected Host.HostContext Services { get; set; } = Host.HostContext.Current;

    /// <summary>The owning object; still readable after destruction.</summary>
    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException(GetType().Name + " is not attached to a SceneObject");

    public Transform Transform => SceneObject.Transform;

    /// <summary>A component carries its object's name.</summary>
    public override string Name
    {
        get => _sceneObject?.Name ?? string.Empty;
        set
        {
            if (_sceneObject is not null)
            {
                _sceneObject.Name = value;
            }
        }
    }

    public string Tag => SceneObject.Tag;

    internal bool Awoken { get; set; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    public T[] GetComponents<T>()
        where T : class => SceneObject.GetComponents<T>();

    /// <summary>
    /// Copies this component's settings from <paramref name="source"/> when an object is copied. The default copies
    /// public fields and public read-write properties shallowly; references to objects inside the copied tree are
    /// pointed at their copies through <paramref name="map"/>. Override to copy private state.
    /// </summary>
    protected internal virtual void CopyFrom(Component source, CloneMap map)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(map);
        foreach (var member in CopyPlan.For(GetType()))
        {
            member.Copy(source, this, map);
        }
    }

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    /// <summary>Runs awake once, then enable for behaviours that are enabled.</summary>
    internal virtual void OnHierarchyActivated()
    {
        Awoken = true;
    }

    internal virtual void OnHierarchyDeactivated()
    {
    }

    /// <summary>Destroy hooks without touching the owner's component list (the owner goes too).</summary>
    internal virtual void DestroyAsPartOfObject()
    {
        Destroyed = true;
    }

    internal override void DestroyNow()
    {
        if (Destroyed)
        {
            return;
        }

        OnHierarchyDeactivated();
        DestroyAsPartOfObject();
        _sceneObject?.RemoveComponent(this);
    }

    /// <summary>Public fields and read-write properties of a component type, cached per type.</summary>
    private sealed class CopyPlan
    {
        private static readonly Dictionary<Type, CopyPlan[]> Cache = new();
        private static readonly object Gate = new();

        private readonly FieldInfo? _field;
        private readonly PropertyInfo? _property;

        private CopyPlan(FieldInfo? field, PropertyInfo? property)
        {
            _field = field;
            _property = property;
        }

        internal static CopyPlan[] For(Type type)
        {
            lock (Gate)
            {
                if (Cache.TryGetValue(type, out var plan))
                {
                    return plan;
                }

                var members = new List<CopyPlan>();
                const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
                foreach (var f in type.GetFields(flags))
                {
                    if (!f.IsInitOnly && IsCopied(f.DeclaringType))
                    {
                        members.Add(new CopyPlan(f, null));
                    }
                }

                foreach (var p in type.GetProperties(flags))
                {
                    if (p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0
                        && p.GetSetMethod() is not null && p.GetGetMethod() is not null && IsCopied(p.DeclaringType))
                    {
                        members.Add(new CopyPlan(null, p));
                    }
                }

                plan = members.ToArray();
                Cache[type] = plan;
                return plan;
            }
        }

        // Members of the engine's own bases (Name, Tag) belong to the object, not the component.
        private static bool IsCopied(Type? declaring) =>
            declaring is not null && declaring != typeof(Component) && declaring != typeof(EngineObject);

        internal void Copy(Component source, Component target, CloneMap map)
        {
            if (_field is not null)
            {
                _field.SetValue(target, Remap(_field.GetValue(source), map));
            }
            else if (_property is not null)
            {
                _property.SetValue(target, Remap(_property.GetValue(source), map));
            }
        }

        private static object? Remap(object? value, CloneMap map) =>
            value is EngineObject obj ? map.Map(obj) : value;
    }
}
