using Engine.Host;
using Engine.Scene;

namespace TesselCore.Core;

/// <summary>
/// A component that registers itself as its host's single instance when created; never creates one on request.
/// </summary>
public abstract class SingletonMonoSimple<T> : Behaviour
    where T : SingletonMonoSimple<T>
{
    private static readonly int Slot = HostSlot<T>.Index;

    private HostContext? owner;

    /// <summary>The current host's instance.</summary>
    public static T? Instance => In(HostContext.Current);

    /// <summary>The instance <paramref name="context"/> holds, if one was created there.</summary>
    public static T? In(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Find<T>();
    }

    protected override void Awake() => OnCreated();

    protected override void OnDestroy() => OnDestroyed();

    protected virtual void OnCreated()
    {
        owner = Services;
        owner.Put(Slot, this);
    }

    protected virtual void OnDestroyed() => owner?.Release(Slot, this);
}
