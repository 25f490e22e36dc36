/*
 * Checks that the client's player record and the server's stored copy agree after a sync, after
 * balance reports and across a quit. Each test starts its own server, launches the client against
 * it and runs frames until a condition holds, because replies arrive only while frames run. Client
 * state is read through GameTaskDataMgr and the server's through Doc, and the asserts set one
 * against the other.
 */
using System.Numerics;
using Engine.Host;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Gameplay.World;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;

namespace EndToEnd.Tests;

public sealed class PlayerDataAgainstServerTests
{
    /// <summary>
    /// Loads the stored document again on each call, so a wait that polls it sees later writes. It
    /// needs a logged-in account, as the player id comes from there.
    /// </summary>
    private static JObject Doc(GameAgainstServer game) => game.Server.Store.Load(AppFacade.Account!.PlayerId)!;

    [Fact]
    public async Task A_new_players_record_reaches_the_server_and_comes_back_with_the_next_login()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        var store = GameTaskDataMgr.Instance;

        store.SetGameLevel(7);
        store.GetSignData().Add(1);
        store.SaveSignData();
        store.SyncPreferences();
        // A new player's document may not hold preferences yet, so the null-conditional read keeps
        // the wait going until the sync lands.
        game.RunUntil(() => Doc(game)["preferences"]?.Value<int?>("gameLevel") == 7, "the preferences on the server");

        var prefs = (JObject)Doc(game)["preferences"]!;
        Assert.Equal(store.GetDataVer(), prefs.Value<long>("data_ver"));
        Assert.Equal([1], prefs["signData"]!.Values<int>());

        // Recording starts before the connections are dropped, so a count of one can only be the
        // re-login this drop causes.
        var relogin = game.Record(CtrlMsg.ReloginDone);
        game.Server.DropAll();
        game.RunUntil(() => relogin().Count == 1, "the re-login");
        Assert.Equal(7, LoginModel.Find()!.regLoginData!.preferences!.gameLevel);
    }

    [Fact]
    public async Task After_accepted_and_crafted_balance_reports_the_server_and_the_client_hold_the_same_balances()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        var store = GameTaskDataMgr.Instance;
        var info = TesselCore.Core.ModuleMgr.Instance.GetModel<InfoModel>()!;

        // True here does not mean accepted: the 60 reports below return true as well and are
        // refused. Only the settled balances show the outcome, here 0.5 sent with a final 2 giving
        // 1.0.
        Assert.True(store.SendUsdChange(0.5f, null, "e2e", null, null, null, null, 2));
        Assert.True(store.SendSpecCoinChange(2f, null, "e2e"));
        game.RunUntil(() => store.BalancesSettled, "the accepted reports");
        Assert.Equal(1.0, store.USD, 6);
        Assert.Equal(2f, info.basic!.SPEC_COIN!.PP, 4);

        // Over the per-report cap: the server refuses and neither side moves.
        Assert.True(store.SendUsdChange(60f, null, "e2e"));
        Assert.True(store.SendSpecCoinChange(60f, null, "e2e"));
        game.RunUntil(() => store.BalancesSettled, "the refusals");

        var basic = (JObject)Doc(game)["basic"]!;
        Assert.Equal(1.0, store.USD, 6);
        Assert.Equal(basic.Value<double>("USD"), store.USD, 6);
        Assert.Equal(basic["SPEC_COIN"]!.Value<double>("PP"), info.basic.SPEC_COIN.PP, 4);
        // The refused 60 must not raise the recorded maximum either, which stays at the accepted
        // 2.
        Assert.Equal(2f, store.GetHistoryMaxPayPal());
    }

    [Fact]
    public async Task Task_progress_made_just_before_a_quit_reaches_the_server_and_shows_after_the_restart()
    {
        // Declared before the game, so it is disposed after it.
        using var packages = new UiPackagesScope();
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        GameAgainstServer.LeaveGuide();
        game.RunUntil(() => GpWorld.Me?.IceSystem != null, "the world");
        var store = GameTaskDataMgr.Instance;
        game.RunFrames(600);
        // The knock-ice task, whichever place the draw gave it: only taps count it.
        var knock = store.GetRefuGameTaskData().doGameTasks.First(t => t.type == 1);
        var before = knock.num;

        // A few taps, then a quit well inside one save interval: only the quit can carry them.
        var taps = 0;
        while (taps < 3)
        {
            // A tap that returns false is not counted; the loop runs a frame and tries again.
            if (GpWorld.Me!.IceSystem!.Tap(Vector2.Zero))
            {
                taps++;
            }

            game.RunFrames(1);
        }

        // A tap is counted when its hit lands, a few frames on; a loaded machine stretches that, so wait for it.
        game.RunUntil(() => knock.num >= before + 3, "the three taps counted", seconds: 10);
        // Extra frames give a surplus count time to appear before the exact comparison.
        game.RunFrames(30);
        var shown = knock.num;
        Assert.Equal(before + 3, shown);
        Application.Quit();
        game.RunFrames(1);

        Assert.True(TesselCore.Net.WSClient.WaitForCloses(TimeSpan.FromSeconds(5)));

        game.Relaunch();
        game.RunUntilShown();
        // Read through Instance again, not through the store variable taken before the relaunch.
        Assert.Equal(shown, GameTaskDataMgr.Instance.GetRefuGameTaskData().doGameTasks.First(t => t.type == 1).num);
        var stored = Doc(game)["preferences"]!["refu_GameTaskData"]!["doGameTasks"]!.First(t => t.Value<int>("type") == 1);
        Assert.Equal(shown, stored.Value<double>("num"));
    }
}
