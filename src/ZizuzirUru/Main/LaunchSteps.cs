using TesselCore.Core.Events;
using TesselCore.Core.Msg;

namespace ZizuzirUru.Main;

/// <summary>
/// The work of the launch stages that other parts of the game own (version update, asset start-up, configuration
/// tables). Each slot starts that work; its default completes the stage at once, so a part that is not there
/// never stalls the launch. The owners fill their slot at registration.
/// </summary>
public static class LaunchSteps
{
    /// <summary>Runs the version update, then the callback.</summary>
    public static Action<Action> StartVersionUpdate { get; set; } = RunAtOnce;

    /// <summary>Initialises the assets; must end with AppMsg 8.</summary>
    public static Action InitAssets { get; set; } = AssetsReady;

    /// <summary>Loads the permanent assets; must end with AppMsg 9.</summary>
    public static Action InitPermanentAssets { get; set; } = PermanentAssetsReady;

    /// <summary>True when the configuration tables have already started parsing.</summary>
    public static Func<bool> ConfigParseStarted { get; set; } = NotStarted;

    /// <summary>Loads the configuration tables; must end with AppMsg 11.</summary>
    public static Action LoadConfigs { get; set; } = ConfigsReady;

    /// <summary>Puts every slot back to its default (a restarted framework registers again).</summary>
    public static void Reset()
    {
        StartVersionUpdate = RunAtOnce;
        InitAssets = AssetsReady;
        InitPermanentAssets = PermanentAssetsReady;
        ConfigParseStarted = NotStarted;
        LoadConfigs = ConfigsReady;
    }

    private static void RunAtOnce(Action done) => done();

    private static void AssetsReady() => AppMsgDispatcher.Instance.Dispatch(AppMsg.InitAssetsComplete, null);

    private static void PermanentAssetsReady() => AppMsgDispatcher.Instance.Dispatch(AppMsg.InitPermanentAssetsComplete, null);

    private static bool NotStarted() => false;

    private static void ConfigsReady() => AppMsgDispatcher.Instance.Dispatch(AppMsg.ClientConfigParseEnd, null);
}
