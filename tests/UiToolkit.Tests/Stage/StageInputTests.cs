/*
 * Feeds touches straight into the stage and checks which events objects receive, and in what
 * order. Handlers append to a shared log or a local variable, which is then compared as a whole,
 * so a missing, extra or misplaced event fails the test. The third argument of ProcessTouch says
 * whether the touch is down: a change from false to true begins a touch, the reverse ends it, and
 * a repeated value at a new point moves it.
 */
using UiToolkit.Events;
using UiToolkit.Objects;
using UiToolkit.Tests.Support;

namespace UiToolkit.Tests.Stage;

public sealed class StageInputTests : UiTestBase
{
    /// <summary>
    /// Filled by the handlers; a test that checks several gestures clears it between them.
    /// </summary>
    private readonly List<string> log = new();

    [Fact]
    public void A_click_needs_the_touch_to_begin_and_end_on_the_object_and_bubbles_to_parents()
    {
        var panel = new UiComponent { Name = "panel" };
        panel.SetSize(400, 400);
        Stage.Root.AddChild(panel);
        var a = Box("a", 0, 0, 100, 100, panel);
        Box("b", 200, 0, 100, 100, panel);
        a.OnClick.Add(() => log.Add("a"));
        panel.OnClick.Add(ctx => log.Add("panel from " + ctx.Initiator!.Name));

        Tap(10, 10);
        Assert.Equal(["a", "panel from a"], log);

        log.Clear();
        Stage.ProcessTouch(0, new(10, 10), true);
        Stage.ProcessTouch(0, new(210, 10), false);
        // Begun on a and ended on b, the touch has only the panel in common, so the click starts
        // there and neither box gets one.
        Assert.Equal(["panel from panel"], log);

        log.Clear();
        Stage.ProcessTouch(0, new(10, 10), true);
        // The end lies outside the 400 by 400 panel, so no object below the root saw both ends.
        Stage.ProcessTouch(0, new(600, 600), false);
        Assert.Empty(log);
    }

    [Fact]
    public void Stopping_propagation_keeps_the_click_from_the_parents()
    {
        var panel = new UiComponent();
        panel.SetSize(400, 400);
        Stage.Root.AddChild(panel);
        var a = Box("a", 0, 0, 100, 100, panel);
        a.OnClick.Add(ctx =>
        {
            log.Add("a");
            ctx.StopPropagation();
        });
        panel.OnClick.Add(() => log.Add("panel"));

        Tap(10, 10);

        Assert.Equal(["a"], log);
    }

    [Fact]
    public void Quick_second_clicks_count_up_and_a_pause_starts_again()
    {
        var a = Box("a", 0, 0, 100, 100);
        var counts = new List<int>();
        a.OnClick.Add(ctx => counts.Add(ctx.InputEvent.ClickCount));

        Tap(10, 10);
        // A gap of 0.1 s still counts as a double click, while the later one of 1 s starts again
        // at one.
        Advance(0.1f);
        Tap(10, 10);
        Advance(1f);
        Tap(10, 10);

        Assert.Equal([1, 2, 1], counts);
    }

    [Fact]
    public void Touch_events_follow_the_touch_and_roll_events_follow_the_pointer()
    {
        var a = Box("a", 0, 0, 100, 100);
        var b = Box("b", 200, 0, 100, 100);
        a.OnTouchBegin.Add(() => log.Add("a begin"));
        a.OnTouchMove.Add(() => log.Add("a move"));
        a.OnTouchEnd.Add(() => log.Add("a end"));
        a.OnRollOver.Add(() => log.Add("a over"));
        a.OnRollOut.Add(() => log.Add("a out"));
        b.OnRollOver.Add(() => log.Add("b over"));

        // The pointer moves without being pressed, which gives a roll over but no touch begin.
        Stage.ProcessTouch(0, new(10, 10), false);
        Stage.ProcessTouch(0, new(10, 10), true);
        // Still pressed, the touch is now over b: the move goes to a, where the touch began, while
        // the roll events follow the pointer.
        Stage.ProcessTouch(0, new(250, 10), true);
        // The end goes to a as well, although b lies under the pointer.
        Stage.ProcessTouch(0, new(250, 10), false);

        Assert.Equal(["a over", "a begin", "a move", "a out", "b over", "a end"], log);
        Assert.True(Stage.IsTouchOnUI);
        Assert.Same(b, Stage.TouchTarget);
        Stage.ProcessTouch(0, new(600, 600), false);
        Assert.False(Stage.IsTouchOnUI);
    }

    [Fact]
    public void Dragging_moves_a_draggable_object_and_cancels_its_click()
    {
        var a = Box("a", 0, 0, 100, 100);
        a.Draggable = true;
        a.OnClick.Add(() => log.Add("click"));
        a.OnDragStart.Add(() => log.Add("start"));
        a.OnDragEnd.Add(() => log.Add("end"));

        Stage.ProcessTouch(0, new(10, 10), true);
        Stage.ProcessTouch(0, new(40, 60), true);
        Stage.ProcessTouch(0, new(40, 60), false);

        // The box moves by the travel of the touch, (40 - 10, 60 - 10), and not to the touch point
        // itself.
        Assert.Equal((30f, 50f), (a.X, a.Y));
        Assert.Equal(["start", "end"], log);
    }

    [Fact]
    public void A_drop_reaches_the_object_under_the_touch_with_its_data()
    {
        var target = Box("target", 200, 200, 100, 100);
        object? got = null;
        target.OnDrop.Add(ctx => got = ctx.Data);

        // The touch begins on empty space, so the target can only learn of it through the drop.
        Stage.ProcessTouch(0, new(10, 10), true);
        Stage.StartDragAndDrop("payload");
        Stage.ProcessTouch(0, new(250, 250), false);

        Assert.Equal("payload", got);
    }

    [Fact]
    public void A_touch_monitor_gets_the_end_even_when_the_touch_ends_elsewhere()
    {
        var a = Box("a", 0, 0, 100, 100);
        // Registered during the touch itself, since the monitor is tied to that touch's id.
        a.OnTouchBegin.Add(ctx => Stage.AddTouchMonitor(ctx.InputEvent.TouchId, a));
        var other = Box("other", 300, 300, 10, 10);
        a.OnTouchEnd.Add(() => log.Add("end"));

        Stage.ProcessTouch(0, new(10, 10), true);
        Stage.ProcessTouch(0, new(305, 305), false);

        Assert.Equal(["end"], log);
        _ = other;
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_run()
    {
        var a = Box("a", 0, 0, 100, 100);
        // The throwing handler is added first, so the second one runs only if the exception is
        // caught for each handler.
        a.OnClick.Add(() => throw new InvalidOperationException("boom"));
        a.OnClick.Add(() => log.Add("second"));

        Tap(10, 10);

        Assert.Equal(["second"], log);
    }

    [Fact]
    public void Listeners_ignore_duplicates_and_can_be_removed_or_cleared()
    {
        var a = Box("a", 0, 0, 100, 100);
        // Held in a variable because the duplicate check and the removal need the same delegate; a
        // second lambda with the same body would be a different one.
        Action h = () => log.Add("h");
        UiEventCallback c = _ => log.Add("c");
        a.OnClick.Add(h);
        a.OnClick.Add(h);
        a.OnClick.Add(c);
        Tap(10, 10);
        a.OnClick.Remove(h);
        Tap(10, 10);
        a.OnClick.Clear();
        Tap(10, 10);

        // The first tap gives h once despite two adds, then c; the second gives c alone; the
        // third, after Clear, gives nothing.
        Assert.Equal(["h", "c", "c"], log);
    }
}
