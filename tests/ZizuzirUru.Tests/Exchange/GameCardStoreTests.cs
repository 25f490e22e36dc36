/*
 * Takes the diamond gift card store from opening to purchase and through the steps a bought card
 * passes. The constructor puts StoreExchange in place, starts the model and the controller, and
 * syncs the player's card records with the Gift table; OpenStore then shows the window and Buy
 * completes a purchase without the address window. Tests read the results from the store's records
 * and from the visible card items. To pass a wait they move a card's start time back and run the
 * engine briefly, and they set the number of watched videos by hand.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.Exchange;

public sealed class GameCardStoreTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly ICardExchange saved = CardExchange.Current;
    private readonly StoreExchange exchange = new();

    public GameCardStoreTests()
    {
        // Step 1 needs three videos and a wait, step 2 is a queue of 50 people and step 3 a queue
        // of 200 with a send rank. Waits and adSpeed are in seconds.
        RewardRoadFixture.Fill("CardStatus", """[{"id":1,"status":1,"video":3,"waitTimes":[60,120],"adSpeed":30},{"id":2,"status":2,"waitTimes":[86400],"quePeople":[50],"adSpeed":3600},{"id":3,"status":3,"waitTimes":[86400],"quePeople":[200],"sendRank":10}]""");
        // Set before the model starts and syncs, so that both already work with the test's
        // exchange.
        CardExchange.Current = exchange;
        ModuleMgr.Instance.RegisterModel("GameExchangeModel", Model);
        Model.Init();
        ModuleMgr.Instance.RegisterCtrl("GameExchangeCtrl", Ctrl);
        Ctrl.Init();
        GameExchangeModel.SyncGameCards(Engine.Host.HostContext.Current);
    }

    private GameExchangeModel Model { get; } = new();

    private GameExchangeCtrl Ctrl { get; } = new();

    public void Dispose()
    {
        // The exchange is static and would otherwise stay in place for tests in other classes.
        CardExchange.Current = saved;
        Ctrl.Dispose();
        Model.Dispose();
        fx.Dispose();
    }

    /// <summary>
    /// Registers a new controller on each call. One frame has to run before the view is read, and a
    /// store that did not open gives null here in spite of the return type.
    /// </summary>
    private GameExchangeUI OpenStore()
    {
        var ui = new GameExchangeUICtrl();
        ModuleMgr.Instance.RegisterUICtrl("GameExchangeUICtrl", ui);
        ui.Init();
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameExchangeUI, null);
        fx.Engine.Host.RunFrames(1);
        return ui.view!;
    }

    /// <summary>
    /// Looks the record up afresh each time, so it fails with a missing key if a sync dropped the
    /// card.
    /// </summary>
    private GameCardData Card(int id) => fx.Store.GetGameCardDic()[id];

    // One gift of 10 diamonds through the steps, its record alone in the map, diamonds enough, the store open.
    private GameExchangeUI OpenWithOneGift(string steps)
    {
        // The steps are spliced in as JSON text, so the caller passes an array such as "[1,2]".
        RewardRoadFixture.Fill("Gift", "[{\"id\":1,\"Cost\":10,\"Value\":1,\"Status\":" + steps + "}]");
        // Emptied before the sync so that the one record is created new, with status 0 and no
        // email.
        fx.Store.GetGameCardDic().Clear();
        GameExchangeModel.SyncGameCards(Engine.Host.HostContext.Current);
        fx.Store.SetDiamond(100);
        return OpenStore();
    }

    // Buys a card the way the address window completes it.
    private ExchangeData_Common Buy(GameExchangeCardItem item)
    {
        var sent = fx.Record(UICtrlMsg.OpenGameExchangeEmailUI);
        item.OnRedeemClick();
        // Single also proves that the press was accepted; a refused one sends nothing and fails
        // here.
        var data = (ExchangeData_Common)Assert.Single(sent)!;
        data.email = "player@example.com";
        // Stands in for the window's confirmation: the controller takes the diamonds and moves the
        // card to its first step.
        Ctrl.OnExchangeSuccess(data);
        return data;
    }

    [Fact]
    public void The_store_opens_only_with_gifts_on_on_the_first_tab_skipping_cards_without_a_row()
    {
        // Card 99 is listed on the first tab but has no gift row, so the tab must show 1 and 2
        // without a gap or an error.
        RewardRoadFixture.Fill("CashOut", """[{"id":1,"Cost1":1,"Output1":1,"Cost2":2,"Output2":2,"CardID":[1,99,2]},{"id":2,"Cost1":1,"Output1":1,"Cost2":2,"Output2":2,"CardID":[3]}]""");
        fx.GiftsOn = false;
        var ui = new GameExchangeUICtrl();
        ModuleMgr.Instance.RegisterUICtrl("GameExchangeUICtrl", ui);
        ui.Init();
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameExchangeUI, null);
        Assert.Null(ui.view);

        fx.GiftsOn = true;
        var store = OpenStore();
        Assert.Equal(1, store.Selected!.id);
        Assert.Same(store.Selected, GameRedeemIcons.currentCashOut);
        Assert.Equal([1, 2], store.Cards.Select(c => c.id));
        Assert.Equal([true, false], store.Titles.Select(t => t.Selected));

        store.Titles[1].OnClick();
        Assert.Equal([3], store.Cards.Select(c => c.id));
        Assert.Equal([false, true], store.Titles.Select(t => t.Selected));
    }

    [Fact]
    public void After_switching_tabs_a_press_on_a_reused_card_asks_for_one_purchase_only()
    {
        RewardRoadFixture.Fill("CashOut", """[{"id":1,"Cost1":1,"Output1":1,"Cost2":2,"Output2":2,"CardID":[1,2]},{"id":2,"Cost1":1,"Output1":1,"Cost2":2,"Output2":2,"CardID":[3,4]}]""");
        fx.Store.SetDiamond(5000);
        var store = OpenStore();
        store.Titles[1].OnClick();
        // Going away and back fills the same card items again. A click handler added on each fill
        // without removing the old one would send several requests for the single press below.
        store.Titles[0].OnClick();
        var sent = fx.Record(UICtrlMsg.OpenGameExchangeEmailUI);

        store.CardItems[0].View!.btnRedeem!.OnClick.Call();

        Assert.Single(sent);
        Assert.Equal(2, store.CardItems.Count);
    }

    [Fact]
    public void A_card_above_the_balance_is_greyed_and_its_buy_tip_names_the_gap()
    {
        fx.Store.SetDiamond(400);
        var store = OpenStore();
        var item = store.CardItems[0];
        var tips = fx.Record(UICtrlMsg.OpenTipsUI);

        Assert.False(item.View!.btnRedeem!.Enabled);
        item.OnRedeemClick();
        // The card costs 1000, and 1000 - 400 = 600.
        Assert.Equal(["Collect another 600 to exchange for gift cards!"], tips);
    }

    [Fact]
    public void A_tap_on_a_card_the_player_cannot_afford_names_the_whole_diamonds_missing_and_the_store_shows_the_balance()
    {
        // The gap is rounded up and the balance down: 1000 - 973.85 = 26.15 gives 27, while the
        // store shows 973. Rounding the gap down would name too few diamonds.
        fx.Store.SetDiamond(973.85f);
        var store = OpenStore();
        var item = store.CardItems[0];
        var balance = (UiTextField)store.view!.GetChild(GameExchangeUI.DiamondsTextName)!;
        var tips = fx.Record(UICtrlMsg.OpenTipsUI);

        // The greyed button lets the tap through to the card.
        Assert.False(item.View!.btnRedeem!.Touchable);
        item.View.OnClick.Call();

        Assert.Equal(["Collect another 27 to exchange for gift cards!"], tips);
        Assert.Equal("973", balance.Text);
        // The text must follow the balance while the store is open. With 1200 the card is
        // affordable, so the tap after it adds no second tip.
        fx.Store.SetDiamond(1200);
        Assert.Equal("1200", balance.Text);
        item.View.OnClick.Call();
        Assert.Single(tips);
    }

    [Fact]
    public void A_bought_card_costs_exactly_its_price_enters_its_first_step_and_opens_no_success_window()
    {
        fx.Store.SetDiamond(1500);
        var store = OpenStore();
        var item = store.CardItems[0];
        var success = fx.Record(UICtrlMsg.OpenGameExchangeSuccessUI);
        var data = Buy(item);

        Assert.Equal((1000f, 1, 1, "+1"), (data.cost, data.item_id, 1, data.valueFunc!()));
        // 1500 less the price of 1000, taken once.
        Assert.Equal(500f, fx.Store.GetDiamond());
        Assert.Equal((1, 1, "player@example.com"), (Card(1).status, Card(1).exchangeCount, Card(1).email));
        Assert.Empty(success);
        Assert.Equal(0, item.View!.ctrlSide!.SelectedIndex);
        Assert.Equal(1, item.GetDisplayState());

        // The second press buys nothing more; a click flips the card once per flip.
        item.OnRedeemClick();
        Assert.Equal(500f, fx.Store.GetDiamond());
        item.OnCardClick();
        // The second click lands while the card is still turning and must be ignored; otherwise
        // the card would end on side 0 again.
        item.OnCardClick();
        fx.Engine.RunSeconds(2);
        Assert.False(item.IsFlipping);
        Assert.Equal(1, item.View.ctrlSide.SelectedIndex);
    }

    [Fact]
    public void A_video_step_moves_on_when_its_videos_are_watched_and_its_wait_runs_out_and_a_queue_step_starts_over()
    {
        fx.Store.SetDiamond(1500);
        var store = OpenStore();
        var item = store.CardItems[0];
        Buy(item);
        var card = Card(1);
        Assert.Equal(1, item.GetDisplayState());
        Assert.Contains("3", item.View!.txtAdHint!.DisplayedText, StringComparison.Ordinal);

        // Three videos meet the step's count, but the card moves on only when its wait is over
        // too.
        exchange.Watched = 3;
        // Moving the start back by the wait plus one second ends the wait without running the
        // engine that long.
        card.statusTme -= card.waitTime + 1;
        fx.Engine.RunSeconds(1.1);
        Assert.Equal((2, 5), (card.status, item.GetDisplayState()));

        var start = card.statusTme;
        // The queue's wait is now over as well, yet the card keeps status 2: its start time is set
        // anew, which the last assertion checks against the value from before the shift.
        card.statusTme -= card.waitTime + 1;
        fx.Engine.RunSeconds(1.1);
        Assert.Equal((2, 5), (card.status, item.GetDisplayState()));
        Assert.True(card.statusTme >= start);
    }

    /// <summary>
    /// The outcome depends on the step of the bought card: status 0 is not bought and gives no tip,
    /// status 1 counts a video, and status 2 speeds up a queue by its adSpeed of 3600 seconds,
    /// which is 60 minutes.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "Congratulations! Video +1")]
    [InlineData(2, "Delay acceleration 60 minutes")]
    public void A_watched_video_speeds_bought_cards_up_or_counts_itself_and_says_so(int status, string? tip)
    {
        var card = Card(2);
        card.status = status;
        var tips = fx.Record(UICtrlMsg.OpenTipsUI);

        // With gifts off the same call must do nothing, so the later tip comes from the second
        // call alone.
        fx.GiftsOn = false;
        Model.OnWatchAdCountChanged();
        Assert.Empty(tips);
        fx.GiftsOn = true;
        Model.OnWatchAdCountChanged();
        Assert.Equal(tip == null ? [] : [tip], tips);
    }

    [Fact]
    public void A_refused_exchange_leaves_the_cards_record_as_it_was_saved()
    {
        var store = OpenWithOneGift("[1,2]");
        var sent = fx.Record(UICtrlMsg.OpenGameExchangeEmailUI);
        store.CardItems[0].OnRedeemClick();
        var data = (ExchangeData_Common)Assert.Single(sent)!;

        // The callback reports failure along with an address; neither that address nor a new
        // status may reach the record.
        data.exchangeCallback!(false, "typed@example.com");

        Assert.Equal((0, null), (Card(1).status, Card(1).email));
    }

    [Fact]
    public void Syncing_adds_a_record_for_a_new_gift_and_drops_a_removed_ones()
    {
        RewardRoadFixture.Fill("Gift", """[{"id":1,"Cost":10,"Value":1,"Status":[1,2]},{"id":7,"Cost":70,"Value":7,"Status":[1,2]}]""");
        var cards = fx.Store.GetGameCardDic();
        cards.Clear();
        cards[1] = new GameCardData { id = 1 };
        cards[2] = new GameCardData { id = 2 };
        // Record 1 still has its gift and stays, record 2 has none and goes, and gift 7 gets a new
        // record at status 0.
        GameExchangeModel.SyncGameCards(Engine.Host.HostContext.Current);

        Assert.Equal([1, 7], fx.Store.GetGameCardDic().Keys.Order());
        Assert.Equal(0, Card(7).status);
    }

    [Fact]
    public void A_last_video_step_stays_on_its_last_step()
    {
        var store = OpenWithOneGift("[1]");
        var item = store.CardItems[0];
        Buy(item);
        exchange.Watched = 3;
        // Far beyond the step's wait of 60 seconds, and the videos are watched too. With no second
        // step to go to, status must stay 1 rather than run past the end of the list.
        Card(1).statusTme -= 10_000;
        fx.Engine.RunSeconds(2.1);

        Assert.Equal((1, 2), (Card(1).status, item.GetDisplayState()));
    }

    // Reads the player's diamonds; a mark counts the videos set by the test.
    private sealed class StoreExchange : ICardExchange
    {
        public int Watched { get; set; }

        public long GetServerNow() => TesselCore.Core.Timing.TimeMgr.Instance.GetServerTimestamp();

        public int CreateMark() => 1;

        /// <summary>
        /// All marks share the one counter, whatever the id, and a reset clears it; tests therefore
        /// set Watched after the purchase.
        /// </summary>
        public void ResetMark(int id) => Watched = 0;

        public int GetElapsedSinceMark(int id) => Watched;

        /// <summary>
        /// Takes the first entry in place of a random one, so waits are predictable: 60 for step 1
        /// and 86400 for step 2. A row without waits gives 0.
        /// </summary>
        public int GetRandomWaitTime(CardStatusVO status) => status.waitTimes?[0] ?? 0;

        public int GetRandomQueuePeople(CardStatusVO status) => status.quePeople?[0] ?? 0;

        public int GetRandomAdPeople(CardStatusVO status) => 0;

        public float GetLocalRate() => 1f;

        /// <summary>
        /// The cast cuts off the fraction whatever round says, so 5.9 gives 5.
        /// </summary>
        public int ToLocalAmount(float dollars, bool round) => (int)dollars;

        public float GetSpecCoinPP() => 0f;

        public float GetSpecCoinAWS() => 0f;

        public float GetDiamond() => GameTaskDataMgr.Instance.GetDiamond();

        public bool IsValueEnough(CardStageData card) => card.IsValueEnough();

        /// <summary>
        /// A card can be bought only while its status is below 1, so one that has entered its first
        /// step is refused however many diamonds there are.
        /// </summary>
        public bool CheckCanExchange(CardStageData card) => card.IsValueEnough() && card.status < 1;

        /// <summary>
        /// Does nothing, so the tests see card changes through the records in memory and not
        /// through a save.
        /// </summary>
        public void Save(CardStageData card)
        {
        }
    }
}
