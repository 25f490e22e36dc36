/*
 * Checks Timer, its handles and the managers that create it, against simulated frames. The
 * constructor initialises TimerMgr, creates a scaled-time timer and spends the component's first
 * frame, so that later steps are measured from a running timer. Tests then add entries, step the
 * FrameDriver and count callbacks, or change the timer from inside a callback. Due entries fire
 * during a frame's pass, at most once each per pass, which is what the tests on late frames,
 * disposal, clearing and exceptions depend on.
 */
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core.Timing;
using Timer = TesselCore.Core.Timing.Timer;

namespace TesselCore.Tests.Core.Timing;

public class TimerTests : IDisposable
{
    private readonly FrameDriver frames = new();
    private readonly Timer timer;
    private readonly List<string> fired = new();

    public TimerTests()
    {
        TimerMgr.Instance!.Init();
        timer = TimerMgr.Instance.CreateTimer("test", TimeType.Time);
        frames.Step(0.01); // the component's first frame
    }

    public void Dispose() => frames.Dispose();

    [Fact]
    public void Manager_puts_each_kind_on_its_own_holder()
    {
        var mgr = TimerMgr.Instance!;
        Assert.Same(mgr.TimersHolder, timer.SceneObject);
        Assert.Same(mgr.Transform, mgr.TimersHolder!.Transform.Parent);
        Assert.Equal("Timers", timer.SceneObject.Name);
        Assert.Equal("SimpleTimers", mgr.CreateSimpleTimer("s", TimeType.UnscaledTime).SceneObject.Name);
        var heavy = mgr.CreateHeavyTimer("h", TimeType.RealTime);
        Assert.Equal("HeavyTimers", heavy.SceneObject.Name);
        // The timer's name is the given name, an underscore and the time type, so the same name
        // can serve for several time types.
        Assert.Equal("h_RealTime", heavy.TimerName);
        Assert.Equal("test_Time", timer.TimerName);
    }

