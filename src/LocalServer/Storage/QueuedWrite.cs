using System.Runtime.ExceptionServices;

namespace LocalServer.Storage;

/// <summary>A write waiting for the writing connection, done once the transaction that ran it ended.</summary>
internal abstract class QueuedWrite
{
    private Exception? fault;
    private bool woken;
    private bool lead;
    private bool done;

    public abstract void Run(StoreConnection writer);

    /// <summary>The write's fault, kept for its caller; the first one counts.</summary>
    public void Fail(Exception error) => fault ??= error;

    /// <summary>Sleeps until the write is done (false) or its caller is to commit the queue (true).</summary>
    public bool WaitForTurn()
    {
        lock (this)
        {
            while (!woken)
            {
                Monitor.Wait(this);
            }

            woken = false;
            return lead && !done;
        }
    }

    /// <summary>Wakes the caller, to commit the queue or because its write is done.</summary>
    public void Wake(bool lead)
    {
        lock (this)
        {
            (this.lead, done, woken) = (lead, done || !lead, true);
            Monitor.Pulse(this);
        }
    }

    protected void ThrowIfFailed()
    {
        if (fault is not null)
        {
            ExceptionDispatchInfo.Throw(fault);
        }
    }
}

internal sealed class QueuedWrite<T>(Func<StoreConnection, T> work) : QueuedWrite
{
    private T result = default!;

    public override void Run(StoreConnection writer) => result = work(writer);

    public T Result()
    {
        ThrowIfFailed();
        return result;
    }
}
