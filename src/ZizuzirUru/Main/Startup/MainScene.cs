/*
 * Carries the launch from scene entry to the shown main screen. OnSwitchSceneComplete calls
 * StartUpApp, and from there control passes through InitAssets, OnAssetsReady,
 * OnPermanentAssetsReady, OnLoginDone, OnPreferencesReady, OnConfigReady and OnLoadComplete to
 * GameStart. A stage first takes the shared subscription list through NextStage, then listens for
 * its completion message, and only then starts its work, so a completion sent during the call is
 * not missed. Dispose drops the subscriptions and timers, which stops the chain wherever it
 * stands.
 */
using Engine.Host;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.Data;
using TesselCore.UI;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Login;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// The launch scene (id 0): a chain of eight stages, each reported to the loading screen and each started by the
/// completion message of the one before. Nothing waits or polls; every step is a message or a timer.
/// </summary>
public sealed class MainScene : SceneBase
{
    /// <summary>Seconds after the ConnectLogin stage starts before an offline login is tried.</summary>
    public const float WeakNetworkAttemptDelay = 6f;

    /// <summary>Launch timers report up to this many milliseconds.</summary>
    public const double StageTimerLimit = 4294967295;

    /// <summary>The loading and login timers report up to two minutes.</summary>
    public const double LoginTimerLimit = 120000;

    /// <summary>
    /// OnEnter starts these together, so each reports the time from scene entry to its stage, not
    /// the length of the stage alone.
    /// </summary>
    private static readonly string[] StageTimers =
    {
        "dlld_connectlogin_1", "dlld_preferencesinit_2", "dlld_configinit_3", "dlld_loadcomplete_4", "dlld_gamestart_5",
    };

    private AssetLoader? loader;

    // The launch waits for one stage at a time: what a stage listens for goes when the next stage starts, or with the scene.
    private readonly Subscriptions stage = new();
    /// <summary>
    /// The delegates are kept in fields so that Dispose and OnLoginDone can remove the very timers
    /// that were added.
    /// </summary>
    private readonly Action gameStart;
    private readonly Action attemptWeakNetworkMode;
    private readonly Action hideSplash = static () => ChannelFacade.Channel?.HideSplash();

    public MainScene(HostContext services)
        : base(services)
    {
        gameStart = GameStart;
        attemptWeakNetworkMode = AttemptWeakNetworkMode;
    }

    public Dictionary<string, AssetKind> PreloadTable { get; } = new();

    public override int GetSceneId() => 0;

    public override int GetBuildSceneIndex() => 0;

    /// <summary>
    /// Created on first use and shared until Dispose; OnConfigReady casts the result, so it must
    /// stay an AssetLoader.
    /// </summary>
    public override object? GetAssetLoader() => loader ??= new AssetLoader(ResMgr.In(Services));

    public override void OnEnter()
    {
        var channel = ChannelMgr.In(Services);
        // Converts seconds since start to whole milliseconds, so 2.5 becomes 2500.
        channel.LogDuration("dlld_framelaunch_0", (int)(Engine.Timing.Time.RealtimeSinceStartup * 1000), true);
        foreach (var timer in StageTimers)
        {
            channel.StartEventTimer(timer);
        }

        // Reset on entry, because LoginCtrl offers the optional update only while the main screen
        // is not shown.
        NetReadyState.isGameShown = false;
        Report(StartState.VersionUpdate);
    }

    /// <summary>
    /// Releases what OnConfigReady preloaded, under the same build scene index.
    /// </summary>
    public override void OnExit() => LoadPipelineMgr.In(Services).UnPreLoad(GetBuildSceneIndex());

    public override void OnSwitchSceneComplete()
    {
        var channel = ChannelMgr.In(Services);
        channel.LogEvent("init_loading_page");
        var newInstall = ZizuzirUrulication.Instance?.IsNewInstall ?? false;
        // Stopped by LoginCtrl at the first successful login, while loading_time runs on until
        // ReportGameStart.
        channel.StartEventTimer("login_succeed");
        if (newInstall)
        {
            channel.StartEventTimer("new_user_login_succeed");
        }

        channel.StartEventTimer("loading_time");
        if (newInstall)
        {
            channel.StartEventTimer("new_user_loading_time");
        }

        StartUpApp();
        TimerUtil.GetSimpleTimer(Services).AddTimer(EngineSettings.SdkCallDelay, hideSplash);
    }

