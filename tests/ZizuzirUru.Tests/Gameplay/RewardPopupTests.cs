/*
 * Checks the popup that hands over a reward and the short tips that show a gain. StartReceive
 * registers and starts the controller, a dispatched request then opens its window, and the tests
 * press the window's handlers directly. Receiving credits the store and reports to the server,
 * while closing credits nothing. Delays run in simulated time.
 */
using TesselCore.Core;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class RewardPopupTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();

    public void Dispose() => fx.Dispose();

    private ResReceiveUICtrl StartReceive()
    {
        var ctrl = new ResReceiveUICtrl();
        ModuleMgr.Instance.RegisterUICtrl("ResReceiveUICtrl", ctrl);
        // Init has to come before a request is dispatched, or the controller would not be there to
        // open the window.
        ctrl.Init();
        return ctrl;
    }

    /// <summary>
    /// Diamonds are whole and cut, not rounded, so 12.9 shows as 12; the card amount keeps two
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(RewardKind.Diamond, 12.9f, "12")]
    [InlineData(RewardKind.PPCard, 0.5f, "$0.50")]
    [InlineData(RewardKind.PPCard, 3f, "$3.00")]
    public void The_amount_shows_as_the_kind_counts_it(RewardKind kind, float amount, string text) =>
        Assert.Equal(text, ResReceiveUI.AmountText(new ResReceiveRequest { type = kind, amount = amount }));

    [Fact]
    public void Without_a_video_there_is_no_close_button_and_receiving_credits_once_after_the_flight()
    {
        var ctrl = StartReceive();
        var rate = fx.Record(UICtrlMsg.OpenRateUsUI);
        var received = 0;
        UICtrlMsgDispatcherPost(new ResReceiveRequest { type = RewardKind.PPCard, amount = 0.5f, onReceived = () => received++ });
        var screen = ctrl.view!;

        // Three seconds is well past the delay at which the video case shows its close button, so
        // a hidden button here is not merely late.
        fx.Engine.RunSeconds(3);
        Assert.False(screen.View!.btnSkip!.Visible);
        Assert.True(screen.View.btnClaim!.Visible);
        Assert.Equal(0, screen.View.btnClaim.ctrlMode!.SelectedIndex);

        // Two presses before the window is gone.
        screen.OnClickReceive();
        screen.OnClickReceive();
        fx.Engine.Host.RunFrames(2);

        Assert.Null(ctrl.view);
        // Despite two presses, the credit, the callback and the rating request each happen once.
        Assert.Equal((1, 1, 1), (fx.Store.GetPpReceiveCount(), received, rate.Count));
        Assert.Single(fx.Link.SentOf<ZizuzirUru.Protocol.Records.C2S_update_spec_coin>());
    }

    [Fact]
    public void With_a_video_the_close_button_shows_after_one_and_a_half_seconds_and_closing_credits_nothing()
    {
        var ctrl = StartReceive();
        UICtrlMsgDispatcherPost(new ResReceiveRequest { type = RewardKind.PPCard, amount = 0.5f, needVideo = true });
        var screen = ctrl.view!;
        Assert.Equal(1, screen.View!.btnClaim!.ctrlMode!.SelectedIndex);

        // The two waits, 1.4 and then 0.2 seconds, fall on either side of the 1.5 second mark.
        fx.Engine.RunSeconds(1.4);
        Assert.False(screen.View.btnSkip!.Visible);
        fx.Engine.RunSeconds(0.2);
        Assert.True(screen.View.btnSkip.Visible);

        screen.OnClickClose();
        fx.Engine.Host.RunFrames(2);
        Assert.Null(ctrl.view);
        Assert.Equal(0, fx.Store.GetPpReceiveCount());
    }

    [Fact]
    public void Two_tips_open_a_third_of_a_second_apart_and_close_on_their_own()
    {
        var ctrl = new RewardTipUICtrl();
        ModuleMgr.Instance.RegisterUICtrl("RewardTipUICtrl", ctrl);
        ctrl.Init();

        TesselCore.Core.Events.UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTipUI, "+1");
        TesselCore.Core.Events.UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardTipUI, "+2");
        // Both requests arrive in the same frame, but only the first opens; the second waits its
        // turn instead of covering it.
        Assert.Single(ctrl.Views);
        Assert.Equal("+1", ctrl.Views[0].View!.txtNumber!.Text);

        fx.Engine.RunSeconds(0.35);
        Assert.Equal(["+1", "+2"], ctrl.Views.Select(v => v.View!.txtNumber!.Text));

        // Neither tip is closed by the test, so an empty list shows that both ended on their own
        // timer.
        fx.Engine.RunSeconds(2);
        Assert.Empty(ctrl.Views);
        ctrl.Dispose();
    }

    /// <summary>
    /// Dispatches at once instead of queueing, which is why the tests can read ctrl.view on the
    /// next line.
    /// </summary>
    private static void UICtrlMsgDispatcherPost(ResReceiveRequest request) =>
        TesselCore.Core.Events.UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenResReceiveUI, request);
}
