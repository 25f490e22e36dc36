/*
 * Drives two gift card screens, one paying from the PP balance and one from AWS, and checks card
 * records, shown text, tips and the charges sent to the server. The constructor registers and
 * initialises models, controllers and screens on a RewardRoadFixture, freezes the clock and fills
 * both balances. A typical test then opens a screen, finds an item by its card id and calls
 * Exchange, which brings the card to status 1. Server time moves when Later shifts the offset, and
 * an item catches up with it in OnTick. Clock source, server offset and overrides are static or
 * singleton state, so Dispose has to put them back.
 */
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.Timing;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Exchange;

public sealed class GiftCardScreenTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly Exchange_gwModel model = new();
    private readonly Exchange_amazon_gwModel amazonModel = new();
    private readonly ExchangeMain_gwUICtrl screens = new();
    private readonly ExchangeMain_amazon_gwUICtrl amazonScreens = new();
    /// <summary>
    /// Filled by the recorder as messages are dispatched, so tips[^1] is the latest tip and an
    /// assertion on the whole list also covers tips raised since the constructor.
    /// </summary>
    private readonly List<object?> tips;
    private readonly List<object?> addressWindows;
    /// <summary>
    /// Read in a field initialiser, before a test can call Later, so that Dispose restores the
    /// offset that was there before the test.
    /// </summary>
    private readonly int offset = TimeMgr.Instance.ServerOffset;

    public GiftCardScreenTests()
    {
        // Waits are counted on the server clock; held still, a second cannot pass between two reads on a slow machine.
        var now = WallClock.UtcNow;
        WallClock.UtcNowSource = () => now;
        // The waits of the table's rows, not the short ones of a debug build.
        ZizuzirUru.UICommon.GPCardHelper.DebugBuildOverride = false;
        var modules = ModuleMgr.Instance;
        // Everything is registered before anything is initialised, so an Init that looks up
        // another module by name can find it. Models are then initialised first, the controllers
        // next and the screens last.
        modules.RegisterModel("Exchange_gwModel", model);
        modules.RegisterModel("Exchange_amazon_gwModel", amazonModel);
        modules.RegisterCtrl("Exchange_CommonCtrl", new Exchange_CommonCtrl());
        modules.RegisterCtrl("Exchange_gwCtrl", new Exchange_gwCtrl());
        modules.RegisterCtrl("Exchange_amazon_gwCtrl", new Exchange_amazon_gwCtrl());
        modules.RegisterUICtrl("ExchangeMain_gwUICtrl", screens);
        modules.RegisterUICtrl("ExchangeMain_amazon_gwUICtrl", amazonScreens);
        model.Init();
        amazonModel.Init();

        foreach (var name in new[] { "Exchange_CommonCtrl", "Exchange_gwCtrl", "Exchange_amazon_gwCtrl" })
        {
            modules.GetCtrl(name)!.Init();
        }

        screens.Init();
        amazonScreens.Init();
        // Recording starts before the main scene is reported as shown, so messages raised by that
        // step are captured as well.
        tips = fx.Record(UICtrlMsg.OpenTipsUI);
        addressWindows = fx.Record(UICtrlMsg.OpenExchangeEmail_CommonUI);
        // Enough for the cards the tests buy first: card 1 costs 5 from PP and the first Amazon
        // card costs 10 from AWS. Tests about a short balance lower PP themselves before opening
        // the screen.
        fx.Info.basic!.SPEC_COIN!.PP = 20f;
        fx.Info.basic.SPEC_COIN.AWS = 30f;
        model.OnMainSceneShown();
        amazonModel.OnMainSceneShown();
    }

    public void Dispose()
    {
        ZizuzirUru.UICommon.GPCardHelper.DebugBuildOverride = null;
        ZizuzirUru.UICommon.GameUIUtil.GuideStepOverride = null;
        TimeMgr.Instance.SetServerOffset(offset);
        WallClock.UtcNowSource = null!;
        fx.Dispose();
    }

    /// <summary>
    /// Goes through the controller as the game does, then runs two frames before handing out the
    /// view, so tests work on a screen that has had time to build its items.
    /// </summary>
    private ExchangeMain_gwUI OpenGw()
    {
        screens.OpenUI(null);
        fx.Engine.Host.RunFrames(2);
        return screens.view!;
    }

    [Fact]
    public void Each_new_gift_card_screen_reports_one_opening_and_an_open_while_one_shows_reports_none()
    {
        TesselCore.Platform.CoreSDKMgr.Init(new TesselCore.Platform.CoreSDKBase());
        try
        {
            // Recounts the log at each call, so the expected numbers are running totals: one per
            // screen makes 2, with the repeated OpenUI adding nothing, and closing and reopening
            // the first screen makes 3.
            var opened = () => fx.Engine.Infos.Count(l => l.EndsWith("logNormal name:newbyear_loss value:lc_game_exchange_open", StringComparison.Ordinal));
            OpenGw();
            screens.OpenUI(null);
            amazonScreens.OpenUI(null);
            Assert.Equal(2, opened());

            screens.CloseUI(null);
            OpenGw();
            Assert.Equal(3, opened());
        }
        finally
        {
            TesselCore.Platform.CoreSDKMgr.Dispose();
        }
    }

    /// <summary>
    /// Lowering the offset moves server time forward: a card with 3600 seconds left has 3000 after
    /// Later(600). Calls add up, because each starts from the current offset.
    /// </summary>
    private void Later(int seconds) => TimeMgr.Instance.SetServerOffset(TimeMgr.Instance.ServerOffset - seconds);

    /// <summary>
    /// Fills the field's variables into its text, so a test compares the sentence a player reads
    /// and not the raw template.
    /// </summary>
    private static string Shown(UiToolkit.Objects.UiTextField field) => UiToolkit.Text.TextTemplate.Apply(field.Text, field.TemplateVars!);

    /// <summary>
    /// Raises the stored count directly, without playing a video. The card's reaction hangs on this
    /// count, which is why tips can be checked straight after the call.
    /// </summary>
    private void WatchAdvert() => fx.Store.SetWatchAdCount(fx.Store.GetWatchAdCount() + 1);

    // Exchanges the card through its button and completes the exchange as the address window would for a local card;
    // the server accepts the charge.
    private void Exchange<TCard>(GiftCardPresenter<TCard> item)
        where TCard : CardStageData
    {
        item.OnExchangeClick();
        var request = Assert.IsType<ExchangeData_Common>(addressWindows[^1]);
        request.email = "player@example.com";
        Exchange_CommonCtrl.Instance!.OnExchangeSuccess(request);
        // The charge is a negative change, so the balance left is a sum: 20 + (-5) = 15 for card
        // 1. The reply repeats the request's id and change, tying it to this charge.
        var charge = fx.Link.SentOf<C2S_update_spec_coin>()[^1];
        var kind = charge.data!.type;
        var left = (kind == "AWS" ? fx.Info.basic!.SPEC_COIN!.AWS : fx.Info.basic!.SPEC_COIN!.PP) + charge.data.change;
        fx.Receive(new S2C_update_spec_coin { id = charge.id, data = new S2C_update_spec_coin_data { type = kind, change = charge.data.change, spec_coin = left } });
        // Thirty frames are enough for the card to finish turning, so callers find it resting on
        // its back.
        fx.Engine.Host.RunFrames(30);
    }

    /// <summary>
    /// Walks the stored guide step from 2 to 4. The override ties the guide to that stored step and
    /// rules out the Amazon screen, so each click both advances the step and moves the hand.
    /// </summary>
    [Fact]
    public void On_its_guide_steps_the_hand_points_at_the_first_cards_button_then_at_the_close_button()
    {
        ZizuzirUru.UICommon.GameUIUtil.GuideStepOverride = (amazon, step) => !amazon && fx.Store.GetPpGuide() == step;
        fx.Store.SetPpGuide(2);
        TesselCore.UI.UIMgr.Instance!.EnsureUIPackage("A000_common");
        var screen = OpenGw();
        var first = screen.Items.Single(i => i.Data!.id == 1);
        Assert.True(first.IsGuideHandShown);
        Assert.True(model.isGuideHandShown);
        Assert.False(screen.IsCloseHandShown);

        first.OnExchangeClick();
        Assert.Equal(3, fx.Store.GetPpGuide());
        Assert.False(first.IsGuideHandShown);
        Assert.True(screen.IsCloseHandShown);

        screen.OnCloseClick();
        Assert.Equal((4, true), (fx.Store.GetPpGuide(), fx.Store.GetPpGuideEnd()));
        Assert.False(screen.IsCloseHandShown);
    }

    [Fact]
    public void The_list_shows_one_card_to_unlock_and_the_gold_card_last_and_each_exchange_reveals_the_next()
    {
        var screen = OpenGw();
        Assert.Equal(4, model.GetMap().Count);
        // The model holds four records while the list counts two: card 1, the next to unlock, and
        // gold card 4. Take limits the comparison to as many entries as the list counts.
        Assert.Equal(2, screen.Binding!.listItem!.NumItems);
        Assert.Equal([1, 4], screen.Shown.Take(2).Select(c => c.id));

        var first = screen.Items.Single(i => i.Data!.id == 1);
        Exchange(first);

        Assert.Equal(3, screen.Binding.listItem.NumItems);
        Assert.Equal([1, 2, 4], screen.Shown.Take(3).Select(c => c.id));
        var card = model.GetMap()[1];
        Assert.Equal((1, 1, "player@example.com"), (card.status, card.exchangeCount, card.email));
        Assert.Equal(GiftCardPresenter<CardData_gw>.FaceBack, first.Face);
        Assert.Equal(1, first.ViewState);

        // Paid once, from the PayPal balance, by its rounded price.
        var spend = Assert.Single(fx.Link.SentOf<C2S_update_spec_coin>());
        Assert.Equal(-5f, spend.data!.change, 3);

        // A second exchange shows every card and leaves them where they stand; the next opening (or run) lists them
        // in table order, so the gold card and the last card trade places.
        Exchange(screen.Items.Single(i => i.Data!.id == 2));
        Assert.Equal([1, 2, 4, 3], screen.Shown.Select(c => c.id));
        screens.CloseUI(null);
        screen = OpenGw();
        Assert.Equal([1, 2, 3, 4], screen.Shown.Select(c => c.id));
        Assert.Equal(4, screen.Binding!.listItem!.NumItems);
    }

    /// <summary>
    /// Uses the button on the card's back and the fixture's video player, unlike WatchAdvert, so
    /// the whole path from press to counted video is covered.
    /// </summary>
    [Fact]
    public void The_back_offers_a_video_button_on_every_stage_and_a_watched_video_counts_for_the_stage()
    {
        var screen = OpenGw();
        var item = screen.Items.Single(i => i.Data!.id == 1);
        Exchange(item);
        var card = model.GetMap()[1];

        ((UiButton)item.View!.GetChild(GiftCardPresenter<CardData_gw>.VideoButtonName)!).FireClick(false, true);
        fx.FinishVideo(watched: true);
        fx.Engine.Host.RunFrames(2);

        // The press counts the video for the stage and does not turn the card.
        Assert.Equal(1, card.GetAdCount());
        Assert.Equal(GiftCardPresenter<CardData_gw>.FaceBack, item.Face);
        Assert.Equal("Congratulations! Video +1", tips[^1]);
    }

    [Theory]
    [InlineData(2, "Your gift card has been sent to play***@example.com!")]
    [InlineData(-1, "Your gift card order was refused.")]
    public void A_card_whose_server_order_settles_leaves_its_stages_and_is_offered_again_on_its_front(int status, string tip)
    {
        var screen = OpenGw();
        var item = screen.Items.Single(i => i.Data!.id == 1);
        Exchange(item);
        var card = model.GetMap()[1];
        // An order id marks the card as waiting for the server, which also changes the button's
        // title at once.
        card.orderId = "41";
        Assert.True(GiftCardOrders.AnyWaiting(Engine.Host.HostContext.Current));
        Assert.Equal(GiftCardPresenter<CardData_gw>.OnItsWayText, item.View!.btnRedeem!.Title);

        // Neither record settles anything: order 40 is finished but belongs to no card here, and
        // order 41 matches but still has status 0. The return value counts settled cards, so it is
        // 0.
        Assert.Equal(0, GiftCardOrders.Settle(Engine.Host.HostContext.Current, [new SpecCoinRecordData { id = "40", status = 2 }, new SpecCoinRecordData { id = "41", status = 0 }]));
        Assert.Equal(1, card.status);

        Assert.Equal(1, GiftCardOrders.Settle(Engine.Host.HostContext.Current, [new SpecCoinRecordData { id = "41", status = status }]));
        fx.Engine.Host.RunFrames(2);
        item.SetData(card);

        // Settling clears the status and the order id but keeps exchangeCount at 1, whether the
        // order was sent (2) or refused (-1).
        Assert.Equal((0, 1, null), (card.status, card.exchangeCount, card.orderId));
        Assert.False(GiftCardOrders.AnyWaiting(Engine.Host.HostContext.Current));
        Assert.Equal(tip, tips[^1]);
        Assert.Equal(GiftCardPresenter<CardData_gw>.FaceFront, item.Face);
        Assert.Equal(0, item.ViewState);
        Assert.Equal("Redeem", item.View.btnRedeem.Title);
    }

    /// <summary>
    /// The balance of 20 is not what holds this card back, so the click must answer with mission
    /// progress, 0 of 3, and open no address window.
    /// </summary>
    [Fact]
    public void The_gold_cards_grey_button_says_which_mission_is_left_when_the_balance_is_enough()
    {
        var screen = OpenGw();
        var gold = screen.Items.Single(i => i.Data!.id == 4);
        Assert.True(gold.View!.btnRedeem!.Grayed);

        gold.OnExchangeClick();

        Assert.Empty(addressWindows);
        var tip = Assert.IsType<string>(tips[^1]);
        Assert.Contains("0/3", tip);
    }

    /// <summary>
    /// A clock that runs out with its videos unwatched restarts in whole periods of 3600 seconds
    /// from its own start, not from the moment it is looked at. Card 1 is 15100 seconds old at the
    /// end, four periods and 700, leaving 2900; card 2 is 14500 old, four periods and 100, leaving
    /// 3500. The 600 seconds between them survive.
    /// </summary>
    [Fact]
    public void Clocks_that_ran_out_unseen_start_again_on_each_cards_own_schedule()
    {
        var screen = OpenGw();
        var first = screen.Items.Single(i => i.Data!.id == 1);
        Exchange(first);
        Later(600);
        var second = screen.Items.Single(i => i.Data!.id == 2);
        Exchange(second);
        var (a, b) = (model.GetMap()[1], model.GetMap()[2]);
        Assert.Equal((3000, 3600), (a.GetRemainTime(), b.GetRemainTime()));

        // Neither card watched its videos; the screen looks again hours later.
        Later((4 * 3600) + 100);
        first.OnTick();
        second.OnTick();

        Assert.Equal((1, 1), (a.status, b.status));
        Assert.Equal((2900, 3500), (a.GetRemainTime(), b.GetRemainTime()));
    }

    [Fact]
    public void A_refused_exchange_leaves_the_cards_record_as_it_was_saved()
    {
        var item = OpenGw().Items.Single(i => i.Data!.id == 1);
        item.OnExchangeClick();
        var request = Assert.IsType<ExchangeData_Common>(addressWindows[^1]);

        // False reports a refusal. The address typed in the window must not reach the card, which
        // stays at status 0 with a null email.
        request.exchangeCallback!(false, "typed@example.com");

        var card = model.GetMap()[1];
        Assert.Equal((0, null), (card.status, card.email));
    }

    [Fact]
    public void Two_videos_fulfil_the_advert_stage_a_third_takes_five_minutes_off_and_the_card_moves_to_its_queue()
    {
        var screen = OpenGw();
        var item = screen.Items.Single(i => i.Data!.id == 1);
        Exchange(item);
        var card = model.GetMap()[1];
        Assert.Equal(3600, card.GetRemainTime());

        WatchAdvert();
        item.OnTick();
        Assert.Equal(1, item.ViewState);
        Assert.Equal("Watch 1 more videos", Shown(item.View!.txtAdHint!));
        Assert.Equal("Extra video: -5 min", Shown(item.View.txtMinute!));
        Assert.Equal((1d, 2d), (item.View.barProgress!.Value, item.View.barProgress.Max));
        WatchAdvert();
        item.OnTick();
        Assert.Equal(2, item.ViewState);
        Assert.Equal(["Congratulations! Video +1", "Congratulations! Video +1"], tips);

        // Past the target of two, a video shortens the wait: 3600 - 300 = 3300. Both the tip and
        // the new time are there without a tick.
        WatchAdvert();
        Assert.Equal("Delay acceleration 5 minutes", tips[^1]);
        Assert.Equal(3300, card.GetRemainTime());

        // Using up the remaining 3300 seconds ends the advert stage. As its videos were watched,
        // the tick moves the card to status 2 instead of restarting the clock.
        Later(3300);
        item.OnTick();
        Assert.Equal(2, card.status);
        Assert.Equal(5, item.ViewState);
        var people = card.GetPeople();
        Assert.InRange(people, 50, 100);
        Assert.Equal("People ahead: " + people, Shown(item.View.txtQueue!));

        // The queue's clock runs out and starts again: the card stays in its queue.
        Later(card.GetWaitTime());
        item.OnTick();
        Assert.Equal(2, card.status);
        Assert.True(card.GetRemainTime() > 0);
    }

    /// <summary>
    /// The target is two videos, so three or nine still read 2/2 and the bar's value stays within
    /// its maximum. OnSetData redraws the item without a tick.
    /// </summary>
    [Theory]
    [InlineData(1, "1/2")]
    [InlineData(2, "2/2")]
    [InlineData(3, "2/2")]
    [InlineData(9, "2/2")]
    public void The_advert_counter_never_shows_more_than_its_target(int videos, string shown)
    {
        var screen = OpenGw();
        var item = screen.Items.Single(i => i.Data!.id == 1);
        Exchange(item);
        for (var i = 0; i < videos; i++)
        {
            WatchAdvert();
        }

        item.OnSetData();

        Assert.Equal(shown, item.View!.barProgress!.txtValue!.Text);
        Assert.True(item.View.barProgress.Value <= item.View.barProgress.Max);
    }

    /// <summary>
    /// Card 1 costs 5, so a balance of 1.50 leaves 3.50 missing. The button is grey yet still
    /// answers a click, with that amount as the single tip.
    /// </summary>
    [Fact]
    public void A_card_the_balance_does_not_cover_names_the_missing_amount_and_opens_nothing()
    {
        fx.Info.basic!.SPEC_COIN!.PP = 1.5f;
        var screen = OpenGw();
        var item = screen.Items.Single(i => i.Data!.id == 1);

        Assert.True(item.View!.btnRedeem!.Grayed);
        item.OnExchangeClick();

        Assert.Equal("Collect another $ 3.50 to exchange for gift cards!", Assert.Single(tips));
        Assert.Empty(addressWindows);
        Assert.Equal(0, model.GetMap()[1].status);
    }

    [Fact]
    public void A_click_turns_only_a_card_in_exchange_and_a_second_click_during_the_turn_is_ignored()
    {
        var screen = OpenGw();
        var item = screen.Items.Single(i => i.Data!.id == 1);
        item.OnItemClick();
        Assert.False(item.IsFlipping);

        Exchange(item);
        Assert.Equal(GiftCardPresenter<CardData_gw>.FaceBack, item.Face);
        // The first click starts the turn from back to front. If the second were accepted, the
        // card could end on its back again, so the front face after thirty frames shows it was
        // dropped.
        item.OnItemClick();
        Assert.True(item.IsFlipping);
        item.OnItemClick();
        fx.Engine.Host.RunFrames(30);

        Assert.False(item.IsFlipping);
        Assert.Equal(GiftCardPresenter<CardData_gw>.FaceFront, item.Face);
    }

    /// <summary>
    /// There is no gold card at the end of this list, so it starts with one item and grows to two.
    /// The charge must name AWS and take 10 from it.
    /// </summary>
    [Fact]
    public void The_amazon_screen_reveals_one_card_per_exchange_and_pays_from_the_amazon_balance()
    {
        amazonScreens.OpenUI(null);
        fx.Engine.Host.RunFrames(2);
        var screen = amazonScreens.view!;
        Assert.Equal(1, screen.Binding!.listItem!.NumItems);

        Exchange(screen.Items.Single(i => i.Data!.id == 1));

        Assert.Equal(2, screen.Binding.listItem.NumItems);
        Assert.Equal(1, amazonModel.GetMap()[1].status);
        var spend = Assert.Single(fx.Link.SentOf<C2S_update_spec_coin>());
        Assert.Equal(("AWS", -10f), (spend.data!.type, spend.data.change));
    }

    [Fact]
    public void A_second_showing_of_the_main_scene_adds_no_second_queue_loop_and_away_time_grows_the_queue()
    {
        // Puts the card in its queue by hand, with a day still to wait so that its clock cannot
        // run out here. Being last online 600 seconds ago must add 5 to 15 people, giving 65 to
        // 75.
        var card = model.GetMap()[1];
        card.status = 2;
        card.people = 60;
        card.waitTime = 86400;
        card.statusTme = ExchangeCommonUtil.GetServerNow();
        fx.Store.SetLastOnlineTimestamp(ExchangeCommonUtil.GetServerNow() - 600);

        model.OnMainSceneReady();
        Assert.InRange(card.people, 60 + 5, 60 + 15);
        Assert.True(model.IsTicking);
        // Counted after the first call has started the loop, so an equal count after the second
        // call means no further timer was added.
        var before = TimerUtil.GetTimer().Count;
        model.OnMainSceneReady();
        Assert.Equal(before, TimerUtil.GetTimer().Count);
    }
}
