/*
 * Reports one watched trial video twice and checks that it counts once, in the client's model and
 * in the server's record. The test forces the trial's module switch on, waits for the trial's
 * state, and calls the result handler directly in place of a real video.
 */
using TesselCore.Core;
using ZizuzirUru.Activities;
using ZizuzirUru.UICommon;

namespace EndToEnd.Tests;

public sealed class TrialAgainstServerTests
{
    // Real seconds a step may take on a loaded machine; the game clock inside stays manual.
    private const double Ceiling = 90;

    [Fact]
    public async Task A_watched_trial_video_shortens_the_shown_wait_once_even_when_its_result_comes_twice()
    {
        // The override is static, so the finally block sets it back to null whether or not the
        // test passes.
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
            ctrl.OnAdResult(true);
            game.RunUntil(() => model.validOnlineTime == 1800, "the shortened wait", Ceiling);
            // Runs on after the first credit, so that a second one arriving late would still show
            // in the checks.
            game.RunFrames(120);

            // The end time moves 1800 seconds earlier, with up to 60 of slack: an end at 10000 may
            // become 8200 to 8260.
            Assert.InRange(endBefore - model.trialEndTime, 1800 - 60, 1800);
            Assert.Equal(1800, model.validOnlineTime);
            Assert.Equal(1800, (int)game.Server.Store.Load(uid)!["paypal_trial"]!["valid_online_time"]!);
            Assert.Equal(1, model.todayAdCount);
        }
        finally
        {
            ModuleSwitches.SetForTest(nameof(ModuleSwitches.PayPalTrialUI), null);
        }
    }
}
