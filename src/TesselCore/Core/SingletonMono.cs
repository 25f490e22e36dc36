using Engine.Host;
using Engine.Scene;
using TesselCore.Utils;

namespace TesselCore.Core;

/// <summary>
/// A single instance living as a component on its own scene object, placed under "[EngineSingleton]" (in the
/// group named by <see cref="LogTag"/>). Once the application quits no new instance is created.
/// </summary>
public abstract class SingletonMono<T> : Behaviour
    where T : SingletonMono<T>, new()
{
    private static T? instance;
    private static EngineHost? instanceHost;
    private static bool quitting;

    private readonly string logTag = string.Empty;

    /// <summary>The live instance, created on first request; null while the application quits.</summary>
    public static T? Instance
    {
        get
        {
            if (IsLive)
            {
                return instance;
            }

            if (IsQuitting)
            {
                return null;
            }

            return CreateInstance();
        }
    }

    /// <summary>The live instance if there is one; never creates.</summary>
    public static T? ExistingInstance => IsLive ? instance : null;

    /// <summary>Name of the group under "[EngineSingleton]" that holds instances of this type; empty for none.</summary>
    public virtual string LogTag => logTag;

    // A new engine host starts a fresh scene, so an instance made under an earlier host is gone too.
    private static bool IsLive =>
        instance is not null && instance.IsAlive && ReferenceEquals(instanceHost, EngineHost.Current);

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

    public static T CreateInstance()
    {
        var obj = new SceneObject(typeof(T).Name);
        var created = obj.AddComponent<T>();
        instance = created;
        instanceHost = EngineHost.Current;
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
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    protected virtual void OnComponentDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    protected virtual void OnAppQuitting()
    {
        quitting = true;
        ObjectExt.SafeDestroy(SceneObject);
    }

    protected override void OnDestroy() => OnComponentDestroyed();

    protected override void OnApplicationQuit() => OnAppQuitting();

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
