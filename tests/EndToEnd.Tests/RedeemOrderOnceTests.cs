/*
 * Drives the gift, cash and diamond redeems through the client against a local server, with lost
 * replies, slow replies and fast double presses, and counts the orders the server holds
 * afterwards. StartAsync gives client and server the same opening balances. Press sends a road's
 * message straight to the controller, while the Open helpers return a real window's button, press
 * action and held state. AssertOrders then derives the expected records and balances from the
 * number of orders. The redeem switch is shared static state, so each test turns it on first and
 * off again in a finally block.
 */
using LocalServer.Faults;
using Newtonsoft.Json.Linq;
using TesselCore.Core;
using TesselCore.Core.Events;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace EndToEnd.Tests;

/// <summary>A redeem of the redeem screens places one order per press, whatever the network does with its reply.</summary>
public sealed class RedeemOrderOnceTests
{
    /// <summary>
    /// Gift and Cash announce their outcome with RedeemFinished. The waits and checks for Diamonds
    /// do not look at that message and rely on settled balances and the credit alone.
    /// </summary>
    public enum Road
    {
        Gift,
        Cash,
        Diamonds,
    }

    [Theory]
    [InlineData(Road.Gift)]
    [InlineData(Road.Cash)]
    [InlineData(Road.Diamonds)]
    public async Task A_redeem_whose_reply_was_lost_and_a_second_press_after_the_re_login_place_one_order(Road road)
    {
        // Set before the game starts and reset in the finally block, so a failed assert does not
        // leave the switch on for the next test.
        ModuleSwitches.SetRedeemGroup(true);
        try
        {
            await using var game = await StartAsync();
            // Both recorders are attached before the first press, so the counts below start from
            // zero and miss nothing.
            var relogin = game.Record(CtrlMsg.ReloginDone);
            var results = game.Record(CtrlMsg.RedeemFinished);
            var (type, press) = Press(road);
            // The fault is bound to this road's request type, so it waits for the redeem and is
            // not used up by other traffic.
            game.Server.Faults.Add(new Fault(FaultKind.DropAfterCommit, type));

            press();
            game.RunUntil(() => relogin().Count == 1, "the re-login", 40);
            // The first order is committed but unanswered as far as the client knows, so this
            // press has to end up as that same order and not a second one.
            press();
            game.RunUntil(() => GameTaskDataMgr.Instance.BalancesSettled && (road == Road.Diamonds || results().Count == 1), "the order's answer", 40);
            // The answer alone would not reveal a duplicate still on its way; the extra frames let
            // one arrive before counting.
            game.RunFrames(120);
            // Zero faults left proves the redeem request reached the server and met the drop, so
            // the test did exercise a lost reply.
            Assert.Equal(0, game.Server.Faults.Count);
            AssertOrders(game, road, 1, results());

            // Its answer ends the order: the next press is a new one.
            press();
            game.RunUntil(() => GameTaskDataMgr.Instance.BalancesSettled && (road == Road.Diamonds || results().Count == 2), "the next order's answer");
            game.RunFrames(60);
            AssertOrders(game, road, 2, results());
        }
        finally
        {
            ModuleSwitches.SetRedeemGroup(false);
        }
    }

    [Theory]
    [InlineData(Road.Gift)]
    [InlineData(Road.Diamonds)]
    public async Task A_slow_redeem_holds_the_overlay_and_its_buttons_until_its_reply_and_places_one_order(Road road)
    {
        ModuleSwitches.SetRedeemGroup(true);
        try
        {
            using var packages = new UiPackagesScope();
            await using var game = await StartAsync();
            var loading = ModuleMgr.Instance.GetUICtrl<GameLoadingUICtrl>()!;
            var results = game.Record(CtrlMsg.RedeemFinished);
            // Only the request type is taken here; the presses below go through the window's own
            // button.
            var (type, _) = Press(road);
            game.Server.Faults.Add(new Fault(FaultKind.Delay, type, TimeSpan.FromSeconds(9)));

            // One more harmless fault: left untaken, it shows no second request reached the server.
            game.Server.Faults.Add(new Fault(FaultKind.Delay, type, TimeSpan.Zero));
            // The inline data holds just Gift and Diamonds, so the second branch is the diamond
            // exchange.
            var (button, press, isHeld) = road == Road.Gift ? OpenGiftWindow(game) : OpenDiamondExchange(game);
            // Two presses with no frame run between them, so the second cannot count on a redraw
            // having disabled the button.
            press();
            press();

            // Past the old five-second close, the overlay is still up and the buttons are held.
            var pressedAt = game.Clock.Now;
            // Runs at speed 1 so that game time keeps pace with the server's delay. Seven seconds
            // is still short of the nine-second reply, so the order must be open here.
            game.RunUntil(() => game.Clock.Now - pressedAt > 7, "seven seconds of waiting", 12, 1);
            Assert.Empty(results());
            Assert.NotNull(loading.view);
            Assert.True(isHeld());
            Assert.False(button.Enabled);
            press();

            game.RunUntil(() => GameTaskDataMgr.Instance.BalancesSettled, "the late reply", 15, 1);
            game.RunFrames(30);

            // Answered: the overlay is gone, and the success keeps the order button grey until the window opens again.
            Assert.Null(loading.view);
            Assert.False(button.Enabled);
            // Two faults were queued and one is left: the three presses and their messages
            // produced a single request.
            Assert.Equal(1, game.Server.Faults.Count);
            AssertOrders(game, road, 1, results());
        }
        finally
        {
            ModuleSwitches.SetRedeemGroup(false);
        }
    }

