/*
 * Drives the guidance overlay from a guide request to the view on screen. The constructor
 * registers and starts the model and the controller on top of the reward road fixture; each test
 * then places a target, builds a request with the model and passes it to Show, which starts it and
 * runs frames until the view can be read from the controller. The tests check where the hole, tip
 * and hand stand, what is visible, and when the overlay is replaced or closed.
 */
using System.Numerics;
using TesselCore.Core;
using TesselCore.Core.Events;
using UiToolkit.Objects;
using UiToolkit.Stage;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.UICommon;

public sealed class GuidanceUITests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly GuidanceModel model = new();
    private readonly GuidanceUICtrl ctrl = new();

    public GuidanceUITests()
    {
        ModuleMgr.Instance.RegisterModel("GuidanceModel", model);
        model.Init();
        ModuleMgr.Instance.RegisterUICtrl("GuidanceUICtrl", ctrl);
        ctrl.Init();
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScenePre, null);
    }

    public void Dispose() => fx.Dispose();

    private UiGraph Target(float x, float y, float w, float h, Vector2? anchorPivot = null)
    {
        var g = new UiGraph();
        g.SetSize(w, h);
        // With the pivot used as anchor, x and y place the pivot and not the top left corner: a
        // 200 by 120 target at (360, 640) with its pivot at one half starts at (260, 580).
        if (anchorPivot is { } p)
        {
            g.SetPivot(p.X, p.Y, true);
        }

        g.Position = new Vector2(x, y);
        UiRoot.Instance!.AddChild(g);
        return g;
    }

    private GuidanceUI Show(GuideRequest request)
    {
        request.Start();
        // The view is read only after two frames have run, which gives the started request time to
        // open its overlay.
        fx.Engine.Host.RunFrames(2);
        return ctrl.view!;
    }

    [Fact]
    public void A_hole_only_step_shows_the_hole_and_blocks_clicks_without_tip_hand_or_next_button()
    {
        using var log = new LogCapture();
        var request = model.CreateGuide(1, GuideTipSide.UP, true);
        // Clearing the flags leaves the step with its hole alone. The false given to SetTarget
        // goes with a visible click block, whereas the tip test passes true and expects the block
        // hidden.
        request.flags = 0;
        var screen = Show(request.SetTarget(Target(100, 300, 200, 100), false));
        var view = screen.View!;

        Assert.True(view.comMask!.graphHole!.Visible);
        Assert.False(view.grpTip!.Visible);
        Assert.False(view.comHand!.Visible);
        Assert.False(view.comNext!.Visible);
        Assert.True(view.comClickBlock!.Visible);
        Assert.Contains("guidanceUI 是否拦截点击:True", log.Texts);
    }

    [Fact]
    public void A_tip_below_a_hole_stands_sixty_under_it_and_a_tip_above_stands_its_height_over_it()
    {
        var target = Target(100, 300, 200, 100);
        var below = Show(model.CreateGuide(1, GuideTipSide.Down, true).SetTarget(target, true));
        var x = below.View!.grpTip!.X;
        // The target spans y 300 to 400, and 60 below its lower edge is 460.
        Assert.Equal(460f, below.View.grpTip.Y, 2);
        Assert.Equal("Tap the ice block to crack it!", below.View.txtTip!.Text);
        Assert.False(below.View.comClickBlock!.Visible);

        model.CurrentStep = null;
        var above = Show(model.CreateGuide(1, GuideTipSide.UP, true).SetTarget(target, true));

        // The tip's height depends on the laid out text, so the expected value is computed from
        // it: the text ends 60 above the hole's top edge at 300.
        Assert.Equal(300f - above.View!.txtTip!.Height - 60f, above.View.grpTip!.Y, 2);
        Assert.Equal(x, above.View.grpTip.X);
    }

    [Fact]
    public void A_target_anchored_at_its_centre_gets_a_hole_exactly_over_it_and_the_hand_inside()
    {
        var target = Target(360, 640, 200, 120, new Vector2(0.5f, 0.5f));
        var screen = Show(model.CreateGuide(1, GuideTipSide.UP, true).SetTarget(target, true).SetHandPosition());
        var hole = screen.View!.comMask!.graphHole!;

        Assert.True(hole.PivotAsAnchor);
        Assert.Equal(target.GlobalRect, hole.GlobalRect);
        // The hand stands at four fifths of the target's size from its top left corner: 200 * 0.8
        // = 160 and 120 * 0.8 = 96, added to (260, 580), give (420, 676).
        Assert.Equal(new Vector2(260 + 160, 580 + 96), screen.View.comHand!.Position);
        Assert.Equal(new Vector2(0.5f), hole.Pivot);
    }

    [Fact]
    public void A_target_at_the_right_edge_keeps_the_hand_inside_the_screen()
    {
        var target = Target(620, 520, 100, 120, Vector2.Zero);
        var screen = Show(model.CreateGuide(1, GuideTipSide.UP, true).SetTarget(target, true).SetHandPosition());
        var hand = screen.View!.comHand!;

        // Four fifths across this target would be 620 + 80 = 700. The expected X is instead pulled
        // back until the hand's right edge meets the view's, while Y keeps its ordinary value of
        // 520 + 96 = 616.
        Assert.Equal(screen.View.Width - hand.Width, hand.X);
        Assert.Equal(520 + 96, hand.Y);
    }

    [Fact]
    public void A_finished_step_hides_its_parts_and_the_overlay_stays_until_the_guide_ends()
    {
        var screen = Show(model.CreateGuide(1, GuideTipSide.UP, true).SetTarget(Target(0, 0, 50, 50), false).SetHandPosition().SetNextAction(null));
        Assert.True(screen.View!.comNext!.Visible);
        var next = fx.Record(UICtrlMsg.GuideNextStep);

        // The click ends the step, not the guide: the parts hide and GuideNextStep is posted once,
        // but the same view stays in place until EndGuide has been called and a frame has run.
        screen.View.comNext.OnClick.Call();

        Assert.Single(next);
        Assert.False(screen.View.comMask!.graphHole!.Visible);
        Assert.False(screen.View.grpTip!.Visible || screen.View.comHand!.Visible || screen.View.comNext.Visible);
        Assert.Same(screen, ctrl.view);
        model.EndGuide();
        fx.Engine.Host.RunFrames(1);
        Assert.Null(ctrl.view);
        Assert.True(screen.isClosed);
    }

    [Fact]
    public void A_second_step_replaces_the_shown_overlay()
    {
        var first = Show(model.CreateGuide(1, GuideTipSide.UP, true));
        model.NextStep();

        // A rectangle stands in for a target object here, and the hole takes its size of 100 by
        // 100 from the second vector.
        var second = Show(model.CreateGuide(2, GuideTipSide.UP, true).SetTargetRect(new Vector3(360, 640, 0), new Vector2(100, 100), true));

        Assert.True(first.isClosed);
        Assert.NotSame(first, second);
        Assert.Equal(new Vector2(100, 100), second.View!.comMask!.graphHole!.Size);
    }
}
