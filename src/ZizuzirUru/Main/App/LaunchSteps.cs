using TesselCore.Assets;
using TesselCore.Data.Config;

namespace ZizuzirUru.Main.App;

/// <summary>
/// The work of the launch stages that other parts of the game own (version update, asset start-up, configuration
/// tables). Each slot starts that work through its owner; a test can put its own work in a slot to hold a stage.
/// </summary>
public static class LaunchSteps
{
    /// <summary>Runs the version update, then the callback.</summary>
    public static Action<Action> StartVersionUpdate { get; set; } = RunVersionUpdate;

    /// <summary>Initialises the assets; must end with AppMsg 8.</summary>
    public static Action InitAssets { get; set; } = AssetsReady;

    /// <summary>Loads the permanent assets; must end with AppMsg 9.</summary>
    public static Action InitPermanentAssets { get; set; } = PermanentAssetsReady;

    /// <summary>True when the configuration tables have already started parsing.</summary>
    public static Func<bool> ConfigParseStarted { get; set; } = ClientParseStarted;

    /// <summary>Loads the configuration tables; must end with AppMsg 11.</summary>
    public static Action LoadConfigs { get; set; } = ConfigsReady;

    /// <summary>Puts every slot back to its default (a restarted framework registers again).</summary>
    public static void Reset()
    {
        StartVersionUpdate = RunVersionUpdate;
        InitAssets = AssetsReady;
        InitPermanentAssets = PermanentAssetsReady;
        ConfigParseStarted = ClientParseStarted;
        LoadConfigs = ConfigsReady;
    }

    private static void RunVersionUpdate(Action done)
    {
        if (VersionUpdateMgr.Instance is { } update)
        {
            update.StartUpProcess(done);
        }
        else
        {
            done();
        }
    }

    private static void AssetsReady() => ResMgr.Instance.InitAssets();

    private static void PermanentAssetsReady() => ResMgr.Instance.InitPermanentAssets();

    private static bool ClientParseStarted() => ConfigMgr.Instance.IsClientParseStarted;

    private static void ConfigsReady() => ConfigMgr.Instance.ParseClient();
}
