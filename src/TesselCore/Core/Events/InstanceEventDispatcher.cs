/*
 * Keeps three listener tables and calls a key's listeners synchronously inside Dispatch: priority
 * first, then normal, then once. Listeners stay until removed, cleared or disposed, except once
 * listeners, which go after their pass. Dispose nulls the tables, and that null is what marks the
 * object as disposed.
 */
namespace TesselCore.Core.Events;

/// <summary>
/// A dispatcher owned by one object rather than the application: priority, normal and once listeners per key,
/// with an object payload. Owner's thread only.
/// </summary>
public class InstanceEventDispatcher<TMsg>
    where TMsg : notnull
{
    private ListenerTable<TMsg, object?>? priorityListeners = new();
    private ListenerTable<TMsg, object?>? listeners = new();
    private ListenerTable<TMsg, object?>? onceListeners = new();

    /// <summary>Whether <see cref="Dispose"/> has run; a disposed dispatcher holds no listeners.</summary>
    public bool IsDisposed => listeners == null;

    public void AddPriorityListener(TMsg key, Action<object?> callback) => Priority.Add(key, callback);

    public void AddListener(TMsg key, Action<object?> callback) => Normal.Add(key, callback);

    public void AddOnceListener(TMsg key, Action<object?> callback) => Once.Add(key, callback);

    public void RemovePriorityListener(TMsg key, Action<object?> callback) => Priority.Remove(key, callback);

    public void RemoveListener(TMsg key, Action<object?> callback) => Normal.Remove(key, callback);

    public void RemoveOnceListener(TMsg key, Action<object?> callback) => Once.Remove(key, callback);

    public bool HasPriorityListener(TMsg key, Action<object?> callback) => Priority.Has(key, callback);

    public bool HasListener(TMsg key, Action<object?> callback) => Normal.Has(key, callback);

    public bool HasOnceListener(TMsg key, Action<object?> callback) => Once.Has(key, callback);

    public void Dispatch(TMsg key, object? payload)
    {
        // An exception from a table's only callback leaves Dispatch here, so the later tables are
        // not run; with several callbacks it is logged and the walk goes on.
        Priority.Pass(key, payload);
        Normal.Pass(key, payload);
        // Held in a local so that a once callback may dispose this dispatcher: the Drop below then
        // finds no key instead of the accessor throwing.
        var once = Once;
        once.Pass(key, payload);
        once.Drop(key);
    }

    public void Clear()
    {
        // Null checks let Clear, and so a second Dispose, run after disposal.
        priorityListeners?.Clear();
        listeners?.Clear();
        onceListeners?.Clear();
    }

    public virtual void Dispose()
    {
        Clear();
        priorityListeners = null;
        listeners = null;
        onceListeners = null;
    }

    /// <summary>
    /// Adding, removing, querying and dispatching all go through these accessors, so each throws
    /// ObjectDisposedException after Dispose.
    /// </summary>
    private ListenerTable<TMsg, object?> Priority => priorityListeners ?? throw Disposed();

    private ListenerTable<TMsg, object?> Normal => listeners ?? throw Disposed();

    private ListenerTable<TMsg, object?> Once => onceListeners ?? throw Disposed();

    private ObjectDisposedException Disposed() => new(GetType().Name);
}
