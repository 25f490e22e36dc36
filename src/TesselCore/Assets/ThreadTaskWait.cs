using Engine.Routines;

namespace TesselCore.Assets;

/// <summary>
/// Runs an action on a background thread while a routine yields this object until the action has returned.
/// <see cref="Stop"/> asks the action to end through its token; the action checks it between its steps.
/// </summary>
public sealed class ThreadTaskWait : CustomYieldInstruction, IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly Thread thread;
    private volatile bool running = true;

    public ThreadTaskWait(Action action, ThreadPriority priority)
        : this(_ => action(), priority)
    {
    }

    public ThreadTaskWait(Action<CancellationToken> action, ThreadPriority priority)
    {
        ArgumentNullException.ThrowIfNull(action);
        var token = stop.Token;
        thread = new Thread(() =>
        {
            try
            {
                action(token);
            }
            finally
            {
                running = false;
            }
        })
        {
            IsBackground = true,
            Priority = priority,
            Name = nameof(ThreadTaskWait),
        };
        thread.Start();
    }

    public override bool KeepWaiting => running;

    /// <summary>Ends the wait now and asks the action to stop at its next check.</summary>
    public void Stop()
    {
        stop.Cancel();
        running = false;
    }

    /// <summary>Blocks up to <paramref name="timeout"/> for the thread to end (tests and shutdown use it).</summary>
    public bool Join(TimeSpan timeout) => thread.Join(timeout);

    public void Dispose() => stop.Dispose();
}
