using LocalServer.Faults;
using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Activities;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace EndToEnd.Tests;

/// <summary>A press on a raffle pack buys one pack, however late the server answers it.</summary>
public sealed class RaffleBuyOnceTests
{
    public enum Answer
    {
        Accepted,
        Refused,
        TimedOut,
    }

    private const string BuyType = "C2S_common_raffle_pool_buy_ticket";

    // Pack 1: five tickets for 450 diamonds; pack 0 is the advert ticket's while one is due.
    private const int Pack = 1;
    private const int Price = 450;
    private const int Tickets = 5;
    private const int ShownCredit = 1000;

    [Theory]
    [InlineData(Answer.Accepted, ShownCredit)]
    [InlineData(Answer.Refused, 100)]
    [InlineData(Answer.TimedOut, ShownCredit)]
    public async Task Presses_while_a_purchase_waits_for_its_answer_hold_the_buy_buttons_and_buy_one_pack(Answer answer, int serverCredit)
    {
        using var packages = new UiPackagesScope();
        await using var game = await StartAsync(serverCredit);
        var raffle = RaffleCtrl.Instance!;
        var screen = OpenWindow(game);
        var timedOut = answer == Answer.TimedOut;

        // The reply comes a few real seconds late, past the request's time-out when the clock runs four times as fast.
        game.Server.Faults.Add(new Fault(FaultKind.LateReply, BuyType, TimeSpan.FromSeconds(timedOut ? 8 : 3)));

        // One more harmless fault: left untaken, it shows no second request reached the server.
        game.Server.Faults.Add(new Fault(FaultKind.Delay, BuyType, TimeSpan.Zero));

        // Two presses in one frame: the click and a second one that reached the controller before the button greyed.
        Press(screen);
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.RaffleBuyTicket, Pack);
        Assert.True(raffle.buyPending);
        AssertHeld(screen, true);

        var pressedAt = game.Clock.Now;
        game.RunUntil(() => game.Clock.Now - pressedAt > 2, "two seconds of waiting", 10, 1);
        Assert.True(raffle.buyPending);
        AssertHeld(screen, true);
        Press(screen);
        game.RunFrames(2);
        Assert.Equal(1, game.Server.Faults.Count);

        if (timedOut)
        {
            // No answer within the time-out: the buttons come back, and the purchase stays open under its change id.
            game.RunUntil(() => !raffle.buyPending, "the purchase's time-out", 10);
            Assert.InRange(game.Clock.Now - pressedAt, 15, 18);
            game.RunFrames(2);
            AssertHeld(screen, false);
            Assert.Equal(1, GameTaskDataMgr.Instance.InFlightCount);

            // A press then asks the same purchase again, which the server already applied: still one pack.
            Press(screen);
            Assert.True(raffle.buyPending);
            AssertHeld(screen, true);
        }

        game.RunUntil(() => !raffle.buyPending && GameTaskDataMgr.Instance.BalancesSettled, "the purchase's answer", 15, timedOut ? GameAgainstServer.Speed : 1);
        game.RunUntil(() => !raffle.infoPending && (int)FeatureSwitch.GetDiamonds() == game.PlayerDoc()["basic"]!.Value<int>("credit"), "the server's balances and raffle info");
        game.RunFrames(30);

        AssertHeld(screen, false);
        Assert.Equal(timedOut ? 0 : 1, game.Server.Faults.Count);
        var bought = answer == Answer.Refused ? 0 : 1;
        var doc = game.PlayerDoc();
        Assert.Equal((bought * Tickets, bought), (doc["raffle"]!.Value<int>("ticket"), doc["raffle"]!.Value<int>("cur_buy_cnt" + Pack)));
        Assert.Equal(serverCredit - (bought * Price), doc["basic"]!.Value<int>("credit"));
        Assert.Equal(serverCredit - (bought * Price), (int)FeatureSwitch.GetDiamonds());
        Assert.Equal(bought * Tickets, raffle.model!.extraInfo!.ticket);
    }

    private static void Press(RaffleUI screen) => screen.Tickets[Pack].View!.btnBuy!.FireClick(false, true);

    // The buy buttons as the window shows them now: its panels are made again with each answer it hears.
    private static void AssertHeld(RaffleUI screen, bool held)
    {
        Assert.Equal(FeatureSwitch.GetConf()!.shop!.Count, screen.Tickets.Count);
        foreach (var ticket in screen.Tickets)
        {
            UiButton button = ticket.View!.btnBuy!;
            Assert.Equal((!held, held), (button.Enabled, button.Grayed));
        }
    }

    private static RaffleUI OpenWindow(GameAgainstServer game)
    {
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRaffleUI, null);
        game.RunFrames(2);
        var screen = (RaffleUI)UIMgr.Instance!.GetDynamicUI(RaffleUI.UIName)!;
        var raffle = RaffleCtrl.Instance!;
        game.RunUntil(() => raffle.model!.extraInfo != null && !raffle.infoPending && !raffle.historyPending, "the raffle info and history");
        game.RunFrames(2);
        AssertHeld(screen, false);
        return screen;
    }

    /// <summary>A player whose shown diamonds cover the pack; the server holds <paramref name="serverCredit"/>.</summary>
    private static async Task<GameAgainstServer> StartAsync(int serverCredit)
    {
        var game = await GameAgainstServer.StartPlayingAsync();
        GameAgainstServer.LeaveGuide();
        game.ChangePlayerDoc(doc => doc["basic"]!["credit"] = serverCredit);
        GameTaskDataMgr.Instance.SetCredit(ShownCredit);
        return game;
    }
}