    public override void Dispose()
    {
        // Whatever start-up step was still waiting stops listening with the scene.
        stage.Clear();
        // A timer firing after this point would start the game or a login for a scene that is
        // gone.
        TimerUtil.GetSimpleTimer(Services).RemoveTimer(gameStart);
        TimerUtil.GetSimpleTimer(Services).RemoveTimer(attemptWeakNetworkMode);
        TimerUtil.GetSimpleTimer(Services).RemoveTimer(hideSplash);
        loader?.Dispose();
        loader = null;
    }

    public void StartUpApp()
    {
        LogUtil.Log("[MainScene]Start Up App Process");
        Apps.Dispatch(AppMsg.StartUpApp);
        StartCrashReporter();
        // Packaged assets need no version update; otherwise InitAssets runs as the callback of
        // that update.
        if (EngineSettings.UsePackagedAssets)
        {
            InitAssets();
        }
        else
        {
            LaunchSteps.StartVersionUpdate(InitAssets);
        }
    }

    public void InitAssets()
    {
        NextStage().On(Apps, AppMsg.InitAssetsComplete, OnAssetsReady);
        LogUtil.Log("[MainScene]Init Assets");
        Report(StartState.AssetsInit);
        LaunchSteps.InitAssets();
    }

    public void OnAssetsReady()
    {
        NextStage().On(Apps, AppMsg.InitPermanentAssetsComplete, OnPermanentAssetsReady);
        Report(StartState.PermanentAssetsInit);
        LaunchSteps.InitPermanentAssets();
    }

    public void OnPermanentAssetsReady()
    {
        StopStageTimer("dlld_connectlogin_1");
        var next = NextStage();
        // Either message ends the stage. OnLoginDone clears both subscriptions, so the other one
        // can't run it again.
        next.On(Ctrls, CtrlMsg.FirstLoginDone, OnLoginDone);
        next.On(Ctrls, CtrlMsg.WeakNetworkLoginDone, OnLoginDone);
        Report(StartState.ConnectLogin);
        var login = Services.Find<LoginCtrl>();
        // Without the controller no login message will come, and the launch stays at this stage.
        if (login == null)
        {
            LogUtil.LogError("[MainScene]LoginCtrl is not registered");
            return;
        }

        // Runs before ConnectLogin, so the cache version is checked before a login request takes
        // its configuration hash from the cache.
        login.LoadLocalCache();
        login.ConnectLogin();
        // ConnectLogin's result is not needed: six seconds later AttemptWeakNetworkMode checks for
        // itself whether the connection is usable.
        if (FrameAppConfig.WeakNetworkMode)
        {
            TimerUtil.GetSimpleTimer(Services).AddTimer(WeakNetworkAttemptDelay, attemptWeakNetworkMode);
        }
    }

    public void OnLoginDone()
    {
        StopStageTimer("dlld_preferencesinit_2");
        // The login is done, online or offline, so the pending offline attempt must not fire any
        // more.
        TimerUtil.GetSimpleTimer(Services).RemoveTimer(attemptWeakNetworkMode);
        NextStage().On(Ctrls, CtrlMsg.PreferencesReady, OnPreferencesReady);
        Report(StartState.PreferencesInit);
        GameTaskDataMgr.In(Services).LoadFromLogin(Services.Find<LoginCtrl>()?.Model?.regLoginData);
    }

    public void OnPreferencesReady()
    {
        StopStageTimer("dlld_configinit_3");
        NextStage().On(Apps, AppMsg.ClientConfigParseEnd, OnConfigReady);
        Report(StartState.ConfigInit);
        // When parsing already began at init the stage does not wait for ClientConfigParseEnd.
        // OnConfigReady replaces the subscription made above, so a later end message can't start
        // the preload twice.
        if (EngineSettings.ParseConfigAtInit && LaunchSteps.ConfigParseStarted())
        {
            OnConfigReady();
            return;
        }

        LaunchSteps.LoadConfigs();
    }

    public void OnConfigReady()
    {
        // The stage ends when the loading bar reports completion, not when the preload does;
        // OnPreloadDone only asks for the bar to be completed.
        NextStage().On(Apps, AppMsg.LoadingUIProgressComplete, OnLoadComplete);
        Report(StartState.PreloadStart);
        LoadPipelineMgr.In(Services).PreLoad(GetBuildSceneIndex(), (AssetLoader)GetAssetLoader()!, PreloadTable, null, OnPreloadDone);
    }

    public void OnPreloadDone()
    {
        Report(StartState.ShowScene);
        AppFacade.SetLoadingUIProgressComplete(EngineSettings.DelayedProgress);
    }

