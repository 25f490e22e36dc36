
namespace LocalServer.Faults;

/// <summary>Faults waiting for the requests they apply to, each used once, in the order they were added.</summary>
public sealed class FaultScript
{
    private readonly List<Fault> faults = new();
    private readonly object gate = new();

    // Read without the lock: with no faults waiting, which is always outside tests, no request takes it.
    private volatile int waiting;

    public void Add(Fault fault)
    {
        lock (gate)
        {
            faults.Add(fault);
            waiting = faults.Count;
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            faults.Clear();
            waiting = 0;
        }
    }

    public int Count
    {
        get
        {
            lock (gate)
            {
                return faults.Count;
            }
        }
    }

    /// <summary>Takes the first fault that applies to a request of this type.</summary>
    public Fault? Take(string type)
    {
        if (waiting == 0)
        {
            return null;
        }

        lock (gate)
        {
            var index = faults.FindIndex(f => f.MessageType is null || f.MessageType == type);
            if (index < 0)
            {
                return null;
            }

            var fault = faults[index];
            faults.RemoveAt(index);
            waiting = faults.Count;
            return fault;
        }
    }
}
