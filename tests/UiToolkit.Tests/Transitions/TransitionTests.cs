/*
 * Plays the transition "t0" of a test package and checks what it does to its component over time.
 * T0 loads the package, keeps the new component in main and returns the transition, so each test
 * calls it before touching main. Advance then moves the clock by hand, and the expected values
 * follow from a pass that lasts one second: the title moves from (0, 0) to (100, 200), bg fades in
 * the second half, and the controller flips to page1 at the end.
 */
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Tests.Support;
using UiToolkit.Transitions;

namespace UiToolkit.Tests.Transitions;

public sealed class TransitionTests : UiTestBase
{
    private UiComponent main = null!;

    private UiTransition T0()
    {
        Load(TestPackages.Main);
        main = (UiComponent)UiPackage.CreateObject("Test_main", "com_main")!;
        return main.GetTransition("t0")!;
    }

    [Fact]
    public void Tracks_run_on_time_and_the_completion_runs_once_at_the_end()
    {
        var t = T0();
        var title = main.GetChild("txtTitle")!;
        var done = 0;

        t.Play(() => done++);
        Assert.True(t.Playing);
        Assert.Equal((0f, 0f), (title.X, title.Y));
        Advance(0.5f);
        Assert.Equal(50f, title.X, 2);
        Assert.Equal(1f, main.GetChild("bg")!.Alpha, 3);
        Assert.Equal("page0", main.GetController("c1")!.SelectedPage);
        Advance(0.25f);
        Assert.Equal(0.5f, main.GetChild("bg")!.Alpha, 2);
        // The steps add up to 1.05 seconds, just past the end, so the end values are exact and the
        // callback has run.
        Advance(0.3f);

        Assert.Equal((100f, 200f), (title.X, title.Y));
        Assert.Equal("page1", main.GetController("c1")!.SelectedPage);
        Assert.False(t.Playing);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// The end falls at delay + times × 1 second: two loops after a delay of 1 finish at 3, so 2.9
    /// is too early and 3.1 is enough.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 2.9f, 3.1f)]
    [InlineData(1, 0.5f, 1.4f, 1.6f)]
    [InlineData(2, 1f, 2.9f, 3.1f)]
    public void Loops_and_delays_decide_when_it_completes(int times, float delay, float notYet, float done)
    {
        var t = T0();
        var completed = false;

        t.Play(times, delay, () => completed = true);
        Advance(notYet);
        Assert.False(completed);
        Advance(done - notYet);

        Assert.True(completed);
    }

    [Fact]
    public void Endless_play_restarts_every_loop_until_stopped_at_its_end_state()
    {
        var t = T0();
        var title = main.GetChild("txtTitle")!;
        var moves = 0;
        t.SetHook("move", () => moves++);

        t.Play(-1, 0, null);
        Advance(5.5f);
        Assert.True(t.Playing);
        // Five whole passes fit into 5.5 seconds and the sixth is half way, which gives five hook
        // calls and X at 50.
        Assert.Equal(5, moves);
        Assert.Equal(50f, title.X, 1);

        t.Stop();
        Assert.False(t.Playing);
        // A plain Stop jumps to the end value instead of leaving the title where it was.
        Assert.Equal(100f, title.X);
    }

    [Fact]
    public void Hooks_run_at_their_labels_and_values_are_set_by_label()
    {
        var t = T0();
        var title = main.GetChild("txtTitle")!;
        var log = new List<string>();
        t.SetHook("startMove", () => log.Add("start"));
        t.SetHook("flip", () => log.Add("flip " + main.GetController("c1")!.SelectedPage));
        // The last two numbers are the end position, which replaces the package's (100, 200)
        // below.
        t.SetValue("move", 10, 10, 30, 40);

        t.Play();
        // The hook at time 0 runs inside Play, before the clock moves.
        Assert.Equal(["start"], log);
        Advance(1.1f);

        // The hook reads the controller while it runs, so "page1" proves that the page changes
        // before the hook is called.
        Assert.Equal(["start", "flip page1"], log);
        Assert.Equal((30f, 40f), (title.X, title.Y));
        Assert.Equal(0f, t.GetLabelTime("move"));
        Assert.Equal(1f, t.GetLabelTime("flip"));
    }

    [Fact]
    public void Time_scale_independence_keeps_playing_while_game_time_is_stopped()
    {
        var t = T0();
        var title = main.GetChild("txtTitle")!;

        t.Play();
        Advance(0.5f, scaledToo: false);
        Assert.Equal(0f, title.X);

        t.IgnoreEngineTimeScale = true;
        Advance(0.5f, scaledToo: false);
        // The half second spent on stopped game time is not caught up: only the second one counts,
        // so X is 50 and not 100.
        Assert.Equal(50f, title.X, 2);
    }

    [Fact]
    public void Loops_without_start_values_start_again_from_where_the_play_began()
    {
        var t = T0();
        var bg = main.GetChild("bg")!;
        // The item has To but no start value, so the start is the rotation found when play begins.
        t.AddItem(new TransitionItem { Time = 0, Duration = 1, Type = TransitionItemType.Rotation, TargetName = "bg", To = [90] });
        bg.Rotation = 10;

        t.Play(2, 0, null);
        Advance(1.5f);

        // Half way through the second pass the rotation is 10 + (90 - 10) / 2 = 50; starting from
        // the first pass's end would leave it at 90.
        Assert.Equal(50f, bg.Rotation, 1);
    }

    [Fact]
    public void Stop_with_the_callback_asked_for_runs_it()
    {
        var t = T0();
        var done = 0;
        t.Play(() => done++);

        t.Stop(true, true);
        // Nothing is playing any more, so the second Stop must not run the callback again.
        t.Stop(true, true);

        Assert.Equal(1, done);
    }
}