    [Theory]
    [InlineData("once", 0f)]
    [InlineData("repeat", 0f)]
    [InlineData("loop", -1f)]
    public void Entry_without_positive_interval_fires_at_once_and_is_not_kept(string kind, float interval)
    {
        int calls = 0;
        Action<TimerHandle> cb = _ => calls++;
        var handle = kind switch
        {
            "once" => timer.AddTimer(interval, cb),
            "repeat" => timer.AddRepeatTimer(5, interval, cb),
            _ => timer.AddLoopTimer(interval, cb),
        };
        // The callback has already run inside the add call, before any frame. Even a repeat count
        // of 5 gives a single run.
        Assert.Equal(1, calls);
        Assert.False(timer.Contains(handle));
        frames.Steps(3, 1.0);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Counted_entry_fires_its_count_and_is_out_before_its_last_callback()
    {
        var seen = new List<bool>();
        var handle = timer.AddRepeatTimer(3, 1f, h => seen.Add(timer.Contains(h)));
        frames.Steps(10, 0.5);
        // On the third and last run the entry is already out, so a callback can tell its final
        // call by asking Contains.
        Assert.Equal([true, true, false], seen);
        Assert.False(timer.Contains(handle));
    }

    [Fact]
    public void Repeat_count_zero_means_endless()
    {
        int calls = 0;
        var handle = timer.AddRepeatTimer(0, 1f, _ => calls++);
        frames.Steps(20, 0.5);
        // 20 steps of 0.5 s make 10 s, one run per second. The count of 0 is stored in the handle
        // as INFINITE_LOOP.
        Assert.Equal(10, calls);
        Assert.Equal(Timer.INFINITE_LOOP, handle.repeatCount);
    }

    [Fact]
    public void A_late_pass_fires_once_and_the_next_interval_counts_from_it()
    {
        int calls = 0;
        var handle = timer.AddLoopTimer(1f, _ => calls++);
        frames.Step(2.5);
        Assert.Equal(1, calls);
        // Two intervals fit in the 2.5 s, but only one run happens and the next is due at 3.5 s,
        // not at 3 s. The steps of 0.9 and 0.1 end just there.
        Assert.Equal(Time.TimeSinceStart + 1f, handle.triggerTime, 4);
        frames.Step(0.9);
        Assert.Equal(1, calls);
        frames.Step(0.1);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Resuming_a_paused_entry_waits_a_full_interval_from_the_resume()
    {
        int timed = 0, perFrame = 0;
        var loop = timer.AddLoopTimer(2f, _ => timed++);
        var frame = timer.AddFrameUpdateTimer(_ => perFrame++);
        frames.Step(1.0);
        loop.SetPause(true);
        frame.SetPause(true);
        frames.Steps(10, 1.0);
        Assert.Equal(0, timed);
        // The single run comes from the frame before the pause; a paused per-frame entry gets none
        // in the ten frames after it.
        Assert.Equal(1, perFrame);
        loop.SetPause(false);
        frame.SetPause(false);
        frames.Step(1.5);
        // The second that had passed before the pause is not credited. If it were, the 2 s entry
        // would have fired by now.
        Assert.Equal(0, timed);
        Assert.Equal(2, perFrame);
        frames.Step(0.5);
        Assert.Equal(1, timed);
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_entries_but_not_unscaled_ones()
    {
        var unscaledTimer = TimerMgr.Instance!.CreateTimer("u", TimeType.UnscaledTime);
        // The new timer needs its own first frame before time is measured on it.
        frames.Step(0.01);
        int scaled = 0, unscaled = 0;
        timer.AddLoopTimer(1f, _ => scaled++);
        unscaledTimer.AddLoopTimer(1f, _ => unscaled++);
        Time.TimeScale = 0f;
        frames.Steps(5, 1.0);
        Assert.Equal(0, scaled);
        Assert.Equal(5, unscaled);
        Time.TimeScale = 1f;
        frames.Step(1.0);
        // The 5 s at scale zero left nothing to catch up, so the scaled entry needs one full
        // second of its own.
        Assert.Equal(1, scaled);
    }

    [Fact]
    public void Callbacks_changing_the_timer_during_a_pass()
    {
        // Declared ahead of its value because the first callback captures it. The callback runs
        // only in the step below, when the value is set.
        TimerHandle? second = null;
        timer.AddTimer(1f, _ =>
        {
            fired.Add("a");
            second!.Dispose(); // already due: still fires in this pass
            timer.AddTimer(0.5f, _ => fired.Add("added"));
        });
        second = timer.AddTimer(1f, _ => fired.Add("b"));
        frames.Step(1.0);
        Assert.Equal(["a", "b"], fired);
        frames.Step(0.5);
        Assert.Equal(["a", "b", "added"], fired);

        fired.Clear();
        timer.AddTimer(1f, _ =>
        {
            fired.Add("x");
            // Unlike disposing a single handle, clearing the whole timer also stops entries
            // already due in this pass.
            timer.ClearAll();
        });
        timer.AddTimer(1f, _ => fired.Add("y"));
        frames.Step(1.0);
        Assert.Equal(["x"], fired);
        Assert.Equal(0, timer.Count);
    }

    [Fact]
    public void A_throwing_callback_ends_the_pass_and_the_rest_fire_next_frame()
    {
        // Lets the callback throw just once, so that it could not cut short the next pass as well
        // if it ran again.
        bool thrown = false;
        timer.AddTimer(1f, _ =>
        {
            if (!thrown)
            {
                thrown = true;
                throw new InvalidOperationException("boom");
            }
        });
        timer.AddTimer(1f, _ => fired.Add("next"));
        frames.Step(1.0);
        Assert.Empty(fired);
        // The step is tiny, so the second entry fires because it is still overdue, not because new
        // time has passed.
        frames.Step(0.01);
        Assert.Equal(["next"], fired);
    }

    [Fact]
    public void Handle_stop_can_fire_first_and_disposing_twice_is_harmless()
    {
        var handle = timer.AddLoopTimer(1f, _ => fired.Add("h"));
        handle.Stop(invokeFirst: true);
        handle.Dispose();
        frames.Steps(3, 1.0);
        Assert.Equal(["h"], fired);
        // The conversion to bool tests the reference for null and not whether the entry still
        // runs: a stopped handle stays true.
        Assert.True(handle);
        Assert.False((TimerHandle?)null);
    }

    [Fact]
    public void Shared_timers_are_made_once_per_owner_and_again_after_a_restart()
    {
        var a = TimerUtil.GetTimer();
        Assert.Same(a, TimerUtil.GetTimer());
        Assert.NotSame(a, GPTimerUtil.GetTimer());
        Assert.NotSame(a, TimerUtil.GetUnscaledTimer());
        Assert.Equal(TimeType.UnscaledTime, TimerUtil.GetUnscaledTimer().TimeType);

        var oldMgr = TimerMgr.Instance!;
        // Destroying the manager's scene object stands for a restart. The next GetTimer must give
        // up its remembered timer and build a new one under a new manager.
        EngineObject.DestroyImmediate(oldMgr.SceneObject);
        var b = TimerUtil.GetTimer();
        Assert.NotSame(a, b);
        Assert.NotSame(oldMgr, TimerMgr.Instance);
        Assert.Same(TimerMgr.Instance!.TimersHolder, b.SceneObject);
    }
}
