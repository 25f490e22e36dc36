/*
 * Follows a broadcast from the received message through the model's priority queue to the strip,
 * where the controller scrolls it from right to left in one of two text fields. Messages go
 * through the dispatcher as in the game, and time advances by running frames on the fixture's
 * engine. The loops that wait for the strip to close have a frame limit, so a strip that stays
 * open fails an assertion instead of hanging the run. A closed strip is recognised by ctrl.view
 * being null.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Activities;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.Gameplay;

namespace ZizuzirUru.Tests.Activities;

public sealed class BroadcastTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly BroadcastModel model = new();
    private readonly BroadcastUICtrl ctrl = new();

    /// <summary>
    /// The fixture is a field and therefore exists before this body runs. The model is registered
    /// and initialised ahead of the controller that shows its messages; xUnit builds a new instance
    /// for each test, so no queue carries over.
    /// </summary>
    public BroadcastTests()
    {
        ModuleMgr.Instance.RegisterModel("BroadcastModel", model);
        model.Init();
        ModuleMgr.Instance.RegisterUICtrl("BroadcastUICtrl", ctrl);
        ctrl.Init();
    }

    public void Dispose()
    {
        ctrl.Dispose();
        fx.Dispose();
    }

    private static S2C_broadcast_data Message(int pri, string text) => new() { pri = pri, msg = new BroadcastMsg { def = text } };

    [Fact]
    public void Higher_priorities_come_first_and_equal_ones_keep_their_order()
    {
        // Priority 3 moves ahead of 1, then both 2s go between them in order of arrival, which
        // gives b, c, d, a; an emptied queue returns null.
        foreach (var (pri, text) in new[] { (1, "a"), (3, "b"), (2, "c"), (2, "d") })
        {
            model.AddBroadcast(Message(pri, text));
        }

        Assert.Equal(["b", "c", "d", "a"], Enumerable.Range(0, 4).Select(_ => model.PopBroadcastText()));
        Assert.Null(model.PopBroadcastText());
    }

    /// <summary>
    /// The part after "Check In/" is the player's name. "Spin/Ann" shows that a slash alone does
    /// not trigger the rewriting, even with gifts on.
    /// </summary>
    [Theory]
    [InlineData("Check In/Ann", true, "Congratulations on Ann get $1 cash gift")]
    [InlineData("Check In/Ann", false, "Congratulations on Ann get 18000 diamonds")]
    [InlineData("Spin/Ann", true, "Spin/Ann")]
    [InlineData("Welcome!", true, "Welcome!")]
    public void Check_in_announcements_name_the_gift_and_other_texts_stay_as_sent(string text, bool gifts, string shown)
    {
        fx.GiftsOn = gifts;
        Assert.Equal(shown, BroadcastModel.PrepareText(text));
    }

    [Fact]
    public void A_message_scrolls_from_the_right_edge_leaves_a_gap_for_the_next_and_the_strip_closes_after_the_last()
    {
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.BroadcastReceived, Message(1, "Check In/Ann"));
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.BroadcastReceived, Message(1, "Second"));
        fx.Engine.Host.RunFrames(30);
        var strip = ctrl.view!;
        var first = strip.txtFirst!;
        Assert.Equal("Congratulations on Ann get $1 cash gift", first.Text);
        Assert.Equal(BroadcastUICtrl.TextY, first.Y);
        Assert.True(first.X < BroadcastUICtrl.RightEdge);

        var frames = 0;
        // The next text may start once the right end of the first one is model.gap away from the
        // right edge; up to that point one field is busy.
        while (first.X > BroadcastUICtrl.RightEdge - first.Width - model.gap && frames++ < 2000)
        {
            Assert.Single(ctrl.busyTexts!);
            fx.Engine.Host.RunFrames(1);
        }

        fx.Engine.Host.RunFrames(1);
        Assert.Equal(2, ctrl.busyTexts!.Count);
        Assert.Equal("Second", strip.txtSecond!.Text);

        for (frames = 0; ctrl.view != null && frames < 3000; frames++)
        {
            fx.Engine.Host.RunFrames(1);
        }

        Assert.Null(ctrl.view);
        Assert.Empty(model.queue);
    }

    /// <summary>Runs until the strip has shown <paramref name="text"/> and gone again; the strip that showed it.</summary>
    private BroadcastUI ShowAndWaitOut(string text)
    {
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.BroadcastReceived, Message(1, text));
        fx.Engine.Host.RunFrames(30);
        var strip = ctrl.view!;
        Assert.Equal(text, strip.txtFirst!.Text);
        for (var frames = 0; ctrl.view != null && frames < 3000; frames++)
        {
            fx.Engine.Host.RunFrames(1);
        }

        Assert.Null(ctrl.view);
        // The strip was taken from ctrl.view while open, so the caller can still inspect it after
        // the controller has let go of it.
        return strip;
    }

    [Fact]
    public void A_later_broadcast_scrolls_on_the_strip_built_for_the_first_and_allocates_only_a_little()
    {
        var first = ShowAndWaitOut("One");
        var view = first.view;
        // Closing hides the view and keeps it, which is what lets the next broadcast use it again.
        Assert.False(view!.Visible);

        // The first showing has already paid for building the strip, so the count covers what a
        // repeat costs, including the message and the frames run on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var second = ShowAndWaitOut("Two");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(first, second);
        Assert.Same(view, second.view);
        Assert.Equal(BroadcastUICtrl.RightEdge, second.txtFirst!.X);
        Assert.False(view.Visible);
        Assert.True(allocated < 16 * 1024, $"the second broadcast allocated {allocated} B");
    }

    [Fact]
    public void A_strip_opened_with_nothing_left_to_show_goes_instead_of_staying_an_empty_bar()
    {
        ctrl.OpenUI(null);
        for (var frames = 0; ctrl.view != null && frames < 120; frames++)
        {
            fx.Engine.Host.RunFrames(1);
        }

        Assert.Null(ctrl.view);
    }

    [Fact]
    public void While_a_popup_is_shown_the_strip_waits_out_of_sight_and_goes_on_where_it_was_once_it_closes()
    {
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.BroadcastReceived, Message(1, "News"));
        fx.Engine.Host.RunFrames(30);
        var strip = ctrl.view!;
        var popups = ZizuzirUru.Tests.UICommon.UICommonFixture.Start(new ZizuzirUru.Gameplay.PassCardUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenPassCardUI, null);
        fx.Engine.Host.RunFrames(2);
        // The position is read two frames after the popup was asked for, when the strip should
        // have stopped; 60 further frames must not move it.
        var x = strip.txtFirst!.X;

        fx.Engine.Host.RunFrames(60);
        Assert.False(strip.view!.Visible);
        Assert.Equal(x, strip.txtFirst.X);

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.ClosePassCardUI, null);
        fx.Engine.Host.RunFrames(30);
        Assert.True(strip.view.Visible);
        Assert.True(strip.txtFirst.X < x);
        popups.Dispose();
    }

    [Fact]
    public void A_message_arriving_while_the_strip_hides_is_shown_after_it_reopens()
    {
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.BroadcastReceived, Message(1, "One"));
        fx.Engine.Host.RunFrames(20);
        // Stops at the first frame in which the strip is hiding; the pattern also ends the loop if
        // the view is already null.
        while (ctrl.view is { IsHiding: false })
        {
            fx.Engine.Host.RunFrames(1);
        }

        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.BroadcastReceived, Message(1, "Two"));
        fx.Engine.Host.RunFrames(30);
        // The old strip is gone and the new one is not open yet, so the message has to survive in
        // between until the strip reopens.
        Assert.Null(ctrl.view);

        fx.Engine.Host.RunFrames(90);
        Assert.NotNull(ctrl.view);
        fx.Engine.Host.RunFrames(30);
        Assert.Equal("Two", ctrl.view!.txtFirst!.Text);
    }

    [Fact]
    public void A_field_300_wide_from_the_right_edge_lets_the_next_start_at_x_90_and_ends_at_minus_300_after_4_7_seconds()
    {
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.BroadcastReceived, Message(1, "One"));
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.BroadcastReceived, Message(1, "Two"));
        for (var i = 0; i < 200 && ctrl.busyTexts is not { Count: 1 }; i++)
        {
            fx.Engine.Host.RunFrames(1);
        }

        var first = ctrl.view!.txtFirst!;
        // A fixed width makes the figures independent of the font. At 200 units a second, 2.75 s
        // takes the field 550 units, from 640 to 90, where its right end at 390 leaves a gap of
        // 250. Reaching -300 takes 940 units, or 4.7 s.
        first.SetSize(300, first.Height);
        first.SetXY(BroadcastUICtrl.RightEdge, BroadcastUICtrl.TextY);
        var step = fx.Engine.Clock.FrameStep;
        // A nextAt of -1 means that the second text has not started; the loop then records its
        // first frame only, and a text that never starts fails the range checks.
        double seconds = 0, nextAt = -1;
        var xAtNext = float.NaN;
        while (ctrl.busyTexts!.Contains(first) && seconds < 10)
        {
            fx.Engine.Host.RunFrames(1);
            seconds += step;
            if (nextAt < 0 && ctrl.busyTexts.Count == 2)
            {
                (nextAt, xAtNext) = (seconds, first.X);
            }
        }

        // Movement comes in whole frames, so the field may be up to one frame's travel, 200 *
        // step, past 90 when the next text starts.
        Assert.InRange(xAtNext, 90 - (200 * step), 90);
        Assert.InRange(nextAt, 2.75, 2.75 + step);
        Assert.InRange(seconds, 4.7 - (step / 2), 4.7 + step);
        // A finished field is parked at the right edge again, ready for its next text.
        Assert.Equal(BroadcastUICtrl.RightEdge, first.X);
    }
}
