/*
 * Holds incoming messages in a locked queue until Update hands them, in arrival order, to the
 * handlers registered under the message's type name. Each frame TakeBatch moves messages into a
 * reused array, and DispatchOne runs three listener tables one after the other: priority,
 * ordinary, then once. Handler lists come from a shared pool, so a list must leave its table when
 * it is given back. Init sets the batch size and the names kept out of the response log; until
 * then a batch is 10.
 */
using TesselCore.Core;
using TesselCore.Data;
using TesselCore.Data.Pools;

namespace TesselCore.Net;

/// <summary>
/// Delivers queued server messages to their listeners by name on the main thread, at most a batch per frame.
/// Queueing is safe from any thread; listener tables are main-thread only.
/// </summary>
public sealed class WSNetDispatcher : SingletonMono<WSNetDispatcher>
{
    private readonly object queueLock = new();
    private readonly Queue<BaseS2CJsonProto> queue = new();
    private readonly Dictionary<string, List<Action<BaseS2CJsonProto>>> priorityListeners = new();
    private readonly Dictionary<string, List<Action<BaseS2CJsonProto>>> listeners = new();
    private readonly Dictionary<string, List<Action<BaseS2CJsonProto>>> onceListeners = new();
    /// <summary>
    /// Needs at least batchSize slots, because TakeBatch fills it by index up to that number; Init
    /// therefore replaces both together.
    /// </summary>
    private BaseS2CJsonProto?[] batch = new BaseS2CJsonProto?[10];
    private int batchCount;
    private List<string> responseLogIgnore = new();

    public override string LogTag => FrameRootNames.DispatcherName;

    public int batchSize { get; private set; } = 10;

    /// <summary>
    /// The game's answer to whether an error text is a refusal the player's own state explains (a balance too
    /// small): such a reply is logged as a warning, not as a fault. Null: every error reply is a fault. Each host sets its own.
    /// </summary>
    public Func<string, bool>? IsExpectedRefusal { get; set; }

    public int QueuedCount
    {
        get
        {
            lock (queueLock)
            {
                return queue.Count;
            }
        }
    }

    public void Init(int size, List<string> logIgnore)
    {
        // A size below 1 is raised to 1: with 0, TakeBatch would take nothing and the queue would
        // only grow.
        batchSize = Math.Max(1, size);
        // The caller's list is kept, not copied, so names added to it later are left out of the
        // log too.
        responseLogIgnore = logIgnore;
        batch = new BaseS2CJsonProto?[batchSize];
    }

    /// <summary>Queues a message for the listeners; safe from any thread.</summary>
    public void Dispatch(BaseS2CJsonProto message)
    {
        lock (queueLock)
        {
            queue.Enqueue(message);
        }
    }

    public void AddPriorityListener(string name, Action<BaseS2CJsonProto> handler) => Add(priorityListeners, name, handler);

    public void AddListener(string name, Action<BaseS2CJsonProto> handler) => Add(listeners, name, handler);

    public void AddOnceListener(string name, Action<BaseS2CJsonProto> handler) => Add(onceListeners, name, handler);

    public void RemovePriorityListener(string name, Action<BaseS2CJsonProto> handler) => Remove(priorityListeners, name, handler);

    public void RemoveListener(string name, Action<BaseS2CJsonProto> handler) => Remove(listeners, name, handler);

    public void RemoveOnceListener(string name, Action<BaseS2CJsonProto> handler) => Remove(onceListeners, name, handler);

    /// <summary>
    /// Drops the messages still waiting but keeps the listeners; Clear drops both.
    /// </summary>
    public void ClearProtoMsg()
    {
        lock (queueLock)
        {
            queue.Clear();
        }

        LogUtil.Log("[WSNetDispatcher]ClearProtoMsg");
    }

    public void Clear()
    {
        lock (queueLock)
        {
            queue.Clear();
        }

        ReturnAll(priorityListeners);
        ReturnAll(listeners);
        ReturnAll(onceListeners);
    }

    protected override void OnComponentDestroyed()
    {
        base.OnComponentDestroyed();
        Clear();
    }

    /// <summary>
    /// One frame: delivers up to a batch of the messages queued before this frame, then takes in the socket
    /// events of the frame, so listeners hear of a reply one frame after its request completed.
    /// </summary>
    protected override void Update()
    {
        DeliverBatch();
        NetMainThread.Pump();
    }

