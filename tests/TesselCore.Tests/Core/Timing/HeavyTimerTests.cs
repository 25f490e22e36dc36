/*
 * Checks the named timers of HeavyTimer against simulated time: firing, pausing, re-adding, prefix
 * operations and clearing. The constructor takes a timer from TimerMgr and spends one short frame,
 * then each test adds timers by name, steps the FrameDriver and reads the fired list. Adding and
 * clearing by name take effect at the next pass rather than at the call, so many tests step 0.01 s
 * before they look at a timer. The duration still counts from the moment of the add.
 */
using TesselCore.Core.Timing;

namespace TesselCore.Tests.Core.Timing;

public class HeavyTimerTests : IDisposable
{
    private readonly FrameDriver frames = new();
    private readonly HeavyTimer heavy;
    private readonly List<string> fired = new();

    public HeavyTimerTests()
    {
        heavy = TimerMgr.Instance!.CreateHeavyTimer("test", TimeType.Time);
        frames.Step(0.01);
    }

    public void Dispose() => frames.Dispose();

    /// <summary>
    /// A one-shot with no positive duration runs inside the AddTimer call, which returns false
    /// because nothing is kept; the argument 7 reaches the callback as args[0]. An empty name is
    /// refused without running its callback and without an error.
    /// </summary>
    [Fact]
    public void Non_positive_duration_runs_a_one_shot_at_once_and_refuses_a_repeat_with_an_error()
    {
        using var log = new LogCapture();
        Assert.False(heavy.AddTimer("a", 0f, () => fired.Add("a")));
        Assert.False(heavy.AddTimer("b", -1f, args => fired.Add("b" + args![0]), 7));
        Assert.False(heavy.AddRepeatTimer("c", 0f, () => fired.Add("c")));
        Assert.False(heavy.AddTimer("", 1f, () => fired.Add("empty")));
        Assert.Equal(["a", "b7"], fired);
        Assert.Equal(["[HeavyTimer]Add Repeat Timer Error: Time is Not Greater Than Zero"], log.Errors);
        frames.Step(1.0);
        Assert.False(heavy.IsRunning("c"));
    }

    [Fact]
    public void A_timer_becomes_visible_at_the_next_pass_and_stays_until_the_pass_after_it_fired()
    {
        Assert.True(heavy.AddTimer("a", 5f, () => fired.Add("a")));
        Assert.False(heavy.IsRunning("a"));
        Assert.Equal(0f, heavy.GetTimerLeft("a"));
        frames.Step(1.0);
        Assert.True(heavy.IsRunning("a"));
        // One of the 5 seconds is gone although the timer only became visible in this pass,
        // because its start is the time of the add.
        Assert.Equal(4f, heavy.GetTimerLeft("a"), 3);
        frames.Step(4.0);
        Assert.Equal(["a"], fired);
        Assert.True(heavy.IsRunning("a"));
        Assert.Equal(0f, heavy.GetTimerLeft("a"));
        frames.Step(0.1);
        Assert.False(heavy.IsRunning("a"));
        Assert.Equal(["a"], fired);
    }

    [Fact]
    public void A_break_holds_the_timer_and_the_resume_credits_the_pause()
    {
        heavy.AddTimer("a", 5f, () => fired.Add("a"));
        frames.Step(0.01); // active, started at the add
        frames.Step(1.99);
        heavy.BreakTimer("a");
        frames.Steps(5, 1.0);
        Assert.Equal(0f, heavy.GetTimerLeft("a"), 3); // falls as if running, yet does not fire
        frames.Steps(5, 1.0);
        Assert.Empty(fired);
        heavy.ResumeTimer("a");
        // At the break 0.01 + 1.99 = 2 s had passed. The 10 s of pause are credited on resume,
        // which leaves 5 - 2 = 3 s.
        Assert.Equal(3f, heavy.GetTimerLeft("a"), 3);
        frames.Step(2.9);
        Assert.Empty(fired);
        frames.Step(0.1);
        Assert.Equal(["a"], fired);
    }

    [Fact]
    public void A_late_repeat_fires_once_per_frame_and_restarts_from_that_pass()
    {
        heavy.AddRepeatTimer("r", 1f, () => fired.Add("r"));
        frames.Step(0.01);
        // The three frames cover 4.2 s, yet there are 3 runs and not 4: lost intervals are not
        // made up, and a full second is left after the last pass.
        frames.Steps(3, 1.4);
        Assert.Equal(3, fired.Count);
        Assert.Equal(1f, heavy.GetTimerLeft("r"), 3);
    }

    [Fact]
    public void Re_adding_from_its_own_handler_restarts_the_timer()
    {
        int calls = 0;
        void OnFire()
        {
            calls++;
            // The same name is added while its fired entry is still listed, so the new entry has
            // to outlive the removal of the old one in the next pass.
            heavy.AddTimer("a", 2f, OnFire);
        }

        heavy.AddTimer("a", 2f, OnFire);
        frames.Step(0.01);
        frames.Step(2.0);
        Assert.Equal(1, calls);
        frames.Step(0.01); // old entry out, new one in, started at the re-add
        Assert.True(heavy.IsRunning("a"));
        frames.Step(1.98);
        Assert.Equal(1, calls);
        frames.Step(0.02);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Prefix_operations_touch_only_matching_names()
    {
        foreach (var name in new[] { "shop_a", "shop_b", "shopx" })
        {
            heavy.AddTimer(name, 10f, () => fired.Add(name));
        }

        // The timers are still waiting for their first pass, so the prefix query finds none and
        // gives 0, as it does for an unknown prefix.
        Assert.Equal(0f, heavy.GetTimerLeftWithPrefix("shop"));
        frames.Step(0.01);
        heavy.BreakTimerWithPrefix("shop_");
        frames.Step(5.0);
        heavy.ResumeTimerWithPrefix("shop_");
        Assert.Equal(9.99f, heavy.GetTimerLeftWithPrefix("shop_"), 3); // started at the add, 0.01 s before the break
        Assert.Equal(4.99f, heavy.GetTimerLeft("shopx"), 3);
        heavy.ClearTimerWithPrefix("shop_");
        // A clear by prefix only marks the timers; they count as running until the next pass takes
        // them out.
        Assert.True(heavy.IsRunning("shop_a"));
        frames.Step(0.01);
        Assert.False(heavy.IsRunning("shop_a"));
        Assert.False(heavy.IsRunning("shop_b"));
        Assert.True(heavy.IsRunning("shopx"));
        Assert.Equal(0f, heavy.GetTimerLeftWithPrefix("nothing"));
    }

    [Fact]
    public void Clear_all_inside_a_handler_ends_the_pass()
    {
        heavy.AddTimer("a", 1f, () =>
        {
            fired.Add("a");
            heavy.ClearAll();
        });
        heavy.AddTimer("b", 1f, () => fired.Add("b"));
        frames.Step(0.01);
        frames.Step(1.0);
        // Both timers were due in this pass, but the clear made by the first keeps the second from
        // firing, now and later.
        Assert.Single(fired);
        frames.Step(1.0);
        Assert.Single(fired);
        Assert.False(heavy.RemoveTimer("a"));
    }
}
