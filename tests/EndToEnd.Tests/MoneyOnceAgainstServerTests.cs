/*
 * Puts cash, credit and diamond changes through the running client while the local server delays,
 * reorders, loses or refuses its answers, then compares the server's figure with the client's.
 * Changes enter through GameTaskDataMgr, its Wallet or the reward flights, and the tests mostly
 * wait for BalancesSettled before they compare. Extra frames after that wait give a repeated
 * report or a late answer time to do harm. GameTaskDataMgr.Instance is looked up again after a
 * relaunch, so that the new run's data is read.
 */
using LocalServer.Faults;
using TesselCore.Core.Events;
using TesselCore.Data;
using TesselCore.UI;
using ZizuzirUru.Activities;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace EndToEnd.Tests;

/// <summary>Whatever the network does, a balance change lands once on the server and the client shows what the server holds.</summary>
public sealed class MoneyOnceAgainstServerTests
{
    /// <summary>
    /// Evaluated at each use, so it follows the balance as the client's features see it.
    /// </summary>
    private static float ClientPayPal => FeatureSwitch.GetSpecCoinPP();

    private static Task<GameAgainstServer> StartAsync() => GameAgainstServer.StartPlayingAsync();

    [Fact]
    public async Task A_claim_made_while_the_link_is_down_is_reported_once_when_it_is_back()
    {
        await using var game = await StartAsync();
        var store = GameTaskDataMgr.Instance;
        var relogin = game.Record(CtrlMsg.ReloginDone);

        game.Server.DropAll();
        // Waits until the client itself knows the link is down; a claim made sooner could still be
        // handed to the old connection.
        game.RunUntil(() => !NetReadyState.CanSend, "the link to go down");
        GameUIUtil.AddPayPalFromReward(Engine.Host.HostContext.Current, new ResReceiveRequest { type = RewardKind.PPCard, amount = 0.5f });
        // The claim is counted and held in flight although nothing can be sent, which is what lets
        // it survive until the re-login.
        Assert.Equal((1, 1), (store.GetPpReceiveCount(), store.InFlightCount));
        Assert.Equal(0.5f, GameTaskDataMgr.Instance.Wallet.InFlight, 4);

        game.RunUntil(() => relogin().Count == 1 && store.BalancesSettled, "the re-login and the claim's answer", 40);
        // A second report sent in these frames would raise the server to 1.0 instead of 0.5.
        game.RunFrames(60);
        Assert.Equal(0.5, game.ServerPayPal(), 4);
        Assert.Equal(0.5f, ClientPayPal, 4);
    }

    [Theory]
    [InlineData(FaultKind.Delay, 8)]
    [InlineData(FaultKind.LateReply, 10)]
    [InlineData(FaultKind.DropAfterCommit, 0)]
    public async Task A_cash_report_the_server_applied_but_did_not_answer_in_time_is_applied_once(FaultKind fault, int seconds)
    {
        await using var game = await StartAsync();
        var store = GameTaskDataMgr.Instance;
        // The seconds matter to the two slow faults. DropAfterCommit loses the answer together
        // with the link, so it is given 0.
        game.Server.Faults.Add(new Fault(fault, "C2S_update_spec_coin", TimeSpan.FromSeconds(seconds)));
        GameTaskDataMgr.Instance.Wallet.SetPending(0.05f);

        MoneyModel.FlushPendingRewards(GameTaskDataMgr.Instance.Wallet);
        // The server's figure must have moved as well, so the wait cannot end on a store that
        // counts as settled before the report has gone out.
        game.RunUntil(() => store.BalancesSettled && game.ServerPayPal() > 0, "the report's answer", 60);
        game.RunFrames(60);

        // Proves that the client gave up waiting and took the retry path; without it an
        // undisturbed report would pass too. Applied twice, the report would leave 0.10 on the
        // server.
        Assert.Contains(game.Lines, l => l.Contains("no answer, will retry", StringComparison.Ordinal));
        Assert.Equal(0f, GameTaskDataMgr.Instance.Wallet.Pending);
        Assert.Equal(0.05, game.ServerPayPal(), 4);
        Assert.Equal(0.05f, ClientPayPal, 4);
    }

