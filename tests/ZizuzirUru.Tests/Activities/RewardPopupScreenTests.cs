/*
 * Checks the popups that hand out rewards: the prop popup for a batch, the receive popup for a
 * single amount, and the congratulation window. A test starts a controller with Start, opens its
 * window by message, calls the click handlers on the view and finishes a video through the fixture
 * where one is needed. Payment is then read from callbacks or from the fixture's store. The
 * recurring rules are that an unfinished video pays nothing and leaves the window open, and that a
 * repeated click pays once.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Activities;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Activities;

public sealed class RewardPopupScreenTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Registers the controller before Init. The cast goes through object because C# allows no
    /// direct cast from a T constrained to CtrlBase to the class UICtrlBase; a T that isn't a
    /// UICtrlBase would throw here.
    /// </summary>
    private static T Start<T>(string name, T ctrl)
        where T : CtrlBase
    {
        ModuleMgr.Instance.RegisterUICtrl(name, (UICtrlBase)(object)ctrl);
        ctrl.Init();
        return ctrl;
    }

    /// <summary>
    /// Returns the controller and not the view, so a test can still see ctrl.view turn null when
    /// the window closes.
    /// </summary>
    private PropRewardUICtrl OpenProp(RewardBatch batch)
    {
        var ctrl = Start("PropRewardUICtrl", new PropRewardUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenPropRewardUI, batch);
        return ctrl;
    }

    /// <summary>
    /// Builds entries that can be told apart: a count of 2 gives icon0 with "+1" and icon1 with
    /// "+2", so a test can see which slot received the first reward.
    /// </summary>
    private static RewardBatch Batch(int count, bool watchAd, Action<List<RewardEntry>, bool>? onReceive = null)
    {
        var batch = new RewardBatch(onReceive, watchAd);
        for (var i = 0; i < count; i++)
        {
            batch.AddReward("ui://icon" + i, "+" + (i + 1), i);
        }

        return batch;
    }

    [Fact]
    public void A_tip_that_comes_while_the_reward_popup_is_open_stays_clear_of_its_panel()
    {
        var popup = OpenProp(Batch(3, false)).view!;
        var tips = Start("TipsUICtrl", new TipsUICtrl());
        TesselCore.Core.Events.AppMsgDispatcher.Instance.Dispatch(TesselCore.Core.Msg.AppMsg.ShowTips, ZizuzirUru.Exchange.GameExchangeModel.VideoTipText);
        // Half a second lets the tip get on stage before its place is compared with the panel.
        fx.Engine.RunSeconds(0.5);

        var tip = tips.view!.View!.comContent!;
        var panel = popup.View!.GetChild("panel")!;
        // Checked first, because a tip that is not on stage could miss the panel without proving
        // anything.
        Assert.True(tip.OnStage);
        Assert.False(tip.GlobalRect.Overlaps(panel.GlobalRect), $"tip {tip.GlobalRect} over panel {panel.GlobalRect}");
    }

    /// <summary>
    /// Slot a is number 2, b is 1 and c is 3. One reward uses slot 2, two use slots 1 and 3, and
    /// three use all of them.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, true, true)]
    [InlineData(3, true, true, true)]
    public void The_prop_popup_shows_slot_a_alone_b_and_c_for_two_and_all_three_for_three(int count, bool a, bool b, bool c)
    {
        var screen = OpenProp(Batch(count, false)).view!;
        var view = screen.View!;

        Assert.Equal((a, b, c), (view.txtAmount2!.Visible, view.txtAmount1!.Visible, view.txtAmount3!.Visible));
        Assert.Equal((a, b, c), (view.comIcons!.ldrIcon2!.Visible, view.comIcons.ldrIcon1!.Visible, view.comIcons.ldrIcon3!.Visible));
        // The first reward sits in slot 1 when there are two and in slot 2 otherwise, for the
        // amount and the icon alike.
        var first = count == 2 ? view.txtAmount1 : view.txtAmount2;
        Assert.Equal("+1", first.Text);
        Assert.Equal("ui://icon0", (count == 2 ? view.comIcons.ldrIcon1 : view.comIcons.ldrIcon2).Url);
    }

    [Fact]
    public void A_free_batch_has_no_close_button_and_hands_its_rewards_back_after_the_window_was_asked_to_close()
    {
        var handed = new List<(int Count, bool Ad, bool Closed)>();
        // Declared before it is assigned because the callback captures it: the callback reads
        // ctrl.view at the moment it runs, which shows whether the window was already closed.
        PropRewardUICtrl? ctrl = null;
        ctrl = OpenProp(Batch(2, false, (entries, ad) => handed.Add((entries.Count, ad, ctrl!.view == null))));
        var screen = ctrl.view!;

        Assert.False(screen.View!.btnSkip!.Visible);
        Assert.Equal(1, screen.View.btnFree!.comFreeAnimation!.ctrlMode!.SelectedIndex);
        screen.OnFreeClick();
        // The second click comes when the rewards are already handed over, and the single tuple
        // below shows that it is ignored.
        screen.OnFreeClick();

        Assert.Equal([(2, false, true)], handed);
    }

    [Fact]
    public void A_video_batch_is_handed_back_only_after_a_video_watched_to_its_end()
    {
        var handed = new List<bool>();
        var ctrl = OpenProp(Batch(1, true, (_, ad) => handed.Add(ad)));
        var screen = ctrl.view!;
        Assert.True(screen.View!.btnSkip!.Visible);
        Assert.Equal(0, screen.View.btnFree!.comFreeAnimation!.ctrlMode!.SelectedIndex);

        screen.OnFreeClick();
        // A video broken off hands nothing over and keeps the same screen, so the player can click
        // again and watch another.
        fx.FinishVideo(watched: false);
        Assert.Empty(handed);
        Assert.Same(screen, ctrl.view);

        screen.OnFreeClick();
        fx.FinishVideo(watched: true);
        Assert.Equal([true], handed);

        // The callback adds to the same list as before, so a count that stays at one shows that
        // closing without a video hands nothing over.
        var closed = OpenProp(Batch(1, true, (_, ad) => handed.Add(ad)));
        closed.view!.OnCloseClick();
        Assert.Null(closed.view);
        Assert.Single(handed);
    }

    /// <summary>
    /// Amounts have two decimals for all three kinds, and the page number picks the look: 0 for
    /// PPCard, 1 for Amazon, 2 for Diamond.
    /// </summary>
    [Theory]
    [InlineData(RewardKind.PPCard, 1.25f, "$1.25", 0)]
    [InlineData(RewardKind.Amazon, 3f, "$3.00", 1)]
    [InlineData(RewardKind.Diamond, 12.5f, "12.50", 2)]
    public void The_receive_popup_writes_money_with_a_dollar_sign_and_diamonds_without(RewardKind kind, float amount, string text, int page) =>
        Assert.Equal((text, page), RewardReceiveUI.Amount(kind, amount));

    [Fact]
    public void A_payload_that_is_not_a_reward_request_opens_no_receive_popup()
    {
        var ctrl = Start("RewardReceiveUICtrl", new RewardReceiveUICtrl());
        // A string stands for a payload of the wrong type; the controller has to log the error and
        // open nothing rather than throw.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardReceiveUI, "nope");

        Assert.Null(ctrl.view);
        Assert.Contains("[RewardReceiveUICtrl] data is null!", fx.Engine.Errors);
    }

    [Fact]
    public void A_diamond_reward_by_video_credits_only_after_the_video_and_closes_with_its_callbacks()
    {
        var ctrl = Start("RewardReceiveUICtrl", new RewardReceiveUICtrl());
        var (received, closed) = (0, 0);
        // The balance is read before the popup opens and later compared as before plus 40, so the
        // test doesn't depend on what the store starts with.
        var before = fx.Store.GetDiamond();
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardReceiveUI, new ResReceiveRequest
        {
            type = RewardKind.Diamond, amount = 40f, needVideo = true, onReceived = () => received++, onClosed = () => closed++,
        });
        var screen = ctrl.view!;
        // The three values are the amount text, page 2 for diamonds and button mode 0, which
        // stands for a claim that needs a video.
        Assert.Equal(("40.00", 2, 0), (screen.AmountText!.Text, screen.KindController!.SelectedIndex, screen.ClaimButton!.comFreeAnimation!.ctrlMode!.SelectedIndex));
        Assert.True(screen.SkipButton!.Visible);

        screen.OnClaimClick();
        fx.FinishVideo(watched: false);
        Assert.Equal(before, fx.Store.GetDiamond());
        Assert.Same(screen, ctrl.view);

        screen.OnClaimClick();
        fx.FinishVideo(watched: true);
        Assert.Equal(before + 40f, fx.Store.GetDiamond());
        Assert.Null(ctrl.view);
        // Both callbacks must have run exactly once, although the claim was clicked twice and the
        // first video was broken off.
        Assert.Equal((1, 1), (received, closed));
    }

    [Fact]
    public void A_free_amazon_reward_credits_once_at_once_and_a_skipped_paypal_reward_credits_nothing()
    {
        var ctrl = Start("RewardReceiveUICtrl", new RewardReceiveUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardReceiveUI, new ResReceiveRequest { type = RewardKind.Amazon, amount = 2f });
        // The view is kept in a local because ctrl.view may be null after the first claim, while
        // the second click has to go to the same screen.
        var screen = ctrl.view!;
        Assert.False(screen.SkipButton!.Visible);
        screen.OnClaimClick();
        screen.OnClaimClick();
        Assert.Equal(1, fx.Store.GetAmazonReceiveCount());

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardReceiveUI, new ResReceiveRequest { type = RewardKind.PPCard, amount = 2f, needVideo = true });
        // Skipping closes the popup without a video, so the count of received PPCard rewards must
        // stay at zero.
        ctrl.view!.OnSkipClick();
        Assert.Null(ctrl.view);
        Assert.Equal(0, fx.Store.GetPpReceiveCount());
    }

    [Fact]
    public void The_congratulation_window_closes_itself_three_seconds_after_it_opens()
    {
        var ctrl = Start("CongratulationUICtrl", new CongratulationUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenCongratulationUI, null);
        Assert.NotNull(ctrl.view);

        // The two steps bracket the three seconds: still open at 2.5 s, gone at 3.5 s.
        fx.Engine.RunSeconds(2.5);
        Assert.NotNull(ctrl.view);
        fx.Engine.RunSeconds(1);
        Assert.Null(ctrl.view);
    }

    [Fact]
    public void The_clip_sprite_of_an_id_is_loaded_once()
    {
        var model = new CongratulationModel();
        // An id of 0 has no sprite and gives null; for id 3 the model remembers the id and returns
        // the same object on the second call.
        Assert.Null(model.GetClipSprite(0));
        var first = model.GetClipSprite(3);
        Assert.Equal(3, model.clipId);
        Assert.Same(first, model.GetClipSprite(3));
    }
}
