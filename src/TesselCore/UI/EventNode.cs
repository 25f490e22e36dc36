/*
 * Delivers named events to the delegates stored under each name in listeners. Attach and detach
 * calls become pooled operations that wait in pendingOps until Update applies them, just before it
 * delivers queued events. With threadSafe off, an event is dispatched inside the posting call;
 * with it on, QueueEvent puts it in incoming, and Update drains processing and then swaps the two
 * queues. QueueEventNow dispatches inside the call in both modes. Records and operations come from
 * pools, so each must be released once, by whoever holds it last.
 */
using System.Globalization;
using Engine.Scene;
using TesselCore.Core;
using TesselCore.Data.Pools;

namespace TesselCore.UI;

/// <summary>
/// A name-keyed event hub on a scene object. Listeners are called in priority order (highest first) and may
/// stop an event; subscriptions are applied at the next update so lists never change during a dispatch. With
/// <see cref="threadSafe"/> set, events posted from any thread are queued and delivered in a later update.
/// </summary>
public class EventNode : Behaviour
{
    // One lock for every node of the process.
    private static readonly object EventLock = new();

    private readonly Queue<NodeListenerOp> pendingOps = new();
    private readonly Dictionary<string, List<NodeListener>> listeners = new();
    private Queue<NodeEvent> incoming = new();
    private Queue<NodeEvent> processing = new();

    public bool threadSafe;

    /// <summary>
    /// Gates only the delivery of queued events in ProcessEvents: while false, they stay in their
    /// queues. Direct dispatch and pending subscriptions do not consult it.
    /// </summary>
    public virtual bool IsValid => IsAlive && Enabled && SceneObject.ActiveInHierarchy;

    public void AttachListener(string type, Action<NodeEvent> listener, int priority = 0, bool dispatchOnce = false) =>
        QueueOp(NodeListenerOp.Get(true, type, NodeListener.Get(type, listener, priority, dispatchOnce)));

    public void DetachListener(string type, Action<NodeEvent> listener) =>
        QueueOp(NodeListenerOp.Get(false, type, NodeListener.Get(type, listener, 0, false)));

    /// <summary>
    /// Sees applied subscriptions only, so a new listener is not found right after AttachListener,
    /// and a detached one still is, until the next update.
    /// </summary>
    public bool HasListener(string type, Action<NodeEvent> listener) =>
        type is not null && listeners.TryGetValue(type, out var list) && IndexOf(list, listener) >= 0;

    public void QueueEvent(string name) => QueueEvent(new NodeEvent(name));

    /// <summary>
    /// Ids become text keys, so id 7 and the name "7" reach the same listeners. The invariant
    /// culture keeps the key the same under any device locale.
    /// </summary>
    public void QueueEvent(int id) => QueueEvent(id.ToString(CultureInfo.InvariantCulture));

    public void QueueEvent<T>(int id, T value) => QueueEvent(id.ToString(CultureInfo.InvariantCulture), value);

    public void QueueEvent<T>(string name, T value) => QueueEvent(new NodeDataEvent<T>(name, value));

    public void QueueEvent(NodeEvent nodeEvent)
    {
        if (!threadSafe)
        {
            QueueEventNow(nodeEvent);
            return;
        }

        lock (EventLock)
        {
            incoming.Enqueue(nodeEvent);
        }
    }

    public void QueueEventNow(string name) => QueueEventNow(new NodeEvent(name));

    public void QueueEventNow(int id) => QueueEventNow(id.ToString(CultureInfo.InvariantCulture));

    public void QueueEventNow<T>(string name, T value) => QueueEventNow(new NodeDataEvent<T>(name, value));

    public void QueueEventNow(NodeEvent nodeEvent)
    {
        if (!threadSafe)
        {
            Dispatch(nodeEvent);
            return;
        }

        // The listeners run on the calling thread while it holds the lock shared by all nodes. The
        // lock is re-entrant, so a listener may post again from inside.
        lock (EventLock)
        {
            Dispatch(nodeEvent);
        }
    }

    protected override void Update()
    {
        ProcessOps();
        ProcessEvents();
        OnUpdate();
    }

    protected virtual void OnUpdate()
    {
    }

    private void QueueOp(NodeListenerOp op)
    {
        if (!threadSafe)
        {
            pendingOps.Enqueue(op);
            return;
        }

        lock (pendingOps)
        {
            pendingOps.Enqueue(op);
        }
    }