    /// <summary>How the first change's answer comes after a second change of the same balance has landed.</summary>
    public enum LateAnswer
    {
        /// <summary>Sent once, its answer held back behind the next one's.</summary>
        Reordered,

        /// <summary>Sent once, answered after the client's time-out.</summary>
        AfterTimeOut,

        /// <summary>Applied, the link dropped, sent again: the server's first answer comes back late to the repeat.</summary>
        Repeated,
    }

    [Theory]
    [InlineData("C2S_update_spec_coin", LateAnswer.Reordered)]
    [InlineData("C2S_update_spec_coin", LateAnswer.AfterTimeOut)]
    [InlineData("C2S_update_spec_coin", LateAnswer.Repeated)]
    [InlineData("C2S_update_credit", LateAnswer.Reordered)]
    [InlineData("C2S_update_credit", LateAnswer.Repeated)]
    public async Task An_answer_that_comes_after_a_later_change_does_not_put_back_the_balance_it_held(string type, LateAnswer how)
    {
        await using var game = await StartAsync();
        var store = GameTaskDataMgr.Instance;
        var payPal = type == "C2S_update_spec_coin";
        // Credit is checked relative to this starting figure, while the cash balance is expected
        // to start at 0.
        var credit0 = game.PlayerDoc()["basic"]!.Value<int>("credit");
        // The two changes differ in size, so a lost or doubled one shows in the sum: 0.05 + 0.10 =
        // 0.15 in cash, 10 + 20 = 30 in credit. A client put back by the first answer would show
        // 0.05, or 10 above the start.
        void Change(int times)
        {
            if (payPal)
            {
                store.SendSpecCoinChange(0.05f * times, null, null);
            }
            else
            {
                store.SendCreditChange(10 * times, "test", 1);
            }
        }

        switch (how)
        {
            case LateAnswer.Reordered:
                // Both changes go out with no frame run between them, so that the first answer can
                // be held behind the second.
                game.Server.Faults.Add(new Fault(FaultKind.Reorder, type));
                Change(1);
                Change(2);
                break;
            case LateAnswer.AfterTimeOut:
                game.Server.Faults.Add(new Fault(FaultKind.LateReply, type, TimeSpan.FromSeconds(10)));
                Change(1);
                // The second change has to wait for the time-out, or it would not be the later one
                // in this scenario.
                game.RunUntil(() => game.Lines.Exists(l => l.Contains("no answer, will retry", StringComparison.Ordinal)), "the time-out");
                Change(2);
                break;
            case LateAnswer.Repeated:
                game.Server.Faults.Add(new Fault(FaultKind.DropAfterCommit, type));
                // Faults of one type are used up in turn: the first takes the original request and
                // this one slows the answer to its repeat, leaving time for the second change to
                // land before it.
                game.Server.Faults.Add(new Fault(FaultKind.LateReply, type, TimeSpan.FromSeconds(2)));
                Change(1);
                // Two request ids on one change mean that it has been sent twice.
                game.RunUntil(() => store.Outbox.Changes.Any(c => c.requestIds.Count == 2), "the repeat", 40);
                Change(2);
                break;
        }

        // A fault left over would mean that the planned disturbance never took place.
        game.RunUntil(() => store.BalancesSettled && game.Server.Faults.Count == 0, "both answers", 40);
        double Server() => payPal ? game.ServerPayPal() : game.PlayerDoc()["basic"]!.Value<int>("credit");
        double Client() => payPal ? ClientPayPal : store.credit;

        // Each change once on the server, and the client back on the server's figure, not the first answer's.
        Assert.Equal(payPal ? 0.15 : credit0 + 30, Server(), 4);
        game.RunUntil(() => Math.Abs(Client() - Server()) < 1e-4, "the client to show the server's balance", 5);
        // The wait above lets the client reach the server's figure; these frames check that it
        // stays there.
        game.RunFrames(60);
        Assert.Equal(Server(), Client(), 4);
    }

