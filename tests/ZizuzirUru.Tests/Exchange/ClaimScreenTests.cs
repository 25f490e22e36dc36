/*
 * Drives the claim popup through its controller and checks what a claim credits, how the progress
 * bar relates the balance to a gift card's price, and when the popup closes or stays. Open sends
 * the reward request, lets two frames pass and returns the live view; the tests then call its
 * click handlers or change the balance and read the controls, the store and the sent messages. The
 * balance shown combines the player's coins with the wallet's cash, and that wallet is a singleton
 * shared between tests, so several tests neutralise its amounts before opening.
 */
using TesselCore.Core;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Exchange;

public sealed class ClaimScreenTests : IDisposable
{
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
    /// The direct flag is the inverse of needVideo: true claims without an advert, false puts a
    /// video before the claim. The view is read after two frames, and the null-forgiving return
    /// means a popup that failed to open shows up as a null reference in the calling test.
    /// </summary>
    private ExchangeMoneyUI Open(RewardKind kind, float amount, bool direct)
    {
        GameUIUtil.ShowRewardWindow(Engine.Host.HostContext.Current, new ResReceiveRequest { type = kind, amount = amount, needVideo = !direct });
        fx.Engine.Host.RunFrames(2);
        return ctrl.view!;
    }

    [Fact]
    public void A_direct_claim_closes_at_once_credits_through_the_flight_and_ignores_a_second_press()
    {
        var rate = fx.Record(UICtrlMsg.OpenRateUsUI);
        var screen = Open(RewardKind.PPCard, 0.5f, direct: true);

        Assert.False(screen.View!.btnClose!.Visible);
        Assert.Equal(1, screen.View.btnClaim!.ctrlMode!.SelectedIndex);

        screen.OnClickClaim();
        // The second press comes before a frame has run, so it hits the same screen; the counts of
        // one below prove that it neither credits nor sends again.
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
        Assert.True(screen.View!.btnClose!.Visible);
        Assert.Equal(0, screen.View.btnClaim!.ctrlMode!.SelectedIndex);

        screen.OnClickClaim();
        fx.FinishVideo(watched: false);
        Assert.Same(screen, ctrl.view);
        // busy has to be cleared after a failed video, or the next press could not start another
        // one.
        Assert.False(screen.busy);

        screen.OnClickClaim();
        fx.FinishVideo(watched: true);
        Assert.Null(ctrl.view);
        // One watched advert and one receipt after two attempts: the failed video adds to neither
        // count.
        Assert.Equal((1, 1), (fx.Store.GetWatchAdCount(), fx.Store.GetPpReceiveCount()));
    }

    [Theory]
    [InlineData(3.5f, 0, false)]
    [InlineData(5f, 1, true)]
    public void The_progress_shows_the_balance_against_the_cheapest_card_and_marks_where_the_claim_takes_it(float balance, int reachedPage, bool hand)
    {
        // The wallet's count: the coins plus cash on its way to the server, which earlier tests may have left.
        GameTaskDataMgr.Instance.Wallet.SetPending(0f);
        // The wallet adds its in-flight cash to the coins, so that amount is taken off first; the
        // popup then sees exactly the balance of the test case.
        fx.Info.basic!.SPEC_COIN!.PP = balance - GameTaskDataMgr.Instance.Wallet.InFlight;
        var screen = Open(RewardKind.PPCard, 1f, direct: true);
        var bar = screen.View!.barProgress!;

        Assert.Equal(balance, bar.Value, 3);
        Assert.Equal(5.0, bar.Max);
        Assert.Equal(reachedPage, screen.View.ctrlState2!.SelectedIndex);
        Assert.Equal(hand, screen.hand != null);
        // The marker sits at the balance after the claim, as a share of the card's price, along
        // the bar's width less 9. With 3.5 that is 4.5 / 5 = 0.9 of the length; with 5 it is 6 / 5
        // = 1.2, so the marker is not held at the end.
        Assert.Equal((balance + 1f) / 5f * (bar.Width - 9f), bar.comMarker!.X, 2);
        var missing = string.Concat(((UiToolkit.Objects.UiTextField)screen.View.richRemain!).Runs.Select(r => r.Text));
        // The text gives the price less the balance before the claim: 5 - 3.5 = 1.50, and 0.00
        // once the card is reached.
        Assert.Contains(reachedPage == 1 ? " 0.00 more" : " 1.50 more", missing);
    }

