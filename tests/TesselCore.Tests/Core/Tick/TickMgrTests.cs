/*
 * Registers actions with the tick manager, advances simulated frames and checks which actions run,
 * in what order and how often. Each test works on the shared TickMgr.Instance, steps the
 * FrameDriver by a number of seconds, then reads the log or a counter. Field initialisers run in
 * the order written, so the driver is built before the manager is read. Disposing the driver
 * closes each test.
 */
using TesselCore.Core.Tick;

namespace TesselCore.Tests.Core.Tick;

public class TickMgrTests : IDisposable
{
    private readonly FrameDriver frames = new();
    private readonly TickMgr tick = TickMgr.Instance!;
    private readonly List<string> log = new();

    public void Dispose() => frames.Dispose();

    [Fact]
    public void Plain_list_runs_first_then_bands_in_priority_order_and_late_after_update()
    {
        // Registered in the reverse of the expected order, so insertion order alone cannot produce
        // the result. Priority 25 still runs, after priority 8.
        tick.Add(() => log.Add("late0"), TickType.TickLate, 0);
        tick.Add(() => log.Add("p9"), TickType.TickUpdate, 25);
        tick.Add(() => log.Add("p8"), TickType.TickUpdate, 8);
        tick.Add(() => log.Add("p0"), TickType.TickUpdate, 0);
        tick.Add(() => log.Add("plain"));
        frames.Step(0.01);
        Assert.Equal(["plain", "p0", "p8", "p9", "late0"], log);
    }

    [Fact]
    public void Fixed_band_runs_once_per_fixed_step()
    {
        int steps = 0;
        tick.Add(() => steps++, TickType.TickFixed, 3);
        frames.Step(0.1); // five steps of 0.02
        Assert.Equal(5, steps);
    }

    [Fact]
    public void Twice_added_runs_twice_and_one_remove_leaves_one()
    {
        int n = 0;
        Action a = () => n++;
        // Two band and two plain registrations give 4 runs in one frame. With one of each removed,
        // the next frame adds 2 and makes 6; with the band empty, the last frame adds the one
        // plain run and makes 7.
        tick.Add(a, TickType.TickUpdate, 2);
        tick.Add(a, TickType.TickUpdate, 2);
        tick.Add(a);
        tick.Add(a);
        frames.Step(0.01);
        Assert.Equal(4, n);
        tick.Remove(a, TickType.TickUpdate, 2);
        tick.Remove(a);
        frames.Step(0.01);
        Assert.Equal(6, n);
        tick.Remove(a, TickType.TickUpdate, 2);
        tick.Remove(a, TickType.TickUpdate, 2); // band already empty
        frames.Step(0.01);
        Assert.Equal(7, n);
    }

    [Fact]
    public void A_throwing_band_action_is_logged_and_the_walk_goes_on()
    {
        using var capture = new LogCapture();
        tick.Add(() => throw new InvalidOperationException("boom"), TickType.TickUpdate, 1);
        tick.Add(() => log.Add("after"), TickType.TickUpdate, 1);
        frames.Step(0.01);
        Assert.Equal(["after"], log);
        Assert.Contains(capture.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void An_action_added_during_a_walk_runs_in_the_same_walk()
    {
        tick.Add(() =>
        {
            // The guard lets only the first run register the second action; otherwise the walk
            // would have a new action to run each time this one ran.
            if (log.Count == 0)
            {
                log.Add("first");
                tick.Add(() => log.Add("added"), TickType.TickUpdate, 4);
            }
        }, TickType.TickUpdate, 4);
        frames.Step(0.01);
        Assert.Equal(["first", "added"], log);
    }

    [Fact]
    public void Bad_band_arguments_are_the_caller_s_error_and_change_nothing()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => tick.Add(() => log.Add("x"), (TickType)7, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => tick.Add(() => log.Add("x"), TickType.TickUpdate, -1));
        // Zero is refused as a tick type, and Remove checks it just as Add does.
        Assert.Throws<ArgumentOutOfRangeException>(() => tick.Remove(() => { }, (TickType)0, 0));
        frames.Step(0.01);
        Assert.Empty(log);
    }
}
