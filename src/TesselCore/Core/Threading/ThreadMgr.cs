using EngineTime = Engine.Timing.Time;

namespace TesselCore.Core.Threading;

/// <summary>
/// Runs jobs on the worker pool (at most eight in flight) and hands actions back to the main thread, at once
/// or after a delay in scaled game seconds, from its per-frame pass.
/// </summary>
public sealed class ThreadMgr : BaseMonoMgr<ThreadMgr>
{
    public const int MaxThreads = 8;

    private readonly object mainLock = new();
    private readonly object delayedLock = new();
    private readonly List<Action> mainActions = new();
    private readonly List<Action> mainActionsCopy = new();
    private readonly List<DelayedMainAction> delayedActions = new();
    private readonly List<Action> dueActions = new();
    private int runningCount;
    private int mainThreadId = Environment.CurrentManagedThreadId;

    private struct DelayedMainAction
    {
        public float DueTime;
        public float Delay;
        public bool HasDueTime;
        public Action Action;
    }

    /// <summary>Jobs queued to the pool and not finished yet.</summary>
    public int RunningCount => Volatile.Read(ref runningCount);

    public override void Create()
    {
        base.Create();
        mainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>Queues a job to the worker pool; waits while eight are already in flight.</summary>
    public void RunAsyncThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        while (Volatile.Read(ref runningCount) > MaxThreads - 1)
        {
            Thread.Sleep(1);
        }

        Interlocked.Increment(ref runningCount);
        ThreadPool.QueueUserWorkItem(RunJob, action, preferLocal: false);
    }

    public void RunMainThread(Action action) => RunMainThread(0f, action);

    /// <summary>Hands an action to the main thread; callable from any thread.</summary>
    public void RunMainThread(float delay, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (delay == 0f)
        {
            lock (mainLock)
            {
                mainActions.Add(action);
            }

            return;
        }

        // The game clock belongs to the main thread: a post from a worker gets its due time at the next pass.
        var entry = new DelayedMainAction { Delay = delay, Action = action };
        if (Environment.CurrentManagedThreadId == mainThreadId)
        {
            entry.DueTime = EngineTime.TimeSinceStart + delay;
            entry.HasDueTime = true;
        }

        lock (delayedLock)
        {
            delayedActions.Add(entry);
        }
    }

    protected override void Update()
    {
        if (mainActions.Count > 0)
        {
            lock (mainLock)
            {
                mainActionsCopy.Clear();
                mainActionsCopy.AddRange(mainActions);
                mainActions.Clear();
            }

            for (int i = 0; i < mainActionsCopy.Count; i++)
            {
                mainActionsCopy[i]();
            }

            mainActionsCopy.Clear();
        }

        if (delayedActions.Count > 0)
        {
            float now = EngineTime.TimeSinceStart;
            lock (delayedLock)
            {
                dueActions.Clear();
                int write = 0;
                for (int read = 0; read < delayedActions.Count; read++)
                {
                    var entry = delayedActions[read];
                    if (!entry.HasDueTime)
                    {
                        entry.DueTime = now + entry.Delay;
                        entry.HasDueTime = true;
                    }

                    if (entry.DueTime <= now)
                    {
                        dueActions.Add(entry.Action);
                    }
                    else
                    {
                        delayedActions[write++] = entry;
                    }
                }

                delayedActions.RemoveRange(write, delayedActions.Count - write);
            }

            for (int i = 0; i < dueActions.Count; i++)
            {
                dueActions[i]();
            }

            dueActions.Clear();
        }
    }

    private void RunJob(Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            // An escaped exception would end the process; the job is lost, the application goes on.
            LogUtil.LogError("[ThreadMgr]job failed: " + ex);
        }
        finally
        {
            Interlocked.Decrement(ref runningCount);
        }
    }
}