    private void DeliverBatch()
    {
        if (QueuedCount == 0)
        {
            return;
        }

        // The messages are taken out before any handler runs, so the lock is not held during
        // handlers and other threads can go on queueing. With 25 waiting and a batch of 10, three
        // frames deliver 10, 10 and 5.
        TakeBatch();
        for (var i = 0; i < batchCount; i++)
        {
            var message = batch[i]!;
            // Caught per message, so one failing message does not stop the rest of the batch.
            try
            {
                DispatchOne(message);
            }
            catch (Exception e)
            {
                LogUtil.LogError("[WSNetDispatcher]AutoDispatch Exception: " + e);
            }

            // Clears the slot so the reused array does not keep a delivered message alive.
            batch[i] = null;
        }

        batchCount = 0;
    }

    private void TakeBatch()
    {
        batchCount = 0;
        lock (queueLock)
        {
            while (batchCount < batchSize && queue.TryDequeue(out var message))
            {
                batch[batchCount++] = message;
            }
        }
    }

    private void DispatchOne(BaseS2CJsonProto message)
    {
        // A dictionary key cannot be null, so a message without a type is looked up under the
        // empty name.
        var name = message.type ?? string.Empty;
        if (WSNetMgr.IsShowLog)
        {
            if (string.IsNullOrEmpty(message.err))
            {
                // The ignore list silences replies without an error; an error reply is logged
                // whatever its name.
                if (!responseLogIgnore.Contains(name))
                {
                    LogUtil.LogFormat("{0}\n{1}", "[WSNetDispatcher]Response: " + name, SensitiveDataMask.MaskText(message.GetRawJson()));
                }
            }
            else
            {
                var line = string.Format(System.Globalization.CultureInfo.InvariantCulture, "[WSNetDispatcher]Response: {0} Error: {1}", name, message.err);
                if (IsExpectedRefusal?.Invoke(message.err) == true)
                {
                    LogUtil.LogWarningFormat("{0}\n{1}", line, SensitiveDataMask.MaskText(message.GetRawJson()));
                }
                else
                {
                    LogUtil.LogErrorFormat("{0}\n{1}", line, SensitiveDataMask.MaskText(message.GetRawJson()));
                }
            }
        }

        DispatchTo(priorityListeners, name, message);
        DispatchTo(listeners, name, message);
        DispatchTo(onceListeners, name, message);
        // The entry leaves the table before its list goes back to the pool; otherwise a later Add
        // could write into a list rented by someone else.
        if (onceListeners.Remove(name, out var once))
        {
            ReturnList(once);
        }
    }

    private void DispatchTo(Dictionary<string, List<Action<BaseS2CJsonProto>>> table, string name, BaseS2CJsonProto message)
    {
        if (!table.TryGetValue(name, out var list))
        {
            return;
        }

        // A single handler needs no copy: the list is not read again after the call, so the
        // handler may even remove itself.
        if (list.Count == 1)
        {
            list[0](message);
            return;
        }

        // Handlers may add or remove listeners while they run, so the pass walks a rented copy.
        // One removed midway is still called for this message; one added midway is not called in
        // this pass.
        var count = list.Count;
        var copy = RentList();
        copy.AddRange(list);
        for (var i = 0; i < count; i++)
        {
            try
            {
                copy[i](message);
            }
            catch (Exception e)
            {
                LogUtil.LogError("[WSNetDispatcher]InvokeMethods Exception: " + e);
            }
        }

        ReturnList(copy);
    }

    private void Add(Dictionary<string, List<Action<BaseS2CJsonProto>>> table, string name, Action<BaseS2CJsonProto> handler)
    {
        if (!table.TryGetValue(name, out var list))
        {
            list = RentList();
            table[name] = list;
        }

        // Duplicates are kept: a handler added twice is called twice, and each Remove takes out
        // one entry.
        list.Add(handler);
    }

    private void Remove(Dictionary<string, List<Action<BaseS2CJsonProto>>> table, string name, Action<BaseS2CJsonProto> handler)
    {
        if (!table.TryGetValue(name, out var list))
        {
            return;
        }

        list.Remove(handler);
        // An emptied list goes back to the pool at once, so a name present in a table has at least
        // one handler.
        if (list.Count == 0)
        {
            table.Remove(name);
            ReturnList(list);
        }
    }

    private static List<Action<BaseS2CJsonProto>> RentList() => ListPool<Action<BaseS2CJsonProto>>.Get();

    private static void ReturnList(List<Action<BaseS2CJsonProto>> list) => ListPool<Action<BaseS2CJsonProto>>.Release(list);

    private static void ReturnAll(Dictionary<string, List<Action<BaseS2CJsonProto>>> table)
    {
        foreach (var list in table.Values)
        {
            ReturnList(list);
        }

        table.Clear();
    }
}
