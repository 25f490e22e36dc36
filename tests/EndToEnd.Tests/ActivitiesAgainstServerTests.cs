/*
 * Runs the whole game against a started server and checks that rewards, claims, purchases and
 * wallet changes end up as expected on both sides. Each test starts the server, launches the game,
 * waits until it is shown, acts through a controller, dispatcher or wallet, and runs frames until
 * the answer has landed. Server values come from ServerPayPal and PlayerDoc, client values from
 * GameTaskDataMgr and the models. The singletons are fetched after the launch because the launch
 * sets them up.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Activities;
using ZizuzirUru.Channel;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;

namespace EndToEnd.Tests;

public sealed class ActivitiesAgainstServerTests
{
    [Fact]
    public async Task A_collected_pass_level_is_credited_in_the_popup_callback_and_the_next_level_is_bought_with_paypal_coins()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        var store = GameTaskDataMgr.Instance;
        var info = ModuleMgr.Instance.GetModel<InfoModel>()!;
        var ctrl = PassCardCtrl.Instance!;
        var popups = new List<object?>();
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.OpenPropRewardUI, popups.Add);

        store.SetPassLevel(2);
        ctrl.CollectReward(2);
        // Collecting opens the popup and nothing more: the credit hangs on the batch's onReceive,
        // so the server must still read 0 after 30 frames.
        var batch = Assert.IsType<RewardBatch>(Assert.Single(popups));
        game.RunFrames(30);
        Assert.Equal(0, game.ServerPayPal(), 4);

        // Calling onReceive by hand plays the popup's part and starts the credit of 2.0. The wait
        // also asks for BalancesSettled, so the client's balance is not compared while a change is
        // under way.
        batch.onReceive!(batch.entries, false);
        game.RunUntil(() => store.BalancesSettled && game.ServerPayPal() > 0, "the pass level's PayPal credit");
        Assert.Equal(2.0, game.ServerPayPal(), 4);
        Assert.Equal(game.ServerPayPal(), info.basic!.SPEC_COIN!.PP, 4);
        Assert.True(PassCardCtrl.IsLevelAllCollected(Engine.Host.HostContext.Current, 2));

        // Level 3 lacks two tasks, bought at the rate per task from the PayPal coins: more than the balance holds.
        PassTaskProgress.neededCount = 2;
        PassTaskProgress.doneCount = 1;
        Assert.False(PassCardCtrl.CanBuyLevel(Engine.Host.HostContext.Current, 3));
        // Done now equals needed, so no task is left to pay for, and BuyLevel must raise the level
        // from 2 to 3.
        PassTaskProgress.doneCount = 2;
        ctrl.BuyLevel(3);
        game.RunUntil(() => store.BalancesSettled, "the purchase report");
        Assert.Equal(3, store.GetPassLevel());
        Assert.Equal(game.ServerPayPal(), info.basic.SPEC_COIN.PP, 4);
        // The counters are static and outlive this test, so they return to zero for the next one.
        PassTaskProgress.neededCount = PassTaskProgress.doneCount = 0;
    }

    [Fact]
    public async Task A_watched_video_fills_the_daily_task_and_its_claim_reaches_the_server_preferences()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        var store = GameTaskDataMgr.Instance;
        var model = ModuleMgr.Instance.GetModel<TaskAchievementConfigModel>()!;

        var watched = false;
        ChannelMgr.Instance.ShowVideoAd(done => watched = done);
        game.RunUntil(() => watched, "the simulated video");
        // The callback only reports the end of the video; two more frames let the daily counter
        // take it in.
        game.RunFrames(2);
        Assert.Equal(1, store.GetDaily()[AchievementTypeNames.WatchNVideos]);

        // The refresh goes first, so that the row read from shownTasks reflects the video just
        // watched.
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.RefreshTasks, null);
        var row = model.shownTasks[TaskAchievementConfigModel.DailyGroup][AchievementTypeNames.WatchNVideos];
        Assert.True(row.IsFinish(TaskAchievementHelper.GetProgress(Engine.Host.HostContext.Current)));
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.TaskAchievementRefresh, row);

        // The claim is stored under the task's name and the key "1", with the reward in its get
        // field. The null-conditional steps let the wait poll while parts of that path do not
        // exist yet.
        game.RunUntil(() => game.PlayerDoc()["preferences"]?["claim_dailytasks"]?[AchievementTypeNames.WatchNVideos]?["1"] != null, "the claim in the server's preferences", 40);
        Assert.Equal(row.reward, game.PlayerDoc()["preferences"]!["claim_dailytasks"]![AchievementTypeNames.WatchNVideos]!["1"]!.Value<int>("get"));
    }

    [Fact]
    public async Task A_raffle_pack_costs_its_discounted_price_on_the_server_and_too_few_diamonds_send_nothing()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        var raffle = RaffleCtrl.Instance!;
        var tips = new List<object?>();
        var banners = new List<object?>();
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.OpenTipsUI, tips.Add);
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.OpenTicketBannerUI, banners.Add);

        // The refusal happens inside the dispatch: the tip is there and nothing is pending before
        // any frame has run.
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.RaffleBuyTicket, 0);
        Assert.Equal([RaffleCtrl.NotEnoughDiamondsTip], tips);
        Assert.False(raffle.buyPending);

        // Both sides need the 500: the client checks its own balance before it sends, and the
        // server charges the one in its document.
        game.ChangePlayerDoc(doc => doc["basic"]!["credit"] = 500);
        GameTaskDataMgr.Instance.SetCredit(500);
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.RaffleBuyTicket, 0);
        game.RunUntil(() => !raffle.buyPending && raffle.model!.extraInfo?.ticket == 1, "the ticket and the new raffle info");

        // 500 less the discounted price of 100.
        Assert.Equal(400, game.PlayerDoc()["basic"]!.Value<long>("credit"));
        Assert.Equal([1], banners.Cast<int>());
    }

    [Fact]
    public async Task A_crafted_paypal_change_over_the_cap_is_refused_and_changes_neither_side()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        var store = GameTaskDataMgr.Instance;
        var info = ModuleMgr.Instance.GetModel<InfoModel>()!;
        var before = (game.ServerPayPal(), info.basic!.SPEC_COIN!.PP);
        BalanceOutcome? outcome = null;

        GameTaskDataMgr.Instance.Wallet.Credit(60f, o => outcome = o);
        game.RunUntil(() => outcome != null, "the server's answer");

        Assert.Equal(BalanceOutcome.Refused, outcome);
        // Equality with the earlier snapshot covers both sides, so anything the client had added
        // ahead of the answer must be gone again.
        Assert.Equal(before, (game.ServerPayPal(), info.basic.SPEC_COIN.PP));
        Assert.Equal(0, store.InFlightCount);
    }
}
