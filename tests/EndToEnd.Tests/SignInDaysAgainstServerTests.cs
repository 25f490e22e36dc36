/*
 * Checks the daily check-in and the sign-in rows against a started server, reading each result
 * from both the client's models and the server's stored record. Tests launch the game, wait for
 * the login day, and start the start-up popup chain by message, which checks in and opens the
 * window. TapRow then claims rows through their own buttons. Replies take frames to arrive, so
 * each step waits for its effect before the next one relies on it.
 */
using TesselCore.Core.Events;
using ZizuzirUru.Activities;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Main.Startup;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UIBindings.NM_checkIn;

namespace EndToEnd.Tests;

public sealed class SignInDaysAgainstServerTests
{
    private static Newtonsoft.Json.Linq.JToken Basic(GameAgainstServer game) => game.Server.Store.Load(AppFacade.Account!.PlayerId)!["basic"]!;

    private static double ServerPayPal(GameAgainstServer game) => Basic(game)["SPEC_COIN"]!.Value<double>("PP");

    /// <summary>
    /// Gives null while the record has no sign data yet, so a wait on it simply goes on. Without
    /// formatting the array has no spaces, and two rows read as "[1,2]".
    /// </summary>
    private static string? ServerSignData(GameAgainstServer game) =>
        game.Server.Store.Load(AppFacade.Account!.PlayerId)!["preferences"]?["signData"]?.ToString(Newtonsoft.Json.Formatting.None);

    [Fact]
    public async Task The_start_up_check_in_credits_once_a_day_and_a_reached_sign_row_pays_once_on_both_sides()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        GameAgainstServer.LeaveGuide();
        var store = GameTaskDataMgr.Instance;
        var info = TesselCore.Core.ModuleMgr.Instance.GetModel<InfoModel>()!;
        var ctrl = TesselCore.Core.ModuleMgr.Instance.GetUICtrl<SigninDayUICtrl>()!;
        game.RunUntil(() => store.GetActivityLoginDay() == 1, "the first login day");

