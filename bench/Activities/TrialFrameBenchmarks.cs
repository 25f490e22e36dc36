/*
 * Times one engine frame while PayPalTrialUI is open, in two variants that differ only in how far
 * the manual clock moves per frame. The private Setup does the work for both: it starts the engine
 * and UI, registers the models, opens the window and lets it settle. It changes the clock step
 * last, and the benchmarks then just run frames.
 */
using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.Timing;
using ZizuzirUru.Activities;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.Records;

namespace Bench.Activities;

/// <summary>
/// A headless frame with the PayPal trial window open and both its countdowns running: frames at 60 per second (one
/// in sixty carries the second's tick), and frames in which no second passes.
/// </summary>
[MemoryDiagnoser]
public class TrialFrameBenchmarks
{
    private const int Now = 1_000_000;

    private EngineHost host = null!;
    private ManualClock clock = null!;

    /// <summary>
    /// Target ties each setup to one benchmark. The two benchmark bodies are identical, so this
    /// pairing is what makes them measure different things.
    /// </summary>
    [GlobalSetup(Target = nameof(FrameWithBothCountdowns))]
    public void SetupTicking() => Setup(1.0 / 60.0);

    [GlobalSetup(Target = nameof(FrameWithoutSecondTick))]
    public void SetupStill() => Setup(0);

    [Benchmark]
    public void FrameWithBothCountdowns() => host.RunFrames(1);

    [Benchmark]
    public void FrameWithoutSecondTick() => host.RunFrames(1);

    private void Setup(double step)
    {
        // The clock starts at 1/60 whatever step was asked for, because the warm-up needs time to
        // pass.
        clock = new ManualClock(1.0 / 60.0);
        LogUtil.EnableLog(false, null);
        host = EngineHost.CreateHeadless(clock);
        FrameRootNames.FrameRoot = new SceneObject(FrameRootNames.FrameRootName);
        Application.PersistentDataPathOverride = Directory.CreateTempSubdirectory("bench-trial-").FullName;
        var root = BenchSetup.FindRepositoryRoot();
        BenchSetup.StartUi(root);
        TimerMgr.Instance!.Init();
        ModuleMgr.Instance.RegisterModel(LoginModel.ModelName, new LoginModel { regLoginData = new S2C_reg_login_data { conf = new Conf() } });
        // The model's time source is frozen, and both end times are offsets from the same
        // constant, 5000 and 40 ahead, so they lie in its future however long the run takes.
        PayPalTrialModel.Now = () => Now;
        var model = new PayPalTrialModel
        {
            firstRedeemUsd = 1, requiredFriends = 2, requiredOnlineSeconds = 7200, trialEndTime = Now + 5000,
            nextAdTime = Now + 40, adDailyLimit = 10, adCooldownSeconds = 60, adReduceHours = 0.5f,
        };
        ModuleMgr.Instance.RegisterModel(PayPalTrialModel.ModelName, model);
        var window = new PayPalTrialUI(null);
        window.Open(null);
        if (!window.IsCountingDown || !window.IsCoolingDown)
        {
            throw new InvalidOperationException("both countdowns should run");
        }

        // 180 frames at 1/60 are three seconds, so the first ticks happen before measuring. Only
        // then does the step change; 0 stops the clock for the still variant.
        host.RunFrames(180);
        clock.FrameStep = step;
    }
}
