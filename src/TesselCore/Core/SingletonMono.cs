using System.Runtime.CompilerServices;
using Engine.Host;
using Engine.Scene;
using TesselCore.Utils;

namespace TesselCore.Core;

/// <summary>
/// A single instance per host (its <see cref="HostContext"/>) living as a component on its own scene object, placed under "[EngineSingleton]" (in the
/// group named by <see cref="LogTag"/>). Once the application quits no new instance is created.
/// </summary>
public abstract class SingletonMono<T> : Behaviour
    where T : SingletonMono<T>, new()
{
    private static readonly int Slot = HostSlot<T>.Index;
    private static bool quitting;

    private readonly string logTag = string.Empty;
    private HostContext? owner;

    /// <summary>The current host's live instance, created on first request; null while the application quits.</summary>
    public static T? Instance => In(HostContext.Current);

    /// <summary>The live instance if there is one; never creates.</summary>
    public static T? ExistingInstance => Live(HostContext.Current);

    /// <summary>Name of the group under "[EngineSingleton]" that holds instances of this type; empty for none.</summary>
    public virtual string LogTag => logTag;

    // The quit flag belongs to one run of the engine: a new host starts a new application.
    private static bool IsQuitting
    {
        get
        {
            if (quitting && !Application.IsQuitting)
            {
                quitting = false;
            }

            return quitting;
        }
    }

    /// <summary>The live instance <paramref name="context"/> owns, created there on first request; null while quitting.</summary>
    public static T? In(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var live = Live(context);
        if (live is not null)
        {
            return live;
        }

        return IsQuitting ? null : CreateInstance(context);
    }

    /// <summary>The live instance <paramref name="context"/> holds, or null; never creates.</summary>
    public static T? ExistingIn(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Live(context);
    }

    public static T CreateInstance() => CreateInstance(HostContext.Current);

    public static T CreateInstance(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var obj = new SceneObject(typeof(T).Name);
        T created;
        using (context.UseAsCurrent())
        {
            created = obj.AddComponent<T>();
        }

        created.owner = context;
        created.Services = context;
        context.Put(Slot, created);
        PlaceUnderGroup(obj, created.LogTag);
        created.Create();
        return created;
    }

    public static void PlaceUnderGroup(SceneObject obj, string? groupName)
    {
        var holder = FrameRootNames.EngineSingleton;
        if (!EngineObject.Exists(holder))
        {
            return;
        }

        if (string.IsNullOrEmpty(groupName))
        {
            obj.Transform.SetParent(holder!.Transform, false);
            return;
        }

        var group = FindDirectChild(holder!, groupName);
        if (group == null)
        {
            group = new SceneObject(groupName);
            FrameRootNames.RecordGroup(group);
            group.Transform.SetParent(holder!.Transform, false);
        }

        obj.Transform.SetParent(group.Transform, false);
    }

    public virtual void Create()
    {
    }

    /// <summary>Forgets the instance; its scene object stays.</summary>
    public virtual void Dispose()
    {
        owner?.Release(Slot, this);
    }

    protected virtual void OnComponentDestroyed()
    {
        owner?.Release(Slot, this);
    }

    protected virtual void OnAppQuitting()
    {
        quitting = true;
        ObjectExt.SafeDestroy(SceneObject);
    }

    protected override void OnDestroy() => OnComponentDestroyed();

    protected override void OnApplicationQuit() => OnAppQuitting();

    private static T? Live(HostContext context)
    {
        var held = Unsafe.As<T?>(context.Peek(Slot));
        return held is not null && held.IsAlive ? held : null;
    }

    private static SceneObject? FindDirectChild(SceneObject parent, string name)
    {
        var transform = parent.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.IsAlive && string.Equals(child.Name, name, StringComparison.Ordinal))
            {
                return child;
            }
        }

        return null;
    }
}