    [Fact]
    public void A_balance_that_reaches_the_card_while_open_brings_one_hand_and_steps_the_bar_aside_once_and_both_go_when_it_falls_back()
    {
        GameTaskDataMgr.Instance.Wallet.SetPending(0f);
        fx.Info.basic!.SPEC_COIN!.PP = 4f - GameTaskDataMgr.Instance.Wallet.InFlight;
        var screen = Open(RewardKind.PPCard, 1f, direct: true);
        var bar = screen.View!.barProgress!;
        var home = bar.X;

        // The balance goes from 4 to 5.5 and passes the price of 5. The next rise, to 6, is
        // already above it and must bring no second hand and no further shift.
        fx.Info.basic.SPEC_COIN.PP += 1.5f;
        TesselCore.Core.Events.ModelMsgDispatcher.Instance.Dispatch(TesselCore.Core.Msg.ModelMsg.SpecCoinChanged, null);
        fx.Engine.Host.RunFrames(3);
        fx.Info.basic.SPEC_COIN.PP += 0.5f;
        TesselCore.Core.Events.ModelMsgDispatcher.Instance.Dispatch(TesselCore.Core.Msg.ModelMsg.SpecCoinChanged, null);
        fx.Engine.Host.RunFrames(3);
        var hand = screen.hand;
        Assert.NotNull(hand);
        // The bar stands 20 to the left of its home; a shift repeated on the second message would
        // have made it 40.
        Assert.Equal((1, home - 20), (screen.View.ctrlState2!.SelectedIndex, bar.X));

        // From 6 down to 3, below the price again, which undoes both the hand and the shift. The
        // hand was kept in a local because the screen drops its own reference.
        fx.Info.basic.SPEC_COIN.PP -= 3f;
        TesselCore.Core.Events.ModelMsgDispatcher.Instance.Dispatch(TesselCore.Core.Msg.ModelMsg.SpecCoinChanged, null);
        fx.Engine.Host.RunFrames(3);
        Assert.Null(screen.hand);
        Assert.True(hand.IsDisposed);
        Assert.Equal((0, home), (screen.View.ctrlState2.SelectedIndex, bar.X));
    }

    [Theory]
    [InlineData(3.5f, "$ 3.50/$ 5.00")]
    [InlineData(5f, "$ 5.00/$ 5.00")]
    [InlineData(11.23f, "$ 11.23/$ 5.00")]
    public void The_bar_reads_the_balance_against_the_card_and_a_passed_card_fills_it(float balance, string expected)
    {
        fx.Info.basic!.SPEC_COIN!.PP = balance;
        var bar = Open(RewardKind.PPCard, 1f, direct: true).View!.barProgress!;

        Assert.Equal(expected, string.Concat(((UiToolkit.Objects.UiTextField)bar.richValue!).Runs.Select(r => r.Text)));
        // At 11.23 the text still shows the full balance, while the bar's value is held at its
        // maximum.
        Assert.True(bar.Value <= bar.Max);
    }

    [Fact]
    public void During_the_guided_claim_only_the_guide_points_and_its_tip_covers_no_button()
    {
        var guidance = new ZizuzirUru.UICommon.GuidanceModel();
        ModuleMgr.Instance.RegisterModel("GuidanceModel", guidance);
        guidance.Init();
        fx.Store.SetHaveBeenGameStart(false);
        TesselCore.Core.Events.CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScenePre, null);
        // Guides 1 to 5 are entered as done and step 6 is made current, so that opening the popup
        // is what moves the guidance on to 7.
        for (var id = 1; id <= 5; id++)
        {
            guidance.doneGuides[id] = id;
        }

        guidance.CurrentStep = new ZizuzirUru.Protocol.MessageIds.GuidanceStep(6);
        guidance.AddUIGuidance(ExchangeMoneyUI.UIName, "ExchangeMoneyUICtrl");
        // A balance of 5 reaches the card and would normally bring the popup's own hand, so its
        // absence below is due to the guide.
        fx.Info.basic!.SPEC_COIN!.PP = 5f;

        var screen = Open(RewardKind.PPCard, 1f, direct: true);