    [Fact]
    public async Task Collected_cash_the_server_refuses_is_not_sent_again_and_the_money_bar_shows_the_true_balance()
    {
        await using var game = await StartAsync();
        var bar = Assert.IsType<MoneyUI>(UIMgr.Instance!.GetDynamicUI(MoneyUI.UIName));
        // Over the per-report cap: the server refuses it, as it does past a day's limit.
        GameTaskDataMgr.Instance.Wallet.SetPending(60f);
        MoneyModel.FlushPendingRewards(GameTaskDataMgr.Instance.Wallet);
        game.RunUntil(() => GameTaskDataMgr.Instance.BalancesSettled, "the refusal");
        // Long enough for a retry to show: the refusals counted below must still be 1.
        game.RunFrames(600);

        var refusals = game.Lines.Count(l => l.StartsWith("[BalanceOutbox]C2S_update_spec_coin", StringComparison.Ordinal) && l.Contains("refused", StringComparison.Ordinal));
        // Pending must be 0 as well, since an amount left there would go out again with the next
        // flush.
        Assert.Equal((1, 0f), (refusals, GameTaskDataMgr.Instance.Wallet.Pending));
        Assert.Equal(0, game.ServerPayPal(), 4);
        // The expected text comes from the game's own formatter, so the check does not depend on
        // the currency format.
        Assert.Equal(ExchangeCommonUtil.FormatLocalMoney(0f, false), bar.View!.btnCashGold!.txtValue!.Text);
    }

    [Fact]
    public async Task A_refused_claim_puts_the_money_bar_back_on_the_true_balance()
    {
        await using var game = await StartAsync();
        var bar = Assert.IsType<MoneyUI>(UIMgr.Instance!.GetDynamicUI(MoneyUI.UIName));
        var text = bar.View!.btnCashGold!.txtValue!;
        // Stays null until the server's verdict reaches the callback, which is what the wait below
        // looks for.
        var outcome = (BalanceOutcome?)null;

        // Over the per-report cap: the server refuses it.
        RewardFlights.ShowPPAnim(Engine.Host.HostContext.Current, () => GameTaskDataMgr.Instance.Wallet.Credit(60f, o => outcome = o), 60);
        game.RunUntil(() => outcome != null, "the refusal");
        // The bar gets just two frames after the refusal to return to zero.
        game.RunFrames(2);

        Assert.Equal(BalanceOutcome.Refused, outcome);
        Assert.Equal(0, game.ServerPayPal(), 4);
        Assert.Equal(ExchangeCommonUtil.FormatLocalMoney(0f, false), text.Text);
    }

    [Theory]
    [InlineData("count-up flight")]
    [InlineData("icon burst")]
    public async Task Diamonds_in_the_air_when_the_game_quits_are_credited_once(string flight)
    {
        await using var game = await StartAsync();
        var store = GameTaskDataMgr.Instance;
        var before = store.GetDiamond();
        // The first flight credits all 25 in one callback. The burst credits 1 per call, so it
        // needs 25 calls and can be cut off with part of them made.
        if (flight == "count-up flight")
        {
            RewardFlights.ShowDiamondAnim(Engine.Host.HostContext.Current, () => GameUIUtil.AddDiamondsAmount(Engine.Host.HostContext.Current, 25), 25);
        }
        else
        {
            RewardFlights.ReceiveAnim(Engine.Host.HostContext.Current, System.Numerics.Vector3.Zero, new System.Numerics.Vector3(100, 100, 0), null, null, () => GameUIUtil.AddDiamondsAmount(Engine.Host.HostContext.Current, 1), 25);
        }

        // About 0.4 s into the flight.
        game.RunFrames(24);
        // Guards the premise: had everything been credited by now, quitting would interrupt
        // nothing.
        Assert.True(store.GetDiamond() < before + 25);

        game.Relaunch();
        game.RunUntilShown();
        // The exact sum rules out both a lost remainder and a second credit, on the client here
        // and in the server's document below.
        Assert.Equal(before + 25, GameTaskDataMgr.Instance.GetDiamond(), 3);
        Assert.Equal(before + 25, game.PlayerDoc()["preferences"]!.Value<float>("diamond"), 3);
    }

