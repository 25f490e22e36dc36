/*
 * Places cash-outs and gift-card orders under double presses, slow or missing replies and
 * refusals, and checks how many orders result and how each ends. Some tests go through the address
 * window, others call the controller's DoExchange or the window's submit method directly; most
 * then run frames until the exchange callback has added to a results list. The outcome is read
 * from that list, from the server's spec_coin_redeem_PP records and from the coin balance on both
 * sides. Faults added to the server shape its replies, and the ones left over reveal how many
 * requests arrived.
 */
using LocalServer.Faults;
using TesselCore.Core;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace EndToEnd.Tests;

/// <summary>One press places one order, whatever the server's speed, and each record follows its own order.</summary>
public sealed class ExchangeOrderOnceTests
{
    [Fact]
    public async Task Two_presses_in_one_frame_place_one_cash_out_and_buy_one_store_card()
    {
        // Needed by the tests that open real windows. It is declared before the game and so is
        // disposed after it.
        using var packages = new UiPackagesScope();
        await using var game = await StartWithCoinsAsync(20);
        var uid = AppFacade.Account!.PlayerId!;
        var results = new List<bool>();
        var data = CashCard(5, results);
        // Makes room for two requests although one is expected, so that a second one would be
        // noticed.
        CountRedeems(game, 2);

        Exchange_CommonCtrl.OpenExchangeConfirm(Engine.Host.HostContext.Current, data);
        var window = Assert.IsAssignableFrom<PayoutAddressWindow>(AddressWindow("ExchangeEmail_CommonUICtrl"));
        Type(window, "player@example.com");
        // Both clicks land with no frame between them, long before a reply. The first must
        // therefore hold the window by itself, at once.
        window.Parts.Confirm!.FireClick(false, true);
        window.Parts.Confirm.FireClick(false, true);
        Assert.True(window.IsHeld);
        Assert.False(window.Parts.Confirm.Enabled);
        // 20 - 5 = 15. The callback and the refreshed balance need not come in the same frame, so
        // both are awaited.
        game.RunUntil(() => results.Count == 1 && Math.Abs(FeatureSwitch.GetSpecCoinPP() - 15f) < 1e-3, "the one order");
        // Gives a second order, had one been sent, time to reach the server before the records are
        // counted.
        game.RunFrames(60);

        Assert.Equal([true], results);
        Assert.Single(game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP"));
        Assert.Equal(15d, ServerCoins(game, uid), 4);
        // Two faults less the one taken by the single request.
        Assert.Equal(1, game.Server.Faults.Count);

        // The store's card completes on the device: two presses still buy it once.
        var bought = new List<bool>();
        var store = GameTaskDataMgr.Instance;
        GiftCardOrderTests.OpenStoreCard(store, bought);
        var storeWindow = Assert.IsAssignableFrom<PayoutAddressWindow>(AddressWindow("GameExchangeEmailUICtrl"));
        Type(storeWindow, "player@example.com");
        storeWindow.Parts.Confirm!.FireClick(false, true);
        storeWindow.Parts.Confirm.FireClick(false, true);
        game.RunUntil(() => bought.Count == 1, "the bought card");
        // The extra frames let a second purchase show up in the results or in the diamonds.
        game.RunFrames(180);

        Assert.Equal([true], bought);
        Assert.Equal(11_000f, store.GetDiamond());
    }

    [Fact]
    public async Task A_gift_card_address_that_is_no_e_mail_is_refused_in_the_window_and_places_no_order()
    {
        using var packages = new UiPackagesScope();
        await using var game = await StartWithCoinsAsync(20);
        var uid = AppFacade.Account!.PlayerId!;
        var tips = Record(UICtrlMsg.OpenTipsUI);
        var results = new List<bool>();

        Exchange_gwCtrl.Instance!.Exchange(new ExchangeData_gw { vo = ActivityCardVOModel.Instance.GetVO(2)!, exchangeCallback = results.Add });
        var window = Assert.IsAssignableFrom<PayoutAddressWindow>(AddressWindow("ExchangeEmail_CommonUICtrl"));
        Type(window, "abc");
        window.Parts.Confirm!.FireClick(false, true);
        // Nothing signals an order that was not placed, so the test lets time pass before it
        // looks.
        game.RunFrames(120);

        Assert.Equal(PayoutAddressWindow.NotEmailTip, Assert.Single(tips()));
        Assert.Empty(results);
        // A refused address must leave the window free, so that the player can correct it and
        // press again.
        Assert.False(window.IsHeld);
        Assert.Empty(game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP"));
        Assert.Equal(20d, ServerCoins(game, uid), 4);
    }

    [Fact]
    public async Task A_slow_server_takes_one_order_and_the_overlay_and_held_buttons_last_until_its_reply()
    {
        using var packages = new UiPackagesScope();
        await using var game = await StartWithCoinsAsync(20);
        var uid = AppFacade.Account!.PlayerId!;
        var loading = ModuleMgr.Instance.GetUICtrl<GameLoadingUICtrl>()!;
        var results = new List<bool>();
        var data = CashCard(5, results);
        // The nine-second delay goes in first and is taken by the first request. The harmless
        // fault behind it stays unless a second request arrives.
        game.Server.Faults.Add(new Fault(FaultKind.Delay, "C2S_redeem_spec_coin", TimeSpan.FromSeconds(9)));
        CountRedeems(game, 1);

        Exchange_CommonCtrl.OpenExchangeConfirm(Engine.Host.HostContext.Current, data);
        var window = Assert.IsAssignableFrom<PayoutAddressWindow>(AddressWindow("ExchangeEmail_CommonUICtrl"));
        Type(window, "player@example.com");
        window.Parts.Confirm!.FireClick(false, true);

        // Past the old five-second close, the overlay is still up and a press sends nothing.
        var pressedAt = game.Clock.Now;
        game.RunUntil(() => game.Clock.Now - pressedAt > 7, "seven seconds of waiting", 12, 1);
        // Seven seconds lie within the nine of the delay, so the order is still unanswered here.
        Assert.Empty(results);
        Assert.NotNull(loading.view);
        Assert.False(window.Parts.Confirm.Enabled);
        // This press meets the disabled button while the order is waiting, and must send nothing.
        window.Parts.Confirm.FireClick(false, true);

        game.RunUntil(() => results.Count == 1, "the late reply", 15, 1);
        // The callback comes with the reply and the balance refresh follows on its own, so it gets
        // a separate wait.
        game.RunUntil(() => Math.Abs(FeatureSwitch.GetSpecCoinPP() - 15f) < 1e-3, "the refreshed balance");
        game.RunFrames(30);

        Assert.Equal([true], results);
        Assert.Null(loading.view);
        Assert.Equal(1, game.Server.Faults.Count);
        Assert.Single(game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP"));
        Assert.Equal(15d, ServerCoins(game, uid), 4);
        Assert.Equal(15f, FeatureSwitch.GetSpecCoinPP(), 3);
    }

    [Fact]
    public async Task Two_orders_of_the_same_amount_in_one_minute_each_take_their_own_settled_state()
    {
        await using var game = await StartWithCoinsAsync(30);
        var uid = AppFacade.Account!.PlayerId!;
        var model = ModuleMgr.Instance.GetModel<ExchangeRecord_CommonModel>()!;
        var results = new List<bool>();
        var first = CashCard(10, results);
        var second = CashCard(10, results);
        // With item and amount the same, only the order id can tell the two records apart.
        first.item_id = second.item_id = 2;

        Exchange_CommonCtrl.Instance!.DoExchange(first);
        game.RunUntil(() => results.Count == 1, "the first order");
        // Starts after the first order was answered: the subject is how records are matched, not
        // overlapping requests.
        Exchange_CommonCtrl.Instance.DoExchange(second);
        game.RunUntil(() => results.Count == 2, "the second order");

        Assert.Equal([true, true], results);
        Assert.False(string.IsNullOrEmpty(first.order_id));
        Assert.NotEqual(first.order_id, second.order_id);
        var orders = game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP");
        Assert.Equal(2, orders.Count);

        // The server pays the second and refuses the first.
        foreach (var (id, doc) in orders)
        {
            // Paying the second and refusing the first gives the equal orders opposite ends, so a
            // match by amount or time would show up as swapped states.
            var paid = doc.Value<string>("id") == second.order_id;
            game.Server.Store.UpdateRecord(uid, "spec_coin_redeem_PP", id, o => o["status"] = paid ? 2 : -1);
        }

        model.RequestServerOrders();
        // The list is fetched once, so the wait relies on the reply updating these same records.
        var records = model.GetRecords();
        game.RunUntil(() => records.All(r => r.IsEnd()), "both settled orders");

        Assert.Equal(RecordStatus_Common.Failed, records.Single(r => r.orderId == first.order_id).statusType);
        Assert.Equal(RecordStatus_Common.Successfully, records.Single(r => r.orderId == second.order_id).statusType);
    }

    [Fact]
    public async Task A_card_completed_on_the_device_whose_charge_is_refused_reports_failure_and_opens_no_success()
    {
        // 3 coins against a cost of 5, so the server must refuse the charge.
        await using var game = await StartWithCoinsAsync(3);
        var uid = AppFacade.Account!.PlayerId!;
        // The recorders are set up before the submit, so that no message can slip past them.
        var successWindows = Record(UICtrlMsg.OpenExchangeSuccess_CommonUI);
        var closes = Record(UICtrlMsg.CloseExchangeEmail_CommonUI);
        var finished = Record(UICtrlMsg.SpecCoinExchangeFinished);
        var results = new List<bool>();
        var data = CashCard(5, results);
        data.isReal = false;

        // The window is built without a controller and is not opened; only its submit path is
        // exercised.
        new ExchangeEmail_CommonUI(null).SubmitAddressFor(data, "player@example.com");
        game.RunUntil(() => results.Count == 1, "the refused charge");
        game.RunFrames(60);

        Assert.Equal([false], results);
        // The refusal must also end the order's in-flight state, not just report false.
        Assert.False(data.inFlight);
        Assert.Empty(successWindows());
        Assert.Empty(closes());
        Assert.Empty(finished());
        Assert.Equal(3d, ServerCoins(game, uid), 4);
        Assert.Equal(3f, FeatureSwitch.GetSpecCoinPP(), 3);
    }

    [Fact]
    public async Task An_order_applied_without_an_answer_is_asked_again_with_its_change_id_and_placed_once()
    {
        await using var game = await StartWithCoinsAsync(20);
        var uid = AppFacade.Account!.PlayerId!;
        var results = new List<bool>();
        var data = CashCard(5, results);
        // The server applies the order but sends no answer, the case in which a plain repeat would
        // charge twice.
        game.Server.Faults.Add(new Fault(FaultKind.Silence, "C2S_redeem_spec_coin"));

        Exchange_CommonCtrl.Instance!.DoExchange(data);
        // The id is set by the time DoExchange returns. It is kept here to show that the time-out
        // does not replace it, since the server recognises the repeat by it.
        var changeId = data.change_id;
        Assert.True(TesselCore.Net.ChangeIdStamp.TryReadMadeAt(changeId, out _), changeId);
        game.RunUntil(() => game.Lines.Any(l => l.StartsWith(Exchange_CommonCtrl.NoAnswerText, StringComparison.Ordinal)), "the time-out", 30);
        // A time-out leaves the outcome unknown, so neither the callback nor the failure text may
        // appear yet.
        Assert.Empty(results);
        Assert.Equal(changeId, data.change_id);
        Assert.DoesNotContain(game.Lines, l => l.Contains(Exchange_CommonCtrl.SpecCoinFailText, StringComparison.Ordinal));

        // After the next login the same change id is sent again and answered with the first order.
        game.RunUntil(() => results.Count == 1, "the answer after the re-login", 60);
        game.RunFrames(60);

        Assert.Equal([true], results);
        Assert.Single(game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP"));
        Assert.Equal(15d, ServerCoins(game, uid), 4);
        Assert.Equal(15f, FeatureSwitch.GetSpecCoinPP(), 3);
        // Once answered, the order is no longer held for another repeat.
        Assert.Equal(0, Exchange_CommonCtrl.Instance.UnansweredCount);
    }

    [Theory]
    [InlineData(FaultKind.Drop)]
    [InlineData(FaultKind.LateReply)]
    public async Task An_order_left_unanswered_when_the_game_quits_is_asked_again_by_the_next_run_and_placed_once(FaultKind fault)
    {
        await using var game = await StartWithCoinsAsync(20);
        var uid = AppFacade.Account!.PlayerId!;
        var repeats = new List<string>();
        game.Server.Log.Written += line =>
        {
            // The log may be written from a server thread, so the list is locked here and again
            // when it is counted.
            lock (repeats)
            {
                if (line.Contains("answered a repeated C2S_redeem_spec_coin", StringComparison.Ordinal))
                {
                    repeats.Add(line);
                }
            }
        };
        // The 120 seconds keep a late reply from arriving before the game quits.
        game.Server.Faults.Add(new Fault(fault, "C2S_redeem_spec_coin", TimeSpan.FromSeconds(120)));

        // Dropped before it was applied, or applied with its reply held back: either way the game quits unanswered.
        Exchange_CommonCtrl.Instance!.DoExchange(CashCard(5, []));
        // A dropped order leaves no record, so the used-up fault is the only sign of it. For the
        // late reply the record must exist too, or the game could quit before the order was
        // applied.
        game.RunUntil(() => game.Server.Faults.Count == 0 && (fault == FaultKind.Drop || game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP").Count == 1), "the order to reach the server");
        game.Relaunch();
        game.RunUntilShown();
        // The balance is the signal here, as this order's callback keeps no results: 20 - 5 = 15
        // once the answer has been taken in.
        game.RunUntil(() => GameTaskDataMgr.Instance.BalancesSettled && Math.Abs(FeatureSwitch.GetSpecCoinPP() - 15f) < 1e-3, "the order's answer in the next run", 40);
        game.RunFrames(60);

        Assert.Single(game.Server.Store.ListRecords(uid, "spec_coin_redeem_PP"));
        Assert.Equal(15d, ServerCoins(game, uid), 4);
        Assert.Equal(15f, FeatureSwitch.GetSpecCoinPP(), 3);
        lock (repeats)
        {
            // After a late reply the order was already applied, so the next run's request is
            // answered as a repeat: 1. After a drop it is the first one the server applies: 0.
            Assert.Equal(fault == FaultKind.LateReply ? 1 : 0, repeats.Count);
        }
    }

    /// <summary>Harmless faults, one taken per redeem request that reaches the server: what is left counts the requests.</summary>
    private static void CountRedeems(GameAgainstServer game, int room)
    {
        for (var i = 0; i < room; i++)
        {
            game.Server.Faults.Add(new Fault(FaultKind.Delay, "C2S_redeem_spec_coin", TimeSpan.Zero));
        }
    }

    /// <summary>
    /// Gives null when the named controller is of another kind or its window is not open, so
    /// callers assert the type before they use it.
    /// </summary>
    private static PayoutAddressWindow? AddressWindow(string ctrlName) =>
        (ModuleMgr.Instance.GetUICtrl(ctrlName) as PayoutAddressUICtrl)?.view;

    private static void Type(PayoutAddressWindow window, string address)
    {
        window.Parts.First!.Text = address;
        window.Parts.Second!.Text = address;
    }

    /// <summary>
    /// Cost equals amount, so an order of 5 takes 5 coins. Tests change item_id or isReal
    /// afterwards where they need another case, and the callback keeps only the success flag.
    /// </summary>
    private static ExchangeData_Common CashCard(float amount, List<bool> results) => new()
    {
        item_id = 1, amount = amount, cost = amount, cardType = CardType_Common.PayPal, costType = CardType_Common.PayPal,
        isReal = true, isCheckEmail = true, email = "player@example.com", exchangeCallback = (ok, _) => results.Add(ok),
    };

    private static async Task<GameAgainstServer> StartWithCoinsAsync(double coins)
    {
        var game = await ExchangeRedeemTests.StartWithCoinsAsync(coins);
        GameAgainstServer.LeaveGuide();
        return game;
    }

    private static double ServerCoins(GameAgainstServer game, string uid) => ExchangeRedeemTests.ServerCoins(game, uid);

    /// <summary>
    /// Returns a function that is called at the time of the assertion, so register it before the
    /// action under test.
    /// </summary>
    private static Func<List<object?>> Record(uint id) => ExchangeRedeemTests.RecordUi(id);
}
