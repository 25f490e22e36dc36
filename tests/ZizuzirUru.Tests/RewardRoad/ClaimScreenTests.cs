/*
 * Opens the reward claim window through GameUIUtil and checks what a claim does to the view, the
 * store and the sent messages. xUnit builds a new instance per test, so each one has its own
 * fixture and controller. The controller has to be registered and initialised before Open asks for
 * the window, and Open runs frames before it reads ctrl.view. Direct claims are followed by more
 * frames, video claims by FinishVideo.
 */
using TesselCore.Core;
using ZizuzirUru.Exchange;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.RewardRoad;

public sealed class ClaimScreenTests : IDisposable
{
    /// <summary>
    /// Created by the field initialiser, so it exists before the constructor body reaches
    /// ModuleMgr.
    /// </summary>
    private readonly RewardRoadFixture fx = new();
    private readonly ExchangeMoneyUICtrl ctrl;

    public ClaimScreenTests()
    {
        ctrl = new ExchangeMoneyUICtrl();
        ModuleMgr.Instance.RegisterUICtrl("ExchangeMoneyUICtrl", ctrl);
        ctrl.Init();
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Passes direct on inverted as needVideo, then returns the view the controller holds after two
    /// frames.
    /// </summary>
    private ExchangeMoneyUI Open(RewardKind kind, float amount, bool direct)
    {
        GameUIUtil.ShowRewardWindow(new ResReceiveRequest { type = kind, amount = amount, needVideo = !direct });
        fx.Engine.Host.RunFrames(2);
        return ctrl.view!;
    }

    [Fact]
    public void A_direct_claim_closes_at_once_credits_through_the_flight_and_ignores_a_second_press()
    {
        var rate = fx.Record(UICtrlMsg.OpenRateUsUI);
        var screen = Open(RewardKind.PPCard, 0.5f, direct: true);

        Assert.False(screen.view!.btnClose!.Visible);
        Assert.Equal(1, screen.view.btnClaim!.ctrlMode!.SelectedIndex);

        // Both presses land before another frame runs, so the single counts below show that the
        // second one adds nothing.
        screen.OnClickClaim();
        screen.OnClickClaim();
        fx.Engine.Host.RunFrames(2);

        Assert.Null(ctrl.view);
        Assert.Equal(1, fx.Store.GetPpReceiveCount());
        Assert.Single(fx.Link.SentOf<C2S_update_spec_coin>());
        Assert.Single(rate);
    }

    [Fact]
    public void A_failed_video_leaves_the_screen_open_and_the_next_watched_one_claims()
    {
        var screen = Open(RewardKind.PPCard, 0.5f, direct: false);
        Assert.True(screen.view!.btnClose!.Visible);
        Assert.Equal(0, screen.view.btnClaim!.ctrlMode!.SelectedIndex);

        screen.OnClickClaim();
        fx.FinishVideo(watched: false);
        // The same view must still be there with busy cleared, ready for the second attempt.
        Assert.Same(screen, ctrl.view);
        Assert.False(screen.busy);

        screen.OnClickClaim();
        fx.FinishVideo(watched: true);
        Assert.Null(ctrl.view);
        // Two attempts give one watched ad and one receipt, so the failed video counts for
        // neither.
        Assert.Equal((1, 1), (fx.Store.GetWatchAdCount(), fx.Store.GetPpReceiveCount()));
    }

    [Theory]
    [InlineData(3.5f, 0, false)]
    [InlineData(5f, 1, true)]
    public void The_progress_shows_the_balance_against_the_cheapest_card_and_marks_where_the_claim_takes_it(float balance, int reachedPage, bool hand)
    {
        // Set before Open, as the screen is expected to show this balance when it opens.
        fx.Info.basic!.SPEC_COIN!.PP = balance;
        var screen = Open(RewardKind.PPCard, 1f, direct: true);
        var bar = screen.view!.barProgress!;

        Assert.Equal((balance, 5.0), (bar.Value, bar.Max));
        Assert.Equal(reachedPage, screen.view.ctrlState2!.SelectedIndex);
        Assert.Equal(hand, screen.hand != null);
        // The marker includes the claim, the missing amount does not. With balance 3.5 and a claim
        // of 1 the marker sits at 4.5 / 5 = 0.9 of the width less 9, while the text asks for 5 -
        // 3.5 = 1.50 more. With balance 5 the factor is 1.2, so the marker is not held at the end.
        Assert.Equal((balance + 1f) / 5f * (bar.Width - 9f), bar.comMarker!.X, 3);
        var missing = string.Concat(((UiToolkit.Objects.UiTextField)screen.view.richRemain!).Runs.Select(r => r.Text));
        Assert.Contains(reachedPage == 1 ? " 0.00 more" : " 1.50 more", missing);
    }

    /// <summary>
    /// A plain division by the zero length, (3 + 1) / 0, would give infinity in floating point.
    /// </summary>
    [Fact]
    public void A_marker_on_a_bar_of_length_zero_stays_at_the_start() => Assert.Equal(0f, ExchangeMoneyUI.MarkerX(3, 1, 0, 528));

    [Fact]
    public void An_Amazon_claim_is_credited_too()
    {
        var screen = Open(RewardKind.Amazon, 2f, direct: true);

        screen.OnClickClaim();
        fx.Engine.Host.RunFrames(2);

        Assert.Equal(1, fx.Store.GetAmazonReceiveCount());
        // Assert.Single returns the only message, so a second credit fails before the type is
        // compared.
        Assert.Equal("AWS", Assert.Single(fx.Link.SentOf<C2S_update_spec_coin>()).data!.type);
    }
}