    [Theory]
    [InlineData(FaultKind.Drop)]
    [InlineData(FaultKind.DropAfterCommit)]
    public async Task Pending_cash_left_when_the_game_quits_is_reported_once_from_the_next_run(FaultKind fault)
    {
        await using var game = await StartAsync();
        // The fault hits the first report that goes out. With DropAfterCommit the server has
        // already applied it, so the repeat must not add another 0.05.
        game.Server.Faults.Add(new Fault(fault, "C2S_update_spec_coin"));
        GameTaskDataMgr.Instance.Wallet.SetPending(0.05f);

        // The test never flushes the pending cash, so quitting itself has to keep it or report it.
        game.Relaunch();

        // A new process starts with nothing pending: only what the last run kept on disk goes.
        GameTaskDataMgr.Instance.Wallet.SetPending(0f);
        game.RunUntilShown();
        game.RunUntil(() => GameTaskDataMgr.Instance.BalancesSettled, "the report of the last run", 40);
        // Shows that a report really was disturbed, so the balance below was reached in spite of
        // it.
        Assert.Equal(0, game.Server.Faults.Count);
        Assert.Equal(0.05, game.ServerPayPal(), 4);
        Assert.Equal(0.05f, ClientPayPal, 4);
    }

    [Fact]
    public async Task A_raffle_purchase_refreshes_the_diamonds_the_client_shows_and_checks_with()
    {
        await using var game = await StartAsync();
        var raffle = RaffleCtrl.Instance!;
        // The server's document and the client's credit are set to the same 500, so a difference
        // after the purchase comes from the purchase alone.
        game.ChangePlayerDoc(doc => doc["basic"]!["credit"] = 500);
        GameTaskDataMgr.Instance.SetCredit(500);
        var before = FeatureSwitch.GetDiamonds();

        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.RaffleBuyTicket, 0);
        // The purchase flag alone could be clear before the new balance is in, so the wait also
        // asks for a changed figure.
        game.RunUntil(() => !raffle.buyPending && FeatureSwitch.GetDiamonds() != before, "the refreshed balance");

        // Compared with the server's document and not with a price, so the test holds whatever a
        // ticket costs; the next check makes sure that something was spent.
        Assert.Equal(game.PlayerDoc()["basic"]!.Value<double>("credit"), FeatureSwitch.GetDiamonds());
        Assert.True(FeatureSwitch.GetDiamonds() < before);
    }

    [Fact]
    public async Task The_first_pass_level_pays_its_ten_and_twenty_cents()
    {
        await using var game = await StartAsync();
        var store = GameTaskDataMgr.Instance;
        var popups = new List<object?>();
        // The listener keeps the reward batch that the popup would get, so the test can answer it
        // without the window.
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.OpenPropRewardUI, popups.Add);

        store.SetPassLevel(1);
        PassCardCtrl.Instance!.CollectReward(1);
        var batch = Assert.IsType<RewardBatch>(Assert.Single(popups));
        // Runs the batch's receive callback with its own entries, in place of a tap on the popup.
        batch.onReceive!(batch.entries, false);
        game.RunUntil(() => store.BalancesSettled && game.ServerPayPal() > 0, "the level's PayPal credit");

        // Both parts have to arrive: 0.10 + 0.20 = 0.30, so either one alone fails.
        Assert.Equal(0.30, game.ServerPayPal(), 4);
        Assert.Equal(0.30f, ClientPayPal, 4);
    }
}
