using TesselCore.Core;
using ZizuzirUru.Activities;
using ZizuzirUru.UICommon;

namespace EndToEnd.Tests;

public sealed class TrialAgainstServerTests
{
    // Real seconds a step may take on a loaded machine; the game clock inside stays manual.
    private const double Ceiling = 90;

    [Fact]
    public async Task A_watched_trial_video_is_counted_by_the_server_and_the_wait_shortens_with_the_next_player_info()
    {
        ModuleSwitches.SetForTest(nameof(ModuleSwitches.PayPalTrialUI), true);
        try
        {
            await using var game = await GameAgainstServer.StartServerAsync();
            game.Launch();
            game.RunUntilShown();
            var ctrl = ModuleMgr.Instance.GetUICtrl<PayPalTrialUICtrl>()!;
            var model = ctrl.Model!;
            game.RunUntil(() => model.requiredOnlineSeconds > 0 && model.trialEndTime > 0, "the trial's state", Ceiling);
            var endBefore = model.trialEndTime;
            var uid = ZizuzirUru.Main.App.AppFacade.Account!.PlayerId!;

            ctrl.OnAdResult(true);
            game.RunUntil(() => (int)game.Server.Store.Load(uid)!["paypal_trial"]!["valid_online_time"]! == 1800, "the counted video", Ceiling);
            Assert.Equal(endBefore, model.trialEndTime);

            PayPalTrialUICtrl.RequestTrialInfo();
            game.RunUntil(() => model.validOnlineTime == 1800, "the next player info", Ceiling);
            Assert.InRange(endBefore - model.trialEndTime, 1800 - 60, 1800);
            Assert.Equal(1, model.todayAdCount);
        }
        finally
        {
            ModuleSwitches.SetForTest(nameof(ModuleSwitches.PayPalTrialUI), null);
        }
    }
}
