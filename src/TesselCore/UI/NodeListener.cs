namespace TesselCore.UI;

/// <summary>One subscription of an event node: the listener, its priority and once flag. Pooled across all nodes.</summary>
public sealed class NodeListener
{
    private static readonly Stack<NodeListener> Free = new();

    public bool dispatchOnce;
    public string type = string.Empty;
    public Action<NodeEvent>? listener;
    public int priority;

    /// <summary>Records waiting on the shared free list.</summary>
    public static int FreeCount
    {
        get
        {
            lock (Free)
            {
                return Free.Count;
            }
        }
    }

    public static NodeListener Get(string type, Action<NodeEvent>? listener, int priority, bool dispatchOnce)
    {
        NodeListener? r = null;
        lock (Free)
        {
            if (Free.Count > 0)
            {
                r = Free.Pop();
            }
        }

        r ??= new NodeListener();
        r.type = type;
        r.listener = listener;
        r.priority = priority;
        r.dispatchOnce = dispatchOnce;
        return r;
    }

    /// <summary>Clears the four fields and puts the record back on the free list.</summary>
    public static void Release(NodeListener record)
    {
        ArgumentNullException.ThrowIfNull(record);
        record.dispatchOnce = false;
        record.type = string.Empty;
        record.listener = null;
        record.priority = 0;
        lock (Free)
        {
            Free.Push(record);
        }
    }
}