    /// <summary>Every road of the redeem screens, with the pauses a fast double tap leaves between its presses.</summary>
    public static TheoryData<Road, int> RoadsAndPauses()
    {
        // Three roads with four pauses each give twelve cases.
        var data = new TheoryData<Road, int>();
        foreach (var road in Enum.GetValues<Road>())
        {
            foreach (var ms in new[] { 50, 100, 180, 300 })
            {
                data.Add(road, ms);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(RoadsAndPauses))]
    public async Task Two_presses_in_one_opening_of_the_window_some_milliseconds_apart_place_one_order_and_charge_once(Road road, int apartMs)
    {
        ModuleSwitches.SetRedeemGroup(true);
        try
        {
            using var packages = new UiPackagesScope();
            await using var game = await StartAsync();
            var results = game.Record(CtrlMsg.RedeemFinished);
            // Gift and cash share one window, which takes either kind of offer; the diamond
            // exchange has its own panel.
            var (button, press, _) = road switch
            {
                Road.Gift => OpenLoginWindow(game, Gift()),
                Road.Cash => OpenLoginWindow(game, CashRow),
                _ => OpenDiamondExchange(game),
            };

            press();
            var first = game.Clock.Now;
            // The pause is measured on the game clock at speed 1, so 180 means at least 0.18 s
            // between the presses.
            game.RunUntil(() => game.Clock.Now - first >= apartMs / 1000.0, "the pause between the presses", 10, 1);
            press();
            // Accepts one or more results, so a duplicate does not stall the wait but fails in
            // AssertOrders, where the list must match exactly.
            game.RunUntil(() => GameTaskDataMgr.Instance.BalancesSettled && (road == Road.Diamonds || results().Count >= 1), "the order's answer");
            game.RunFrames(120);

            AssertOrders(game, road, 1, results());

            // Its success locks the window's order button until the window opens again.
            Assert.False(button.Enabled);
            // Records and balances would still look right if a second request had been sent and
            // refused, so the error log must not mention a redeem either.
            Assert.DoesNotContain(game.Errors, e => e.Contains("redeem", StringComparison.OrdinalIgnoreCase) || e.Contains("credit2USD", StringComparison.Ordinal));
        }
        finally
        {
            ModuleSwitches.SetRedeemGroup(false);
        }
    }

    /// <summary>
    /// The redeem window of an offer with its address typed. Its press is the submit and, as this machine signs
    /// nobody in, both sign-in messages at once: two posts in one frame.
    /// </summary>
    private static (UiButton Button, Action Press, Func<bool> IsHeld) OpenGiftWindow(GameAgainstServer game) => OpenLoginWindow(game, Gift());

    /// <summary>
    /// Opens the window for the offer and runs two frames before reading its view. Both fields get
    /// the same address, as the second confirms the first. The returned functions are bound to this
    /// one window, so they serve for a single opening.
    /// </summary>
    private static (UiButton Button, Action Press, Func<bool> IsHeld) OpenLoginWindow(GameAgainstServer game, object offer)
    {
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemLoginUI, offer);
        game.RunFrames(2);
        var window = ModuleMgr.Instance.GetUICtrl<RedeemLoginUICtrl>()!.view!;
        window.EmailInput!.Text = "player@example.com";
        window.ConfirmInput!.Text = "player@example.com";
        return (window.SubmitButton!, () =>
        {
            window.SubmitButton!.FireClick(false, true);
            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.LoginBindDone, null);
            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.LoginBindNotice, null);
        }, () => window.IsHeld);
    }

    /// <summary>
    /// This road asks for no address, so its press is just the button click.
    /// </summary>
    private static (UiButton Button, Action Press, Func<bool> IsHeld) OpenDiamondExchange(GameAgainstServer game)
    {
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemUI, RedeemTab.cash);
        game.RunFrames(2);
        var panel = ModuleMgr.Instance.GetUICtrl<RedeemUICtrl>()!.view!.DiamondItem!;
        return (panel.ExchangeButton!, () => panel.ExchangeButton!.FireClick(false, true), () => panel.IsHeld);
    }

    /// <summary>
    /// Expects exactly the given number of orders since StartAsync, so a repeated call passes the
    /// running total. Two gift orders, for example, leave 160,000 - 2 * 50,000 = 60,000 credit and
    /// two gift records. Call it once balances have settled, because the last check compares the
    /// client's diamonds with the server's credit on all three roads.
    /// </summary>
    private static void AssertOrders(GameAgainstServer game, Road road, int orders, List<object?> results)
    {
        var uid = AppFacade.Account!.PlayerId!;
        var basic = game.PlayerDoc()["basic"]!;
        switch (road)
        {
            case Road.Gift:
                Assert.Equal(Enumerable.Repeat<object?>(RedeemCtrl.GiftSuccessText, orders), results);
                Assert.Equal(orders, game.Server.Store.ListRecords(uid, "gift").Count);
                Assert.Equal(Credit - (orders * GiftCost), basic.Value<int>("credit"));
                break;
            case Road.Cash:
                Assert.Equal(Enumerable.Repeat<object?>(RedeemCtrl.PayPalSuccessText, orders), results);
                Assert.Equal(orders, game.Server.Store.ListRecords(uid, "cash").Count);
                Assert.Equal(Usd - (orders * CashRow.amount), basic.Value<double>("USD"), 4);
                break;
            // The diamond road is judged by its charge alone: a second conversion would take the
            // cost twice.
            default:
                Assert.Equal(Credit - (orders * DiamondCost), basic.Value<int>("credit"));
                break;
        }

        Assert.Equal(basic.Value<int>("credit"), (int)FeatureSwitch.GetDiamonds());
    }

    /// <summary>
    /// Covers the two gift orders of the lost-reply test, 100,000 in total, so a missing second
    /// order cannot be put down to a lack of credit.
    /// </summary>
    private const int Credit = 160_000;
    private const int GiftCost = 50_000;
    private const double Usd = 60;

    private static RedeemVO CashRow => RedeemVOModel.Instance.GetVO(1)!;

    /// <summary>
    /// Read from the game's settings at each use, so the expected charge follows them.
    /// </summary>
    private static int DiamondCost => (int)FeatureSwitch.GetGiftExchangeDiamondCost();

    /// <summary>The request type of the road and one press of its button, as its screen sends it.</summary>
    private static (string Type, Action Press) Press(Road road) => road switch
    {
        Road.Gift => ("C2S_redeem", () => CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.RedeemGiftCard, new RedeemGiftArgs("player@example.com", Gift()))),
        Road.Cash => ("C2S_redeem_cash", () => CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.RedeemCash, new RedeemSelection("player@example.com", CashRow))),
        _ => ("C2S_credit2USD", () => CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ConvertCreditToUSD, null!)),
    };

    /// <summary>
    /// Builds a new object per call, so repeated presses carry equal but distinct offers and cannot
    /// be matched by reference.
    /// </summary>
    private static GiftOfferItem Gift() => new() { id = GiftId, provider = "Amazon", currency = "USD", amount = 5, diamondCost = GiftCost };

    /// <summary>
    /// Takes the id from the server's own default list, flattened over its providers, so the server
    /// knows the gift. First throws if no gift has that cost.
    /// </summary>
    private static int GiftId => LocalServer.Storage.PlayerDefaults.GiftList("US")
        .SelectMany(p => (JArray)p["gifts"]!).First(g => g.Value<int>("credit") == GiftCost).Value<int>("id");

    /// <summary>A player with credit and cash earned by a day of play, as the server counts it.</summary>
    private static async Task<GameAgainstServer> StartAsync()
    {
        var game = await GameAgainstServer.StartPlayingAsync();
        GameAgainstServer.LeaveGuide();
        // The server's document is changed first and the client's store is then set to the same
        // amounts; if they differed, the closing comparison in AssertOrders would fail.
        game.ChangePlayerDoc(doc =>
        {
            doc["basic"]!["credit"] = Credit;
            doc["basic"]!["USD"] = Usd;
            LocalServer.Sessions.OnlineTime.Set(doc, 86_400, game.Server.Clock());
        });
        GameTaskDataMgr.Instance.SetCredit(Credit);
        GameTaskDataMgr.Instance.SetUsd(Usd);
        return game;
    }
}
