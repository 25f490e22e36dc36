using Engine.Host;

namespace TesselCore.Core.Events;

/// <summary>
/// Synchronous publish and subscribe over message keys. Listeners of a key are called in the order priority,
/// normal, late, once; the once list of a key is dropped after every dispatch of that key. Main thread only.
/// </summary>
public class BaseMsgDispatcher<T, TMsg, TParam> : IHostService<T>, IHostOwned
    where T : BaseMsgDispatcher<T, TMsg, TParam>, new()
    where TMsg : notnull
{
    private static readonly int Slot = HostSlot<T>.Index;

    private ListenerTable<TMsg, TParam>? priorityListeners = new();
    private ListenerTable<TMsg, TParam>? listeners = new();
    private ListenerTable<TMsg, TParam>? lateListeners = new();
    private ListenerTable<TMsg, TParam>? onceListeners = new();

    /// <summary>The context holding this instance.</summary>
    public HostContext? Owner { get; set; }

    /// <summary>The current host's dispatcher; owners fetch theirs from their context instead.</summary>
    public static T Instance => In(HostContext.Current);

    /// <summary>The dispatcher <paramref name="context"/> owns, made there on first request.</summary>
    public static T In(HostContext context) =>
        (context ?? throw new ArgumentNullException(nameof(context))).Own<T>(Slot);

    /// <summary>Whether <see cref="Dispose"/> has run; a disposed dispatcher holds no listeners.</summary>
    public bool IsDisposed => listeners == null;

    public void AddPriorityListener(TMsg key, Action<TParam> callback) => Priority.Add(key, callback);

    public void AddListener(TMsg key, Action<TParam> callback) => Normal.Add(key, callback);

    public void AddLateListener(TMsg key, Action<TParam> callback) => Late.Add(key, callback);

    public void AddOnceListener(TMsg key, Action<TParam> callback) => Once.Add(key, callback);

    public void RemovePriorityListener(TMsg key, Action<TParam> callback) => Priority.Remove(key, callback);

    public void RemoveListener(TMsg key, Action<TParam> callback) => Normal.Remove(key, callback);

    public void RemoveLateListener(TMsg key, Action<TParam> callback) => Late.Remove(key, callback);

    public void RemoveOnceListener(TMsg key, Action<TParam> callback) => Once.Remove(key, callback);

    public bool HasPriorityListener(TMsg key, Action<TParam> callback) => Priority.Has(key, callback);

    public bool HasListener(TMsg key, Action<TParam> callback) => Normal.Has(key, callback);

    public bool HasLateListener(TMsg key, Action<TParam> callback) => Late.Has(key, callback);

    public bool HasOnceListener(TMsg key, Action<TParam> callback) => Once.Has(key, callback);

    /// <summary>Whether anything at all listens to the key.</summary>
    public bool HasAnyListener(TMsg key) =>
        Priority.ContainsKey(key) || Normal.ContainsKey(key) || Late.ContainsKey(key) || Once.ContainsKey(key);

    public void Dispatch(TMsg key, TParam payload)
    {
        var call = new PlainCall<TParam>(payload);
        DispatchWith(key, ref call);
    }

    /// <summary>One dispatch in the listener order, each table walked with the same <paramref name="call"/>.</summary>
    private protected void DispatchWith<TCall>(TMsg key, ref TCall call)
        where TCall : struct, IListenerCall<TParam>
    {
        Priority.Pass(key, ref call);
        Normal.Pass(key, ref call);
        Late.Pass(key, ref call);
        var once = Once;
        once.Pass(key, ref call);
        once.Drop(key);
    }

    public void Clear()
    {
        priorityListeners?.Clear();
        listeners?.Clear();
        lateListeners?.Clear();
        onceListeners?.Clear();
    }

    public virtual void Dispose()
    {
        Owner?.Release(Slot, this);

        Clear();
        priorityListeners = null;
        listeners = null;
        lateListeners = null;
        onceListeners = null;
    }

    private ListenerTable<TMsg, TParam> Priority => priorityListeners ?? throw Disposed();

    private ListenerTable<TMsg, TParam> Normal => listeners ?? throw Disposed();

    private ListenerTable<TMsg, TParam> Late => lateListeners ?? throw Disposed();

    private ListenerTable<TMsg, TParam> Once => onceListeners ?? throw Disposed();

    private ObjectDisposedException Disposed() => new(GetType().Name);
}
