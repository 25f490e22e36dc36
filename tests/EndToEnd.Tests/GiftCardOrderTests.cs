/*
 * Places gift-card orders through the address window and compares three views of each: the
 * callback's answer, the card's state on the device and the order record in the server's store.
 * Most tests start with a coin balance, open the window by an exchange call, type the address and
 * confirm, then run frames until the answer arrives. The server side is steered directly, by
 * lowering a balance, marking an order paid or delaying a reply, and the client learns of it only
 * through its own requests and replies. The helpers at the end are shared by the tests and must
 * run in the order open, type, confirm.
 */
using System.Numerics;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace EndToEnd.Tests;

/// <summary>Gift-card orders from the player's taps to the card on the list, against the real local server.</summary>
public sealed class GiftCardOrderTests
{
    private const string Address = "player@example.com";

    /// <summary>
    /// Four gaps between the taps are each tried on two roads: the coin order that the server
    /// records, and the store card that completes on the device.
    /// </summary>
    [Theory]
    [InlineData(50, false)]
    [InlineData(100, false)]
    [InlineData(180, false)]
    [InlineData(300, false)]
    [InlineData(50, true)]
    [InlineData(100, true)]
    [InlineData(180, true)]
    [InlineData(300, true)]
    public async Task Two_taps_on_confirm_some_milliseconds_apart_place_one_order_and_charge_once(int apartMs, bool store)
    {
        // Declared before the game so that it is disposed after it: the UI packages outlive the
        // game that uses them.
        using var packages = new UiPackagesScope();
        await using var game = await StartWithCoinsAsync(30);
        var uid = AppFacade.Account!.PlayerId!;
        var player = GameTaskDataMgr.Instance;
        var results = new List<bool>();
        if (store)
        {
            OpenStoreCard(player, results);
        }
        else
        {
            Exchange_gwCtrl.Instance!.Exchange(new ExchangeData_gw { vo = ActivityCardVOModel.Instance.GetVO(1)!, exchangeCallback = results.Add });
        }

        // Thirty frames are half a second of game time, which lets the window open before its
        // controls are looked up.
        game.RunFrames(30);
        var window = AddressWindow(store ? "GameExchangeEmailUICtrl" : "ExchangeEmail_CommonUICtrl");
        Type(window, Address);
        var confirm = window.Parts.Confirm!;
        // The button's centre in stage coordinates, because the taps go through the stage's
        // pointer input and not straight to the button's handler.
        var at = confirm.LocalToGlobal(new Vector2(confirm.Width / 2f, confirm.Height / 2f));

        Tap(game, at);
        var first = game.Clock.Now;
        // The gap is counted on the game clock from the end of the first tap, and a speed of 1
        // keeps that clock from outrunning real time. A gap of 50 ms takes about three steps of
        // 1/60 s.
        game.RunUntil(() => game.Clock.Now - first >= apartMs / 1000.0, "the pause between the taps", 10, 1);
        Tap(game, at);
        game.RunUntil(() => results.Count >= 1 && player.Outbox.Count == 0, "the order's answer");
        // Four more seconds of game time, so that a second answer or charge caused by the second
        // tap has room to show before the counts are checked.
        game.RunFrames(240);

        Assert.Equal([true], results);
        if (store)
        {
            // 20,000 less one charge of 9,000 leaves 11,000; a second charge would leave 2,000.
            Assert.Equal(11_000f, player.GetDiamond());
        }
        else
        {
            // One record shows that one order was placed, and 30 coins less the $5 card leave 25
            // on both the server and the client.
            Assert.Single(game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP"));
            Assert.Equal(25d, ExchangeRedeemTests.ServerCoins(game, uid), 4);
            Assert.Equal(25f, FeatureSwitch.GetSpecCoinPP(), 3);
        }

        Assert.DoesNotContain(game.Errors, IsOrderError);
    }

    [Fact]
    public async Task A_refusal_the_player_caused_is_a_tip_and_a_warning_and_a_second_press_asks_the_same_change_again()
    {
        using var packages = new UiPackagesScope();
        await using var game = await StartWithCoinsAsync(30);
        var uid = AppFacade.Account!.PlayerId!;
        var tips = ExchangeRedeemTests.RecordUi(UICtrlMsg.OpenTipsUI);
        var results = new List<bool>();

        Exchange_gwCtrl.Instance!.Exchange(new ExchangeData_gw { vo = ActivityCardVOModel.Instance.GetVO(1)!, exchangeCallback = results.Add });
        game.RunFrames(30);
        var window = AddressWindow();
        Type(window, Address);

        // The balance the server holds falls short after the window opened; replies are logged as in a debug build.
        game.ChangePlayerDoc(doc => doc["basic"]!["SPEC_COIN"]!["PP"] = 2d);
        var wasDebug = EngineSettings.DebugMode;
        // The setting is static and shared by the whole process, so the finally block puts the old
        // value back even when a wait times out. The response line checked at the end is looked
        // for while this is on.
        EngineSettings.DebugMode = true;
        string? changeId;
        try
        {
            window.OnConfirmClick();
            game.RunUntil(() => results.Count == 1, "the refusal");
            // Read between the two presses, so the later comparison shows that the second press
            // kept the id and did not draw a new one.
            changeId = window.Data!.change_id;
            window.OnConfirmClick();
            game.RunUntil(() => results.Count == 2, "the repeated answer");
            game.RunFrames(30);
        }
        finally
        {
            EngineSettings.DebugMode = wasDebug;
        }

        Assert.Equal([false, false], results);
        Assert.Equal(changeId, window.Data!.change_id);
        // Neither press may leave an order behind, while each must give its own tip: two refusals,
        // two tips and no record.
        Assert.Empty(game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP"));
        Assert.Equal(2, tips().Count(t => t is string s && s.Contains("NOT ENOUGH COINS", StringComparison.Ordinal)));
        Assert.DoesNotContain(game.Errors, IsOrderError);
        Assert.Contains(game.Lines, l => l.StartsWith("[WSNetDispatcher]Response: S2C_redeem_spec_coin Error: NOT ENOUGH COINS", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Three_open_orders_keep_their_own_cards_across_another_payout_a_reopen_and_a_restart()
    {
        using var packages = new UiPackagesScope();
        await using var game = await StartWithCoinsAsync(40);
        var uid = AppFacade.Account!.PlayerId!;
        var model = ModuleMgr.Instance.GetModel<ExchangeRecord_CommonModel>()!;
        int[] cards = [1, 2, 3];
        foreach (var id in cards)
        {
            PlaceGiftCard(game, id);
        }

        var orders = cards.ToDictionary(id => id, id => Card(id).orderId);
        // Missing ids are not counted, so three means that each card has an order and no two cards
        // share one.
        Assert.Equal(3, orders.Values.Distinct().Count(o => o != null));

        // Opens the list, checks the three cards and closes it again, so each call sees a freshly
        // opened window. Cards outside the open set must still be listed once, but no longer be in
        // exchange.
        void Expect(string when, params int[] open)
        {
            var window = OpenList(game);
            // Only as many entries as the list control displays are taken, so the check covers
            // what the player sees and not the whole backing collection.
            var shown = window.Shown.Take(window.Binding!.listItem!.NumItems).ToList();
            foreach (var id in cards)
            {
                var card = Card(id);
                var onList = shown.Where(c => c.id == id).ToList();
                Assert.True(onList.Count == 1, id + " listed once " + when);
                // Compares in both directions: an open order that left its stages fails here, and
                // so does a paid one that is still in them.
                Assert.True(open.Contains(id) == card.IsExchangeState(), id + " in exchange " + when);
                if (open.Contains(id))
                {
                    Assert.Equal(orders[id], card.orderId);
                    Assert.Equal(1, card.status);
                }
            }

            UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseExchangeMain_gwUI, null);
            game.RunFrames(30);
        }

        Expect("after the three orders", 1, 2, 3);

        // The server pays the $5 order out: only its card leaves its stages.
        PayOut(game, uid, orders[1]!);
        // The payout was written straight into the server's store, so the client has to ask for
        // its orders before the card can change.
        model.RequestServerOrders();
        game.RunUntil(() => !Card(1).IsExchangeState(), "the $5 payout");
        Expect("after the $5 payout", 2, 3);
        Expect("on a reopen", 2, 3);

        // This device loses the $20 card's order: the server's open order puts it back after the restart.
        Card(3).ResetData();
        game.Relaunch();
        game.RunUntilShown();
        game.RunUntilStartSettled();
        GameAgainstServer.LeaveGuide();
        game.RunUntil(() => Card(3).IsExchangeState(), "the $20 order back on its card");
        Expect("after a restart", 2, 3);

        PayOut(game, uid, orders[2]!);
        // The model is looked up again because the one fetched at the start belongs to the run
        // that the restart took down.
        ModuleMgr.Instance.GetModel<ExchangeRecord_CommonModel>()!.RequestServerOrders();
        game.RunUntil(() => !Card(2).IsExchangeState(), "the $10 payout");
        Expect("after the $10 payout", 3);
    }

    [Fact]
    public async Task A_card_counts_down_to_the_servers_payout_and_its_end_shows_within_a_second_of_it()
    {
        using var packages = new UiPackagesScope();
        // A delivery time of 5 seconds lets the countdown end within the test. This calls the
        // other class's starter to pass the option, so the guide has to be left by hand on the
        // next line.
        await using var game = await ExchangeRedeemTests.StartWithCoinsAsync(30, configure: o => o.GiftCardDeliverySeconds = 5);
        GameAgainstServer.LeaveGuide();
        var uid = AppFacade.Account!.PlayerId!;
        PlaceGiftCard(game, 1);
        var card = Card(1);
        var order = Assert.Single(game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP")).Doc;
        var deliverAt = order.Value<long>("deliver_at");
        Assert.Equal(deliverAt, card.deliverAt);

        var item = OpenList(game).Items.Single(i => i.Data?.id == 1);
        Assert.InRange(card.GetRemainTime(), 1, 5);
        // At most 5 seconds remain, so one digit after the fixed zeros is enough: 4 seconds read
        // 00:00:04.
        Assert.Equal("00:00:0" + card.GetRemainTime(), Shown(item.View!.txtCountdown!, "time"));
        Assert.Equal(GiftCardPresenter<CardData_gw>.PagePayout, item.ViewState);

        // Videos take no time off the server's moment.
        GameTaskDataMgr.Instance.SetWatchAdCount(GameTaskDataMgr.Instance.GetWatchAdCount() + 3);
        Assert.Equal(deliverAt, card.deliverAt);
        Assert.Equal(0, card.speedTime);

        // Speed 1 keeps the game clock level with the server's, which counts real seconds; a
        // faster game clock would make the moments compared below meaningless.
        game.RunUntil(() => card.GetRemainTime() == 0, "the countdown's end", 20, 1);
        var zeroAt = game.Server.Clock();
        game.RunUntil(() => !card.IsExchangeState(), "the payout", 20, 1);
        var paidAt = game.Server.Clock();

        Assert.InRange(zeroAt, deliverAt - 1, deliverAt + 1);
        // The server's clock gives whole seconds, so the payout may show in the same second as the
        // zero or in the next one.
        Assert.InRange(paidAt - zeroAt, 0, 1);
        Assert.Equal(2, Assert.Single(game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP")).Doc.Value<int>("status"));
    }

    private static string Shown(UiToolkit.Objects.UiTextField field, string name) => field.TemplateVars![name];

    [Fact]
    public async Task An_order_whose_answer_is_late_is_taken_up_from_the_servers_orders_and_its_answer_does_not_start_it_again()
    {
        using var packages = new UiPackagesScope();
        await using var game = await StartWithCoinsAsync(30);
        var results = new List<bool>();
        // The order is placed and its answer held back, so the look at the orders comes first.
        game.Server.Faults.Add(new LocalServer.Faults.Fault(LocalServer.Faults.FaultKind.LateReply, "C2S_redeem_spec_coin", TimeSpan.FromSeconds(3)));

        Exchange_gwCtrl.Instance!.Exchange(new ExchangeData_gw { vo = ActivityCardVOModel.Instance.GetVO(2)!, exchangeCallback = results.Add });
        game.RunFrames(30);
        var window = AddressWindow();
        Type(window, Address);
        window.OnConfirmClick();
        // The fault leaves the list once it has been used, which tells that the order has reached
        // the server and its answer is being held back.
        game.RunUntil(() => game.Server.Faults.Count == 0, "the order held back");
        ModuleMgr.Instance.GetModel<ExchangeRecord_CommonModel>()!.RequestServerOrders();
        game.RunUntil(() => Card(2).IsExchangeState(), "the card taken up from the server's orders", 10, 1);
        var order = Card(2).orderId;
        // No answer has come yet, so the card's state can only stem from the request for the
        // server's orders.
        Assert.Empty(results);

        game.RunUntil(() => results.Count == 1, "the late answer", 20, 1);
        game.RunFrames(60);

        Assert.Equal([true], results);
        // The late answer must find the order already taken up: the status and the count stay at 1
        // and the order id is unchanged. The $10 card is charged once, 30 to 20.
        Assert.Equal((1, 1, order), (Card(2).status, Card(2).exchangeCount, Card(2).orderId));
        Assert.Equal(20d, ExchangeRedeemTests.ServerCoins(game, AppFacade.Account!.PlayerId!), 4);
    }

    private static CardData_gw Card(int id) => GPCardHelper.GetCardData(ActivityCardVOModel.Instance.GetVO(id))!;

    /// <summary>Orders a Google Play card through its address window and waits for the answer.</summary>
    internal static void PlaceGiftCard(GameAgainstServer game, int cardId)
    {
        var results = new List<bool>();
        Exchange_gwCtrl.Instance!.Exchange(new ExchangeData_gw { vo = ActivityCardVOModel.Instance.GetVO(cardId)!, exchangeCallback = results.Add });
        game.RunFrames(30);
        var window = AddressWindow();
        Type(window, Address);
        window.OnConfirmClick();
        game.RunUntil(() => results.Count == 1, "the order of card " + cardId);
        Assert.Equal([true], results);
        game.RunFrames(30);
    }

    internal static ExchangeMain_gwUI OpenList(GameAgainstServer game)
    {
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenExchangeMain_gwUI, null);
        game.RunFrames(30);
        return Assert.IsType<ExchangeMain_gwUI>(ModuleMgr.Instance.GetUICtrl<ExchangeMain_gwUICtrl>()!.view);
    }

    /// <summary>
    /// Compares the id inside the document, while the update needs the store's own record key, so
    /// both are taken from the listing. Status 2 marks the order as paid; an id that matches no
    /// record changes nothing.
    /// </summary>
    internal static void PayOut(GameAgainstServer game, string uid, string orderId)
    {
        foreach (var (id, doc) in game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP"))
        {
            if (doc.Value<string>("id") == orderId)
            {
                game.Server.Store.UpdateRecord(uid, "spec_coin_redeem_PP", id, o => o["status"] = 2);
            }
        }
    }

    /// <summary>
    /// Covers both the client's general failure text and the server's refusal, so a test can show
    /// that neither was logged as an error.
    /// </summary>
    private static bool IsOrderError(string line) =>
        line.Contains(Exchange_CommonCtrl.SpecCoinFailText, StringComparison.Ordinal) || line.Contains("NOT ENOUGH", StringComparison.Ordinal);

    internal static async Task<GameAgainstServer> StartWithCoinsAsync(double coins)
    {
        var game = await ExchangeRedeemTests.StartWithCoinsAsync(coins);
        GameAgainstServer.LeaveGuide();
        return game;
    }

    /// <summary>Opens the store's address window for a card that completes on the device, paid 9,000 of 20,000 diamonds.</summary>
    internal static void OpenStoreCard(GameTaskDataMgr player, List<bool> results)
    {
        player.SetDiamond(20_000);
        var card = new ExchangeData_Common { amount = 1, cost = 9_000, isReal = false, isOpenSuccessUI = false, isDispatchFinishEvt = false };
        // The charge is made here and not by the window, once for each successful answer. That is
        // what lets the diamond balance reveal a doubled order.
        card.exchangeCallback = (ok, _) =>
        {
            if (ok)
            {
                player.SetDiamond(player.GetDiamond() - 9_000);
            }

            results.Add(ok);
        };
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameExchangeEmailUI, card);
    }

    /// <summary>
    /// A missing controller, one of another type or a window not yet open all end as null and fail
    /// the assertion here, before a test touches the controls.
    /// </summary>
    internal static PayoutAddressWindow AddressWindow(string ctrlName = "ExchangeEmail_CommonUICtrl") =>
        Assert.IsAssignableFrom<PayoutAddressWindow>((ModuleMgr.Instance.GetUICtrl(ctrlName) as PayoutAddressUICtrl)?.view);

    /// <summary>
    /// The window asks for the address twice, so both fields get the same text.
    /// </summary>
    internal static void Type(PayoutAddressWindow window, string address)
    {
        window.Parts.First!.Text = address;
        window.Parts.Second!.Text = address;
    }

    /// <summary>A tap as the window's pointer makes it: down one frame, up the next, through the stage.</summary>
    internal static void Tap(GameAgainstServer game, Vector2 at)
    {
        var input = (HeadlessBackend)game.Host.Backend;
        // Pointer positions count up from the bottom of the screen and stage positions down from
        // the top, so y is flipped: on a screen 1000 high, stage y 200 becomes 800.
        input.PointerPosition = new Vector2(at.X, Screen.Height - at.Y);
        input.SetMouseButton(0, true);
        game.Host.RunFrame();
        input.SetMouseButton(0, false);
        game.Host.RunFrame();
    }
}