    public void OnLoadComplete(int progress)
    {
        StopStageTimer("dlld_loadcomplete_4");
        // The next step comes from a timer, not a message, so nothing is left to listen for.
        stage.Clear();
        Ctrls.Dispatch(CtrlMsg.PreloadDone);
        TimerUtil.GetSimpleTimer(Services).AddTimer(EngineSettings.GameStartDelay, gameStart);
    }

    /// <summary>
    /// Modules start before ShowScene sends its messages, and the loading screen goes only after
    /// them, so it covers the whole build-up.
    /// </summary>
    public void GameStart()
    {
        ReportGameStart();
        var audio = AudioMgr.In(Services);
        audio?.InitDefaultButtonClickSound("ui_ButtonDefault");
        audio?.PlayBGM("bgm_MainScene", true);
        AppFacade.InvokeGameStartHook();
        ModuleMgr.In(Services).AllModuleGameStart();
        ShowScene();
        HideLoadingUI(false);
        StopStageTimer("dlld_gamestart_5");
    }

    public void ReportGameStart()
    {
        Services.Find<InfoCtrl>()?.SendPushToken();
        var channel = ChannelMgr.In(Services);
        channel.ReportSdkChannel();
        channel.StopEventTimer("loading_time", LoginTimerLimit, true);
        // The new-user timer was started under this same condition in OnSwitchSceneComplete.
        var newInstall = ZizuzirUrulication.Instance?.IsNewInstall ?? false;
        if (newInstall)
        {
            channel.StopEventTimer("new_user_loading_time", LoginTimerLimit, true);
        }

        channel.LogEvent("init_main_page");
        if (newInstall)
        {
            channel.LogEvent("new_user_init_main_page");
        }
    }

    public void ShowScene()
    {
        LogUtil.Log("<color=green>[MainScene]ShowScene</color>");
        Ctrls.Dispatch(CtrlMsg.ShowScenePre);
        Ctrls.Dispatch(CtrlMsg.ShowScene);
        Ctrls.Dispatch(CtrlMsg.ShowScenePost);
        // Set after the three messages, so their listeners still read false; from here on
        // LoginCtrl no longer opens the optional update prompt.
        NetReadyState.isGameShown = true;
        var store = GameTaskDataMgr.In(Services);
        // The flag is stored in the preferences, so they are synced here only when it was not yet
        // set.
        if (!store.GetHaveBeenGameStart())
        {
            store.SetHaveBeenGameStart(true);
            store.SyncPreferences();
        }
    }

    /// <summary>Six seconds into ConnectLogin with no usable connection: log in from the caches, or ask for the reconnect screen.</summary>
    public void AttemptWeakNetworkMode()
    {
        var login = Services.Find<LoginCtrl>();
        // Nothing to do when the connection can send, or while an update prompt holds the login; a
        // missing LoginCtrl counts as no prompt.
        if (NetReadyState.CanSend || (login?.apkUpdatePending ?? false))
        {
            return;
        }

        var weak = Services.Find<WeakNetworkCtrl>();
        if (weak != null && weak.CanOfflineLogin())
        {
            LogUtil.Log("[MainScene]Can Offline Login");
            weak.LoginWeakNetwork();
            return;
        }

        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.NetworkLostReconnect, null);
    }

    private AppMsgDispatcher Apps => AppMsgDispatcher.In(Services);

    /// <summary>Lets go of what the stage before listened for and hands the list on to the stage starting now.</summary>
    private Subscriptions NextStage()
    {
        // The same list is returned each time, so a stage with two messages must call this once
        // and keep the result, as OnPermanentAssetsReady does; a second call would drop the first
        // subscription.
        stage.Clear();
        return stage;
    }

    private void StopStageTimer(string name) => ChannelMgr.In(Services).StopEventTimer(name, StageTimerLimit, true);

    /// <summary>The crash reporter's defaults from the bridge; its placeholder ids keep it off.</summary>
    private static void StartCrashReporter()
    {
        var bridge = ChannelFacade.Channel;
        var language = bridge?.GetLanguage();
        // A debug channel marks the language, so "en" becomes "debug_en"; without a bridge the
        // values passed are null.
        CrashReportStartup.SetDefaults((bridge?.IsDebug() ?? false) ? "debug_" + language : language, bridge?.GetVersionName(), bridge?.GetAid());
        CrashReportStartup.Start(FrameAppConfig.CrashReporterAndroidId, FrameAppConfig.CrashReporterIosId);
    }

    private CtrlMsgDispatcher Ctrls => CtrlMsgDispatcher.In(Services);

    private static void Report(StartState state) => AppFacade.SetStartState(state, EngineSettings.DelayedProgress);
}