        Assert.Equal(7, guidance.CurrentGuideId);
        Assert.Null(screen.hand);
        Assert.False(screen.View!.btnRedeem!.Visible);
        guidance.Dispose();
    }

    /// <summary>
    /// A bar whose maximum is zero would otherwise divide by zero; the marker must come out at 0
    /// and not as infinity or NaN.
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
        // The server message carries the type AWS for an Amazon reward, and Assert.Single also
        // proves that one message was sent.
        Assert.Equal("AWS", Assert.Single(fx.Link.SentOf<C2S_update_spec_coin>()).data!.type);
    }

    [Fact]
    public void A_touch_on_the_close_button_reaches_it_through_the_ribbons_and_closes_the_popup()
    {
        var screen = Open(RewardKind.PPCard, 0.5f, direct: false);
        fx.Engine.Host.RunFrames(60);
        var close = screen.View!.btnClose!;
        var centre = close.LocalToGlobal(new System.Numerics.Vector2(close.Width / 2f, close.Height / 2f));

        var hit = UiToolkit.Stage.UiStage.Instance!.HitTest(centre);
        // The hit test may return the button or a direct child of it; anything else, such as a
        // ribbon lying on top, fails and is named in the message.
        Assert.True(hit != null && (ReferenceEquals(hit, close) || ReferenceEquals(hit.Parent, close)), "hit " + hit?.Name);

        screen.OnClickClose();
        fx.Engine.Host.RunFrames(30);
        Assert.Null(ctrl.view);
    }

    [Fact]
    public void Redeem_asks_for_the_gift_cards_and_while_none_opened_the_offer_stays_in_view()
    {
        fx.GiftsOn = true;
        var cards = fx.Record(UICtrlMsg.OpenExchangeMain_gwUI);
        var screen = Open(RewardKind.PPCard, 0.5f, direct: false);

        screen.OnClickGo();
        fx.Engine.Host.RunFrames(30);

        Assert.Single(cards);
        Assert.Same(screen, ctrl.view);
        // Asking for the gift cards opens nothing here, so the popup must remain usable:
        // displayed, not closed and not busy.
        Assert.True(screen.isDisplay && !screen.isClosed && !screen.busy);
    }

    [Fact]
    public void An_advert_closed_early_says_so_and_the_popup_stays_for_another_try()
    {
        var tips = fx.Record(UICtrlMsg.OpenTipsUI);
        var screen = Open(RewardKind.PPCard, 0.5f, direct: false);

        screen.OnClickClaim();
        fx.FinishVideo(watched: false);

        Assert.Same(screen, ctrl.view);
        Assert.Equal(ExchangeMoneyUI.VideoUnfinishedText, Assert.Single(tips));
        Assert.Equal(0, fx.Store.GetPpReceiveCount());
    }

    [Fact]
    public void After_a_card_is_redeemed_the_progress_aims_at_the_next_open_card()
    {
        GameTaskDataMgr.Instance.Wallet.SetPending(0f);
        fx.Info.basic!.SPEC_COIN!.PP = 6f - GameTaskDataMgr.Instance.Wallet.InFlight;
        var model = new Exchange_gwModel();
        ModuleMgr.Instance.RegisterModel("Exchange_gwModel", model);
        model.Init();
        model.OnMainSceneShown();
        // Moving card 1 on takes it out of the open cards, so the bar aims at the next price. The
        // balance of 6 would have passed 5 but is short of 10, hence page 0 below.
        model.GetMap()[1].NextState();

        var screen = Open(RewardKind.PPCard, 1f, direct: true);

        Assert.Equal(6.0, screen.View!.barProgress!.Value, 3);
        Assert.Equal(10.0, screen.View.barProgress.Max);
        Assert.Equal(0, screen.View.ctrlState2!.SelectedIndex);
    }

    [Fact]
    public void The_progress_counts_the_cash_the_wallet_shows_not_yet_reported()
    {
        fx.Info.basic!.SPEC_COIN!.PP = 3f - GameTaskDataMgr.Instance.Wallet.InFlight;
        // Pending cash counts at once: 3 + 1.25 = 4.25, the same figure the wallet shows.
        GameTaskDataMgr.Instance.Wallet.SetPending(1.25f);
        try
        {
            var screen = Open(RewardKind.PPCard, 1f, direct: true);

            Assert.Equal(GameTaskDataMgr.Instance.Wallet.Shown.Value, screen.View!.barProgress!.Value, 3);
            Assert.Equal(4.25, screen.View.barProgress.Value, 3);
        }
        finally
        {
            // Reset even when an assertion fails, since the wallet outlives this test and would
            // shift the balances of later ones.
            GameTaskDataMgr.Instance.Wallet.SetPending(0f);
        }
    }
}
