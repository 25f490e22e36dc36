namespace TesselCore.Core.Events;

/// <summary>
/// Accepts posts from any thread and delivers them on the main thread in its per-frame update, in posting
/// order. A post for a key with no listener at posting time is dropped.
/// </summary>
public abstract class BaseMainThreadDispatcher<T, TMsg, TParam> : SingletonMono<T>
    where T : BaseMainThreadDispatcher<T, TMsg, TParam>, new()
    where TMsg : notnull
{
    private readonly Queue<PendingMsg<TMsg, TParam>> pendingQueue = new();
    private ListenerTable<TMsg, TParam>? priorityListeners = new();
    private ListenerTable<TMsg, TParam>? listeners = new();
    private ListenerTable<TMsg, TParam>? onceListeners = new();

    // Guards the queue, and the tables against the presence test made by posting threads.
    private readonly object queueLock = new();

    public override string LogTag => FrameRootNames.DispatcherName;

    /// <summary>Whether the dispatcher was destroyed; a destroyed dispatcher holds no listeners.</summary>
    public bool IsDisposed => listeners == null;

    public void AddPriorityListener(TMsg key, Action<TParam> callback) => Edit(Priority, key, callback, add: true);

    public void AddListener(TMsg key, Action<TParam> callback) => Edit(Normal, key, callback, add: true);

    public void AddOnceListener(TMsg key, Action<TParam> callback) => Edit(Once, key, callback, add: true);

    public void RemovePriorityListener(TMsg key, Action<TParam> callback) => Edit(Priority, key, callback, add: false);

    public void RemoveListener(TMsg key, Action<TParam> callback) => Edit(Normal, key, callback, add: false);

    public void RemoveOnceListener(TMsg key, Action<TParam> callback) => Edit(Once, key, callback, add: false);

    /// <summary>Queues the message for the next update, from any thread.</summary>
    public void Dispatch(TMsg key, TParam payload)
    {
        lock (queueLock)
        {
            if (priorityListeners == null || listeners == null || onceListeners == null)
            {
                return;
            }

            if (!priorityListeners.ContainsKey(key) && !listeners.ContainsKey(key) && !onceListeners.ContainsKey(key))
            {
                return;
            }

            pendingQueue.Enqueue(new PendingMsg<TMsg, TParam>(key, payload));
        }
    }

    /// <summary>Drops every queued message and every listener.</summary>
    public void Clear()
    {
        lock (queueLock)
        {
            pendingQueue.Clear();
            priorityListeners?.Clear();
            listeners?.Clear();
            onceListeners?.Clear();
        }
    }

    protected override void Update() => DeliverPending();

    /// <summary>Delivers everything queued, including what listeners post while it runs. Main thread only.</summary>
    public void DeliverPending()
    {
        while (true)
        {
            PendingMsg<TMsg, TParam> next;
            lock (queueLock)
            {
                if (pendingQueue.Count == 0)
                {
                    return;
                }

                next = pendingQueue.Dequeue();
            }

            DispatchNow(next.msg, next.param);
        }
    }

    protected override void OnComponentDestroyed()
    {
        base.OnComponentDestroyed();
        lock (queueLock)
        {
            Clear();
            priorityListeners = null;
            listeners = null;
            onceListeners = null;
        }
    }

    private void DispatchNow(TMsg key, TParam payload)
    {
        // Only the main thread writes the tables, so reading them here needs no lock.
        var priority = priorityListeners;
        var normal = listeners;
        var once = onceListeners;
        if (priority == null || normal == null || once == null)
        {
            return;
        }

        priority.Pass(key, payload);
        normal.Pass(key, payload);
        once.Pass(key, payload);
        lock (queueLock)
        {
            once.Drop(key);
        }
    }

    // Table changes take the lock so a posting thread's presence test never sees a table mid-change.
    private void Edit(ListenerTable<TMsg, TParam> table, TMsg key, Action<TParam> callback, bool add)
    {
        lock (queueLock)
        {
            if (add)
            {
                table.Add(key, callback);
            }
            else
            {
                table.Remove(key, callback);
            }
        }
    }

    private ListenerTable<TMsg, TParam> Priority => priorityListeners ?? throw Disposed();

    private ListenerTable<TMsg, TParam> Normal => listeners ?? throw Disposed();

    private ListenerTable<TMsg, TParam> Once => onceListeners ?? throw Disposed();

    private ObjectDisposedException Disposed() => new(GetType().Name);
}