    private void ProcessOps()
    {
        if (threadSafe)
        {
            lock (pendingOps)
            {
                ApplyOps();
            }
        }
        else
        {
            ApplyOps();
        }
    }

    private void ApplyOps()
    {
        var count = pendingOps.Count;
        for (var i = 0; i < count; i++)
        {
            var op = pendingOps.Dequeue();
            var record = op.lis!;
            // An accepted record now belongs to the list; a refused one returns to the pool here.
            // A detach involves two records: the one that carried the delegate, released here, and
            // the stored one, released by DetachListenerNow.
            if (op.addOrRe)
            {
                if (!AttachListenerNow(record))
                {
                    NodeListener.Release(record);
                }
            }
            else
            {
                DetachListenerNow(op.eKey, record.listener);
                NodeListener.Release(record);
            }

            NodeListenerOp.Release(op);
        }
    }

    private void ProcessEvents()
    {
        if (!IsValid)
        {
            return;
        }

        if (threadSafe)
        {
            lock (EventLock)
            {
                DrainAndSwap();
            }
        }
        else
        {
            DrainAndSwap();
        }
    }

    private void DrainAndSwap()
    {
        // An event queued before update 5 is moved to processing by that update's swap and
        // dispatched in update 6. Events that listeners queue during the drain go into incoming,
        // so they wait for the next update and cannot keep this loop running.
        var count = processing.Count;
        for (var i = 0; i < count; i++)
        {
            Dispatch(processing.Dequeue());
        }

        (incoming, processing) = (processing, incoming);
    }

    // The record joins the list; false when it was not taken (the caller gives it back to the pool).
    private bool AttachListenerNow(NodeListener record)
    {
        var type = record.type;
        var listener = record.listener;
        if (listener == null || string.IsNullOrEmpty(type))
        {
            return false;
        }

        if (!listeners.TryGetValue(type, out var list))
        {
            list = new List<NodeListener>();
            listeners.Add(type, list);
        }

        // A delegate is held once per event name: a repeated attach is refused, and the first
        // priority and once setting stay.
        if (IndexOf(list, listener) >= 0)
        {
            LogUtil.Log("LogicNode, AttachListenerNow: " + listener + " is already in list for event: " + type);
            return false;
        }

        // Equal priorities keep the order in which they were attached, as >= steps past them: a
        // new 5 in [10, 5, 5, 0] goes to index 3.
        var index = 0;
        while (index < list.Count && list[index].priority >= record.priority)
        {
            index++;
        }

        list.Insert(index, record);
        return true;
    }

    private static int IndexOf(List<NodeListener> list, Action<NodeEvent> listener)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (Equals(list[i].listener, listener))
            {
                return i;
            }
        }

        return -1;
    }

    private void DetachListenerNow(string type, Action<NodeEvent>? listener)
    {
        if (listener == null || string.IsNullOrEmpty(type))
        {
            LogUtil.LogError("回调函数或者 事件类型不能为空");
            return;
        }

        if (listeners.TryGetValue(type, out var list))
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (Equals(list[i].listener, listener))
                {
                    var record = list[i];
                    list.RemoveAt(i);
                    NodeListener.Release(record);
                    break;
                }
            }
        }
    }

    private void Dispatch(NodeEvent nodeEvent)
    {
        if (!listeners.TryGetValue(nodeEvent.name, out var list))
        {
            return;
        }

        // Listeners may post again from inside, so the once records are noted in a list of this call's own.
        List<Action<NodeEvent>>? once = null;
        var count = list.Count;
        // list.Count is checked again on each pass because a nested dispatch of the same name can
        // remove once records and shorten the list.
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var entry = list[i];
            var listener = entry.listener;
            // Noted before the call, as a nested dispatch may return entry to the pool while the
            // listener runs.
            if (entry.dispatchOnce && listener != null)
            {
                (once ??= ListPool<Action<NodeEvent>>.Get()).Add(listener);
            }

            listener?.Invoke(nodeEvent);
            if (nodeEvent.isStopped)
            {
                break;
            }
        }

        if (once == null)
        {
            return;
        }

        // Only once listeners that were reached are detached: if one of priority 10 stops the
        // event, another of priority 0 stays for the next. One already removed by a nested
        // dispatch is simply not found.
        for (var i = once.Count - 1; i >= 0; i--)
        {
            DetachListenerNow(nodeEvent.name, once[i]);
        }

        ListPool<Action<NodeEvent>>.Release(once);
    }
}
