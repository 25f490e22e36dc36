/*
 * Tests both directions of the thread manager: jobs sent to a limited number of worker threads,
 * and actions handed back to the main thread. Handed-over actions wait in the manager until a
 * frame runs, which the tests trigger with FrameDriver steps. Events and countdowns, with time
 * limits, replace guesses about when a worker has got somewhere.
 */
using Engine.Timing;
using TesselCore.Core.Threading;

namespace TesselCore.Tests.Core.Threading;

public class ThreadMgrTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the frame driver exists before the manager
    /// instance is requested.
    /// </summary>
    private readonly FrameDriver frames = new();
    private const int MaxJobs = ThreadMgr.MaxThreads;

    private readonly ThreadMgr mgr = ThreadMgr.Instance!;

    public void Dispose() => frames.Dispose();

    [Fact]
    public void A_ninth_job_waits_until_one_of_eight_is_done()
    {
        using var gate = new ManualResetEventSlim(false);
        using var oneDone = new ManualResetEventSlim(false);
        // Reaches zero only when every slot is held by a running job, so the next job is sure to
        // find none free.
        using var allStarted = new CountdownEvent(MaxJobs);
        for (int i = 0; i < MaxJobs; i++)
        {
            mgr.RunAsyncThread(() =>
            {
                allStarted.Signal();
                gate.Wait();
            });
        }

        Assert.True(allStarted.Wait(TimeSpan.FromSeconds(10)));
        using var ninthReturned = new ManualResetEventSlim(false);
        // RunAsyncThread blocks its caller while all slots are taken. Called from the test thread,
        // it would wait for a gate that only this thread opens.
        var caller = new Thread(() =>
        {
            mgr.RunAsyncThread(() => oneDone.Set());
            ninthReturned.Set();
        });
        caller.Start();
        Assert.False(ninthReturned.Wait(100));
        gate.Set();
        Assert.True(ninthReturned.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(oneDone.Wait(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void Work_posted_from_a_worker_runs_on_the_main_thread_at_the_next_pass()
    {
        int mainId = Environment.CurrentManagedThreadId;
        var ran = new List<int>();
        using var posted = new ManualResetEventSlim(false);
        mgr.RunAsyncThread(() =>
        {
            mgr.RunMainThread(() => ran.Add(Environment.CurrentManagedThreadId));
            posted.Set();
        });
        Assert.True(posted.Wait(TimeSpan.FromSeconds(10)));
        // Posting only queues the action; nothing runs until the frame step.
        Assert.Empty(ran);
        frames.Step(0.01);
        Assert.Equal([mainId], ran);
    }

    [Fact]
    public void Delayed_hand_overs_wait_scaled_time_and_negative_ones_run_after_the_immediate_ones()
    {
        var log = new List<string>();
        frames.Step(0.01);
        mgr.RunMainThread(0.5f, () => log.Add("late"));
        mgr.RunMainThread(-1f, () => log.Add("negative"));
        mgr.RunMainThread(() => log.Add("now"));
        frames.Step(0.01);
        // The negative delay was posted before the immediate action, yet runs after it in the same
        // pass.
        Assert.Equal(["now", "negative"], log);
        Time.TimeScale = 0f;
        // Five seconds of frames at scale 0 add nothing to the delay. Afterwards 0.01 + 0.48 =
        // 0.49 is still short of 0.5, and the last 0.02 takes it to 0.51.
        frames.Steps(5, 1.0);
        Assert.Equal(2, log.Count);
        Time.TimeScale = 1f;
        frames.Step(0.48);
        Assert.Equal(2, log.Count);
        frames.Step(0.02);
        Assert.Equal(["now", "negative", "late"], log);
    }

    [Fact]
    public void Actions_handed_over_by_a_running_action_wait_for_the_next_pass()
    {
        var log = new List<string>();
        mgr.RunMainThread(() =>
        {
            log.Add("first");
            // Queued while a pass is running, so that pass does not pick it up; an action that
            // keeps reposting itself cannot hold up the frame.
            mgr.RunMainThread(() => log.Add("second"));
        });
        frames.Step(0.01);
        Assert.Equal(["first"], log);
        frames.Step(0.01);
        Assert.Equal(["first", "second"], log);
    }

    [Fact]
    public void A_failing_job_is_logged_and_releases_its_slot()
    {
        using var capture = new LogCapture();
        using var done = new ManualResetEventSlim(false);
        mgr.RunAsyncThread(() => throw new InvalidOperationException("job boom"));
        mgr.RunAsyncThread(() => done.Set());
        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        // The second job signals from inside its action, when its slot is still taken, so the
        // count has to be polled until it drops to zero.
        SpinWait.SpinUntil(() => mgr.RunningCount == 0, TimeSpan.FromSeconds(10));
        Assert.Equal(0, mgr.RunningCount);
        Assert.Contains(capture.Errors, e => e.Contains("job boom", StringComparison.Ordinal));
    }
}
