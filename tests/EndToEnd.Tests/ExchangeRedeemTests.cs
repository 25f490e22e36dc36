/*
 * Plays the exchange flows from end to end: a game client runs against an in-process server, and
 * each test compares the client's balance, the server's stored document and the resulting order or
 * card. StartWithCoinsAsync gives both sides the same coins, RecordUi captures the windows and
 * tips the flow asks for, and CashCard builds a PayPal request. A test then submits the request,
 * through the address window's own method or straight to a controller, and runs frames until
 * callback and balances agree. Further frames after that let a second charge or a late change show
 * itself before the final asserts.
 */
using TesselCore.Core.Events;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace EndToEnd.Tests;

/// <summary>
/// The client is reached through statics such as AppFacade, ModuleMgr.Instance and
/// GameTaskDataMgr.Instance, so each test starts its game before touching them. Settings changed on
/// shared objects are put back in a finally block, or they would leak into later tests.
/// </summary>
public sealed class ExchangeRedeemTests
{
    /// <summary>
    /// Follows one cash order through its whole life: 20 coins less a cost of 5 leaves 15, the
    /// record then ages by its own clock, and only the server's status takes it to its final stage.
    /// </summary>
    [Fact]
    public async Task A_cash_redeem_charges_once_on_the_server_opens_the_success_window_and_its_record_ends_as_the_server_settles_it()
    {
        await using var game = await StartWithCoinsAsync(20);
        var uid = AppFacade.Account!.PlayerId!;
        // Listening has to start before the redeem, because the recorder sees only messages sent
        // after it was added.
        var successWindows = RecordUi(UICtrlMsg.OpenExchangeSuccess_CommonUI);
        var results = new List<(bool Ok, string Email)>();
        var data = CashCard(5, (ok, email) => results.Add((ok, email)));

        // The address window's submit: the headless run has no package files, so its part is called directly.
        Exchange_CommonCtrl.OpenExchangeConfirm(Engine.Host.HostContext.Current, data);
        new ExchangeEmail_CommonUI(null).SubmitAddressFor(data, "player@example.com");
        // The callback and the refreshed balance need not arrive in the same frame, so both are
        // awaited. The balance is a float, hence the tolerance instead of equality.
        game.RunUntil(() => results.Count == 1 && Math.Abs(FeatureSwitch.GetSpecCoinPP() - 15f) < 0.001f, "the redeem and the refreshed balance");

        Assert.Equal((true, "player@example.com"), results[0]);
        Assert.Same(data, Assert.Single(successWindows()));
        Assert.Equal(15d, ServerCoins(game, uid), 6);
        // The first check could pass before a repeated charge lands; 30 more frames with the
        // balance still at 15 rule that out for this span.
        game.RunFrames(30);
        Assert.Equal(15d, ServerCoins(game, uid), 6);
        Assert.Equal(15f, FeatureSwitch.GetSpecCoinPP(), 3);

        // The record walks the pending stages by the minute and stops at the release queue.
        var model = TesselCore.Core.ModuleMgr.Instance.GetModel<ExchangeRecord_CommonModel>()!;
        var record = Assert.Single(model.GetRecords());
        Assert.Equal((RecordStatus_Common)0, record.statusType);
        Assert.Equal(CardType_Common.PayPal, record.cardType);
        var exchangedAt = record.exchangeTime;
        // The override is static and would change the timing of records in other tests, so the
        // finally block sets it back to null.
        ExchangeRecord_CommonModel.DebugUnitOverride = true;
        try
        {
            foreach (var (minutes, expected) in new[] { (0, RecordStatus_Common.Processing), (70, RecordStatus_Common.Under_Review), (130, RecordStatus_Common.Release_Queue), (100_000, RecordStatus_Common.Release_Queue) })
            {
                // Ageing is simulated by moving the exchange time back, with one extra unit to
                // land past a boundary: 70 gives an age of 71. The last case, 100,000, shows that
                // age alone never carries the record beyond Release_Queue.
                record.exchangeTime = exchangedAt - minutes - 1;
                model.UpdateRecordStatus(record);
                Assert.Equal(expected, record.statusType);
            }
        }
        finally
        {
            ExchangeRecord_CommonModel.DebugUnitOverride = null;
        }

        // With its real time back, the record is young again. The next request finds the order
        // still unsettled and must leave the stage at Release_Queue instead of recomputing an
        // earlier one.
        record.exchangeTime = exchangedAt;
        var order = Assert.Single(game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP"));
        model.RequestServerOrders();
        game.RunFrames(60);
        Assert.Equal(RecordStatus_Common.Release_Queue, record.statusType);

        // Writing status 2 straight into the server's store stands for the payout. The client
        // learns of it only through the request that follows.
        game.Server.Store.UpdateRecord(uid, "spec_coin_redeem_PP", order.Id, o => o["status"] = 2);
        model.RequestServerOrders();
        game.RunUntil(() => record.statusType == RecordStatus_Common.Successfully, "the settled order");
    }

    /// <summary>
    /// Each row trips one refusal against a balance of 12: an amount of 7 for card 1, a card id of
    /// 99, and a price of 20 that exceeds the coins. The last one is logged under a different
    /// prefix from the other two.
    /// </summary>
    [Theory]
    [InlineData(7f, 1, "BAD AMOUNT", Exchange_CommonCtrl.SpecCoinFailText)]
    [InlineData(5f, 99, "NO SUCH CARD", Exchange_CommonCtrl.SpecCoinFailText)]
    [InlineData(20f, 3, "NOT ENOUGH COINS", Exchange_CommonCtrl.RefusedText)]
    public async Task A_refused_redeem_changes_nothing_logs_the_refusal_and_calls_back_a_failure(float amount, int cardId, string error, string logged)
    {
        await using var game = await StartWithCoinsAsync(12);
        var uid = AppFacade.Account!.PlayerId!;
        var successWindows = RecordUi(UICtrlMsg.OpenExchangeSuccess_CommonUI);
        var closes = RecordUi(UICtrlMsg.CloseExchangeEmail_CommonUI);
        var results = new List<bool>();
        var data = CashCard(amount, (ok, _) => results.Add(ok));
        data.item_id = cardId;

        // Calling the controller directly skips the address window, which works because CashCard
        // already fills in the email.
        Exchange_CommonCtrl.Instance!.DoExchange(data);
        game.RunUntil(() => results.Count == 1, "the refusal");
        game.RunFrames(30);

        Assert.False(results[0]);
        // Contains on a collection compares whole entries, so the logged line must be exactly the
        // prefix followed by the server's error.
        Assert.Contains(logged + error, game.Lines);
        Assert.Empty(successWindows());
        Assert.Empty(closes());
        Assert.Equal(12d, ServerCoins(game, uid), 6);
        Assert.Equal(12f, FeatureSwitch.GetSpecCoinPP(), 3);
        Assert.Empty(TesselCore.Core.ModuleMgr.Instance.GetModel<ExchangeRecord_CommonModel>()!.GetRecords());
        Assert.Empty(game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP"));
    }

    /// <summary>
    /// Cost and amount differ in the second row to show which one is charged: a card worth 5 at a
    /// cost of 5.5 leaves 20 - 5.5 = 14.5, not 15.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 5f, 15d)]
    [InlineData(true, 5f, 5.5f, 14.5d)]
    [InlineData(true, 5f, 5f, 15d)]
    public async Task Each_exchange_is_paid_once_whether_it_completes_locally_or_on_the_server(bool onServer, float amount, float cost, double left)
    {
        await using var game = await StartWithCoinsAsync(20);
        var uid = AppFacade.Account!.PlayerId!;
        var results = new List<bool>();
        var data = CashCard(amount, (ok, _) => results.Add(ok));
        data.cost = cost;
        data.isReal = onServer;

        if (onServer)
        {
            Exchange_CommonCtrl.Instance!.DoExchange(data);
        }
        else
        {
            // The local path enters at the success handler without an order being sent, yet the
            // server's balance must still fall by the cost.
            Exchange_CommonCtrl.Instance!.OnExchangeSuccess(data);
        }

        // Waits for callback, stored balance and client balance together, since each can settle in
        // a different frame. The client's tolerance is wider because it holds a float.
        game.RunUntil(() => results.Count == 1 && Math.Abs(ServerCoins(game, uid) - left) < 1e-4 && Math.Abs(FeatureSwitch.GetSpecCoinPP() - left) < 1e-3, "the charge");
        game.RunFrames(60);

        Assert.True(results[0]);
        Assert.Equal(left, ServerCoins(game, uid), 4);
        Assert.Equal(left, FeatureSwitch.GetSpecCoinPP(), 3);
        Assert.Single(TesselCore.Core.ModuleMgr.Instance.GetModel<ExchangeRecord_CommonModel>()!.GetRecords());
    }

    /// <summary>
    /// Runs the same card both ways. The charge is 5 coins either way, but only the server variant
    /// leaves an order in the store, and only the locally timed card can be sped up by videos.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_google_play_card_pays_once_enters_its_advert_stage_and_videos_first_fulfil_then_shorten_a_card_the_device_times(bool onServer)
    {
        await using var game = await StartWithCoinsAsync(20);
        var uid = AppFacade.Account!.PlayerId!;
        var modules = TesselCore.Core.ModuleMgr.Instance;
        var model = modules.GetModel<Exchange_gwModel>()!;
        var row = ActivityCardVOModel.Instance.GetVO(1)!;
        // The row comes from a shared table, so its flag is remembered here and restored in the
        // finally block even when an assert fails.
        var wasServer = row.isServer;
        row.isServer = onServer;
        var addresses = RecordUi(UICtrlMsg.OpenExchangeEmail_CommonUI);
        var tips = RecordUi(UICtrlMsg.OpenTipsUI);
        var results = new List<bool>();
        try
        {
            Exchange_gwCtrl.Instance!.Exchange(new ExchangeData_gw { vo = row, exchangeCallback = results.Add });
            var request = Assert.IsType<ExchangeData_Common>(Assert.Single(addresses()));
            Assert.Equal((CardType_Common.GooglePlay, CardType_Common.PayPal, 5f), (request.cardType, request.costType, request.cost));
            new ExchangeEmail_CommonUI(null).SubmitAddressFor(request, "player@example.com");
            game.RunUntil(() => results.Count == 1 && Math.Abs(ServerCoins(game, uid) - 15) < 1e-4 && Math.Abs(FeatureSwitch.GetSpecCoinPP() - 15f) < 1e-3, "the paid card");
            game.RunFrames(60);

            Assert.True(results[0]);
            Assert.Equal(15d, ServerCoins(game, uid), 4);
            Assert.Equal(15f, FeatureSwitch.GetSpecCoinPP(), 3);
            Assert.Equal(onServer ? 1 : 0, game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP").Count);
            var card = model.GetMap()[1];
            Assert.Equal((1, 1), (card.status, card.exchangeCount));

            var store = GameTaskDataMgr.Instance;
            // The count is raised one at a time because each video must bring its own tip. The
            // first two meet the stage's condition; the third is the one that shortens the wait
            // where the device keeps the time.
            for (var i = 0; i < 3; i++)
            {
                store.SetWatchAdCount(store.GetWatchAdCount() + 1);
            }

            // A card the server pays out counts down to the server's moment, which no video moves.
            Assert.Equal(["Congratulations! Video +1", "Congratulations! Video +1", onServer ? "Congratulations! Video +1" : "Delay acceleration 5 minutes"], tips().TakeLast(3));
            Assert.True(card.CheckStateCondition());
            // Five minutes of acceleration are stored as seconds, 5 × 60 = 300.
            Assert.Equal(onServer ? 0 : 300, card.speedTime);
        }
        finally
        {
            row.isServer = wasServer;
        }
    }

    /// <summary>
    /// Covers the end of an order that the server pays out by itself once time has passed, after
    /// which the card returns to status 0 and can be offered again.
    /// </summary>
    [Fact]
    public async Task A_google_play_order_finishes_when_the_server_pays_it_out_and_the_card_is_offered_again()
    {
        await using var game = await StartWithCoinsAsync(20);
        var uid = AppFacade.Account!.PlayerId!;
        var model = TesselCore.Core.ModuleMgr.Instance.GetModel<Exchange_gwModel>()!;
        var addresses = RecordUi(UICtrlMsg.OpenExchangeEmail_CommonUI);
        var tips = RecordUi(UICtrlMsg.OpenTipsUI);
        var results = new List<bool>();

        Exchange_gwCtrl.Instance!.Exchange(new ExchangeData_gw { vo = ActivityCardVOModel.Instance.GetVO(1)!, exchangeCallback = results.Add });
        new ExchangeEmail_CommonUI(null).SubmitAddressFor(Assert.IsType<ExchangeData_Common>(Assert.Single(addresses())), "player@example.com");
        game.RunUntil(() => results.Count == 1, "the placed order");

        Assert.True(results[0]);
        var card = model.GetMap()[1];
        var order = Assert.Single(game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP"));
        Assert.Equal((1, order.Doc.Value<string>("id")), (card.status, card.orderId));

        // Still being delivered, the order is looked at and left alone; once its delivery time has passed it is paid out.
        game.RunFrames(60 * 35);
        Assert.Equal(1, card.status);
        var placed = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // The lambda returns a fixed moment 16 minutes after the captured time, so the server's
        // clock jumps ahead and then stands still.
        game.Server.Clock = () => placed + (16 * 60);
        // Nothing in this test asks for the orders, so the game's own checking has to notice the
        // payout.
        game.RunUntil(() => card.status == 0, "the paid-out order", 30);

        Assert.Equal(2, game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP").Single().Doc.Value<int>("status"));
        // Finishing clears the order id but keeps the exchange count at 1, so the card remembers
        // that it was used.
        Assert.Equal((1, (string?)null), (card.exchangeCount, card.orderId));
        Assert.Equal("Your gift card has been sent to play***@example.com!", tips().Last());
        Assert.Equal(15d, ServerCoins(game, uid), 4);
    }

    /// <summary>
    /// Guards against orders being mixed up: each card must keep its own order id, email, stage and
    /// timers across a relaunch, and a payout must end only the card that holds that order.
    /// </summary>
    [Fact]
    public async Task Two_gift_card_orders_come_back_after_a_restart_each_on_its_own_card_and_stage_and_settle_apart()
    {
        await using var game = await StartWithCoinsAsync(30);
        var uid = AppFacade.Account!.PlayerId!;
        var addresses = RecordUi(UICtrlMsg.OpenExchangeEmail_CommonUI);
        var results = new List<bool>();
        foreach (var (cardId, email) in new[] { (1, "first@example.com"), (2, "second@example.com") })
        {
            Exchange_gwCtrl.Instance!.Exchange(new ExchangeData_gw { vo = ActivityCardVOModel.Instance.GetVO(cardId)!, exchangeCallback = results.Add });
            new ExchangeEmail_CommonUI(null).SubmitAddressFor(Assert.IsType<ExchangeData_Common>(addresses().Last()), email);
            // The ids 1 and 2 double as the expected number of callbacks, so the second order
            // starts only after the first is placed. Other ids or another order would break this
            // wait.
            game.RunUntil(() => results.Count == cardId, "order " + cardId);
        }

        // The first card is a stage further on: the queue, with its own clock and people.
        var cards = GameTaskDataMgr.Instance.GetCardGwDic();
        cards[1].NextState();
        // The stage was changed on the object in memory; without the save, the relaunched game
        // would have no reason to come back at stage 2.
        GameTaskDataMgr.Instance.SaveCardGwDic();
        game.RunFrames(120);
        static (int, int, string?, string?, long, int, int, int) State(CardData_gw c) =>
            (c.status, c.exchangeCount, c.orderId, c.email, c.statusTme, c.waitTime, c.people, c.adCountId);
        // ToList takes the values now. A lazy query would read the cards later and compare changed
        // state with itself. In the tuple, Item1 is the status and Item3 the order id.
        var before = cards.Values.OrderBy(c => c.id).Select(State).ToList();
        Assert.Equal([true, true], results);
        Assert.Equal((2, 1), (before[0].Item1, before[1].Item1));
        Assert.NotEqual(before[0].Item3, before[1].Item3);

        game.Relaunch();
        game.RunUntilShown();
        game.RunFrames(60);

        // The dictionary is fetched again, because the earlier one was obtained from the game
        // before its relaunch.
        cards = GameTaskDataMgr.Instance.GetCardGwDic();
        Assert.Equal(before, cards.Values.OrderBy(c => c.id).Select(State));

        // The server pays out the second order only: the second card ends, the first stays in its queue.
        var orders = game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP");
        // Two ids are in play: the card's order id matches the "id" field inside the document,
        // while UpdateRecord is given the record's own Id.
        var second = orders.Single(o => o.Doc.Value<string>("id") == before[1].Item3);
        game.Server.Store.UpdateRecord(uid, "spec_coin_redeem_PP", second.Id, o => o["status"] = 2);
        TesselCore.Core.ModuleMgr.Instance.GetModel<ExchangeRecord_CommonModel>()!.RequestServerOrders();
        game.RunUntil(() => cards[2].status == 0, "the second card's end");
        Assert.Equal((2, before[0].Item3), (cards[1].status, cards[1].orderId));
    }

    /// <summary>
    /// The request carries the redeem type "PP" although its cost type is Amazon, so this checks
    /// that the coins leave the AWS balance (30 - 10 = 20) and the order is stored under the AWS
    /// collection.
    /// </summary>
    [Fact]
    public async Task An_amazon_card_is_accepted_by_the_server_paid_once_from_the_amazon_balance_and_starts_its_stages()
    {
        await using var game = await StartWithCoinsAsync(30, "AWS");
        var uid = AppFacade.Account!.PlayerId!;
        var model = TesselCore.Core.ModuleMgr.Instance.GetModel<Exchange_amazon_gwModel>()!;
        var row = AmazonValueCardVOModel.Instance.GetVO(1)!;
        var addresses = RecordUi(UICtrlMsg.OpenExchangeEmail_CommonUI);
        var results = new List<bool>();

        Exchange_amazon_gwCtrl.Instance!.Exchange(new ExchangeData_amazon_gw { vo = row, exchangeCallback = results.Add });
        var request = Assert.IsType<ExchangeData_Common>(Assert.Single(addresses()));
        Assert.Equal(("PP", CardType_Common.Amazon, 10f), (request.redeem_type, request.costType, request.cost));
        new ExchangeEmail_CommonUI(null).SubmitAddressFor(request, "player@example.com");
        game.RunUntil(() => results.Count == 1 && Math.Abs(ServerCoins(game, uid, "AWS") - 20) < 1e-4 && Math.Abs(FeatureSwitch.GetSpecCoinAWS() - 20f) < 1e-3, "the paid card");
        game.RunFrames(60);

        Assert.True(results[0]);
        // Searches by substring, since a logged refusal has the server's error text after this
        // prefix.
        Assert.DoesNotContain(game.Lines, l => l.Contains(Exchange_CommonCtrl.SpecCoinFailText, StringComparison.Ordinal));
        Assert.Equal(20d, ServerCoins(game, uid, "AWS"), 4);
        Assert.Equal(20f, FeatureSwitch.GetSpecCoinAWS(), 3);
        Assert.Single(game.Server.Store.ListRecords(uid, "spec_coin_redeem_AWS"));
        Assert.Equal((1, 1), (model.GetMap()[1].status, model.GetMap()[1].exchangeCount));
    }

    /// <summary>
    /// Cost equals amount unless a test overrides it afterwards, as the item id and isReal also can
    /// be.
    /// </summary>
    private static ExchangeData_Common CashCard(float amount, Action<bool, string> callback) => new()
    {
        item_id = 1, amount = amount, cost = amount, cardType = CardType_Common.PayPal, costType = CardType_Common.PayPal,
        isReal = true, isCheckEmail = true, email = "player@example.com", exchangeCallback = callback,
    };

    /// <summary>
    /// Server and client must start from equal balances, so the coins are written to both. Use only
    /// "PP" or "AWS" as the kind: the server takes the name as its key, while the client side puts
    /// anything other than "AWS" into PP.
    /// </summary>
    internal static async Task<GameAgainstServer> StartWithCoinsAsync(double coins, string kind = "PP", Action<LocalServer.Hosting.LocalServerOptions>? configure = null)
    {
        var game = await GameAgainstServer.StartPlayingAsync(configure);
        var uid = AppFacade.Account!.PlayerId!;
        game.Server.Store.Update(uid, doc =>
        {
            // Coins earned by an hour of play, as the server counts it.
            doc["basic"]!["SPEC_COIN"]![kind] = coins;
            LocalServer.Sessions.OnlineTime.Set(doc, 3600, game.Server.Clock());
            return 0;
        });
        var info = ExchangeCommonUtil.GetInfoModel()!;
        // The client's balance objects may not exist yet, so missing ones are created and attached
        // before the value is set.
        var basic = info.basic ??= new Basic();
        var spec = basic.SPEC_COIN ??= new SPEC_COIN_Basic();
        if (kind == "AWS")
        {
            spec.AWS = (float)coins;
        }
        else
        {
            spec.PP = (float)coins;
        }

        return game;
    }

    /// <summary>
    /// Loads the document afresh on each call, which lets wait conditions poll it. An unknown uid
    /// fails here instead of reading as zero.
    /// </summary>
    internal static double ServerCoins(GameAgainstServer game, string uid, string kind = "PP") => game.Server.Store.Load(uid)!["basic"]!["SPEC_COIN"]!.Value<double>(kind);

    /// <summary>
    /// The returned function hands out the live list, not a snapshot, so calling it later also
    /// shows messages that came in meanwhile, in order of arrival.
    /// </summary>
    internal static Func<List<object?>> RecordUi(uint id)
    {
        var got = new List<object?>();
        UICtrlMsgDispatcher.Instance.AddListener(id, p => got.Add(p));
        return () => got;
    }
}