        // The start-up chain's first step: the day's check-in reaches the server and the window opens.
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.StartStartupPopups, null);
        game.RunUntil(() => ctrl.view != null, "the sign-in window of the start-up chain");
        // The check-in is null until the first reply, and null never equals 1, so the wait holds
        // until then.
        game.RunUntil(() => info.basic!.daily_check_in?.day == 1, "the check-in reply");
        Assert.Equal(1, Basic(game)["daily_check_in"]!.Value<int>("day"));
        TapRow(ctrl, 1);
        // Row 2 isn't reached on login day 1, so this tap must pay nothing; the exact total of 1.0
        // below would show it if it did.
        TapRow(ctrl, 2);
        game.RunUntil(() => store.BalancesSettled && ServerPayPal(game) > 0, "the first row's credit");
        TapRow(ctrl, 1);
        game.RunUntil(() => store.BalancesSettled, "nothing more");
        // One row pays 1.0. A total still at 1.0 covers both the early tap on row 2 and the
        // repeated tap on row 1.
        Assert.Equal(1.0, ServerPayPal(game), 4);
        Assert.Equal([1], store.GetSignData());

        // A second check-in the same day is refused and pays nothing on either side.
        var credit = Basic(game).Value<long>("credit");
        Assert.Equal(credit, info.basic!.credit);
        // Sent straight over the connection, not through the window, so that the server itself has
        // to decide on the repeat.
        TesselCore.Net.WSNetMgr.Instance.Send(new C2S_daily_check_in { data = new C2S_daily_check_in_data { change_id = BalanceOutbox.NewChangeId() } });
        // A refusal changes no balance that could be waited for, so its log line is the signal.
        // Only the start of the line is compared.
        game.RunUntil(() => game.Lines.Exists(l => l.StartsWith("[SigninDayUICtrl]check-in refused", StringComparison.Ordinal)), "the refusal");
        Assert.Equal((credit, 1), (Basic(game).Value<long>("credit"), Basic(game)["daily_check_in"]!.Value<int>("day")));
        Assert.Equal((credit, 1), ((long)info.basic.credit, info.basic.daily_check_in!.day));
        Assert.Equal(ServerPayPal(game), info.basic.SPEC_COIN!.PP, 4);
    }

    [Fact]
    public async Task A_run_that_opens_a_screen_for_a_developer_shows_no_start_up_popup_over_it()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        // Set before the launch and reset in the finally block: the flag is static and would
        // otherwise silence the popups of later tests in the same process.
        CommonInitCtrl.SkipPopupsForThisRun = true;
        try
        {
            game.Launch();
            game.RunUntilShown();
            GameAgainstServer.LeaveGuide();
            var ctrl = TesselCore.Core.ModuleMgr.Instance.GetUICtrl<SigninDayUICtrl>()!;
            game.RunUntil(() => GameTaskDataMgr.Instance.GetActivityLoginDay() == 1, "the first login day");

            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.StartStartupPopups, null);
            // A window that must not appear can't be waited for, so a fixed 60 frames give it the
            // chance to. The log line checked below shows the chain did run to its end.
            game.Host.RunFrames(60);

            Assert.Null(ctrl.view);
            Assert.Null(CommonInitCtrl.Instance!.CurrentStep);
            Assert.Contains("游戏启动弹窗流程结束", game.Lines);
        }
        finally
        {
            CommonInitCtrl.SkipPopupsForThisRun = false;
        }
    }

    // A tap on the row's own claim button in the open window.
    private static void TapRow(SigninDayUICtrl ctrl, int id)
    {
        // Row ids count from 1 and the list's children from 0, so row 1 is child 0. The window
        // must be open.
        var item = (NMCheckInComNormalLabel)ctrl.view!.View!.listDay!.GetChildAt(id - 1);
        item.btnClaim!.FireClick(false, true);
    }

    private static bool RowClaimedOnScreen(SigninDayUICtrl ctrl, int id) =>
        ((NMCheckInComNormalLabel)ctrl.view!.View!.listDay!.GetChildAt(id - 1)).btnClaim!.ctrlState!.SelectedIndex == 1;

    /// <summary>
    /// Waits for the given day, not just for any check-in: on day 2 the model can still hold day 1
    /// until the new reply comes.
    /// </summary>
    private static void OpenByStartUpChain(GameAgainstServer game, SigninDayUICtrl ctrl, int day)
    {
        var info = TesselCore.Core.ModuleMgr.Instance.GetModel<InfoModel>()!;
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.StartStartupPopups, null);
        game.RunUntil(() => ctrl.view != null, "the sign-in window of day " + day);
        game.RunUntil(() => info.basic!.daily_check_in?.day == day, "the check-in reply of day " + day);
    }

    [Fact]
    public async Task Coming_back_the_next_day_reaches_the_second_sign_row_and_each_row_pays_once_on_both_sides()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        GameAgainstServer.LeaveGuide();
        var ctrl = TesselCore.Core.ModuleMgr.Instance.GetUICtrl<SigninDayUICtrl>()!;
        game.RunUntil(() => GameTaskDataMgr.Instance.GetActivityLoginDay() == 1, "the first login day");
        OpenByStartUpChain(game, ctrl, 1);
        TapRow(ctrl, 1);
        TapRow(ctrl, 2);
        game.RunUntil(() => GameTaskDataMgr.Instance.BalancesSettled && ServerPayPal(game) > 0, "the first row's credit");
        Assert.True(RowClaimedOnScreen(ctrl, 1));
        Assert.False(RowClaimedOnScreen(ctrl, 2));
        // Waited for before the day passes, so that the second launch starts from a record that
        // already holds the claim.
        game.RunUntil(() => ServerSignData(game) == "[1]", "the claimed row in the server's record");

        // Past midnight on both sides: the player starts the game again.
        game.PassDays(1);
        game.Relaunch();
        game.RunUntilShown();
        // The store and the controller are fetched again after the relaunch, so the steps below
        // don't work on objects of the first run.
        var store = GameTaskDataMgr.Instance;
        ctrl = TesselCore.Core.ModuleMgr.Instance.GetUICtrl<SigninDayUICtrl>()!;
        game.RunUntil(() => store.GetActivityLoginDay() == 2, "the second login day");
        Assert.Equal(2, game.Server.Store.Load(AppFacade.Account!.PlayerId)!.Value<int>("login_days"));
        OpenByStartUpChain(game, ctrl, 2);
        Assert.Equal(2, Basic(game)["daily_check_in"]!.Value<int>("day"));
        Assert.True(RowClaimedOnScreen(ctrl, 1));
        TapRow(ctrl, 2);
        // Row 1 left 1.0 and row 2 brings it to 2.0, so 1.5 tells the two apart whatever the
        // rounding.
        game.RunUntil(() => store.BalancesSettled && ServerPayPal(game) > 1.5, "the second row's credit");
        // Three taps that must pay nothing: a row just claimed, a row claimed the day before, and
        // a row not reached on day 2.
        TapRow(ctrl, 2);
        TapRow(ctrl, 1);
        TapRow(ctrl, 3);
        game.RunUntil(() => store.BalancesSettled, "nothing more");

        var info = TesselCore.Core.ModuleMgr.Instance.GetModel<InfoModel>()!;
        Assert.Equal(2.0, ServerPayPal(game), 4);
        Assert.Equal(ServerPayPal(game), info.basic!.SPEC_COIN!.PP, 4);
        Assert.Equal([1, 2], store.GetSignData());
        Assert.True(RowClaimedOnScreen(ctrl, 2));
        game.RunUntil(() => ServerSignData(game) == "[1,2]", "both claimed rows in the server's record");
    }
}
