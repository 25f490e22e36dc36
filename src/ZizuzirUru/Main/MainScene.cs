using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.Data;
using ZizuzirUru.Protocol;

namespace ZizuzirUru.Main;

/// <summary>
/// The launch scene (id 0): a chain of eight stages, each reported to the loading screen and each started by the
/// completion message of the one before. Nothing waits or polls; every step is a message or a timer.
/// </summary>
public sealed class MainScene : SceneBase
{
    /// <summary>Seconds after the ConnectLogin stage starts before an offline login is tried.</summary>
    public const float WeakNetworkAttemptDelay = 6f;

    private static AssetLoader? loader;

    private readonly Action<object?> onAssetsReady;
    private readonly Action<object?> onPermanentAssetsReady;
    private readonly Action<object?> onLoginDone;
    private readonly Action<object?> onPreferencesReady;
    private readonly Action<object?> onConfigReady;
    private readonly Action<object?> onLoadComplete;
    private readonly Action gameStart;
    private readonly Action attemptWeakNetworkMode;

    public MainScene()
    {
        onAssetsReady = OnAssetsReady;
        onPermanentAssetsReady = OnPermanentAssetsReady;
        onLoginDone = OnLoginDone;
        onPreferencesReady = OnPreferencesReady;
        onConfigReady = OnConfigReady;
        onLoadComplete = OnLoadComplete;
        gameStart = GameStart;
        attemptWeakNetworkMode = AttemptWeakNetworkMode;
    }

    public Dictionary<string, AssetKind> PreloadTable { get; } = new();

    public override int GetSceneId() => 0;

    public override int GetBuildSceneIndex() => 0;

    public override object? GetAssetLoader() => loader ??= new AssetLoader();

    public override void OnEnter()
    {
        NetReadyState.isGameShown = false;
        Report(StartState.VersionUpdate);
    }

    public override void OnExit() => LoadPipelineMgr.Instance.UnPreLoad(GetBuildSceneIndex());

    public override void OnSwitchSceneComplete(object? param) => StartUpApp();

    public override void Dispose()
    {
        RemoveAllListeners();
        TimerUtil.GetSimpleTimer().RemoveTimer(gameStart);
        TimerUtil.GetSimpleTimer().RemoveTimer(attemptWeakNetworkMode);
        loader?.Dispose();
        loader = null;
    }

    public void StartUpApp()
    {
        LogUtil.Log("[MainScene]Start Up App Process");
        Apps.Dispatch(AppMsg.StartUpApp, null);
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
        Apps.AddListener(AppMsg.InitAssetsComplete, onAssetsReady);
        LogUtil.Log("[MainScene]Init Assets");
        Report(StartState.AssetsInit);
        LaunchSteps.InitAssets();
    }

    public void OnAssetsReady(object? payload)
    {
        Apps.RemoveListener(AppMsg.InitAssetsComplete, onAssetsReady);
        Apps.AddListener(AppMsg.InitPermanentAssetsComplete, onPermanentAssetsReady);
        Report(StartState.PermanentAssetsInit);
        LaunchSteps.InitPermanentAssets();
    }

    public void OnPermanentAssetsReady(object? payload)
    {
        Apps.RemoveListener(AppMsg.InitPermanentAssetsComplete, onPermanentAssetsReady);
        Ctrls.AddListener(CtrlMsg.FirstLoginDone, onLoginDone);
        Ctrls.AddListener(CtrlMsg.WeakNetworkLoginDone, onLoginDone);
        Report(StartState.ConnectLogin);
        var login = LoginCtrl.Instance;
        if (login == null)
        {
            LogUtil.LogError("[MainScene]LoginCtrl is not registered");
            return;
        }

        login.LoadLocalCache();
        login.ConnectLogin();
        if (FrameAppConfig.WeakNetworkMode)
        {
            TimerUtil.GetSimpleTimer().AddTimer(WeakNetworkAttemptDelay, attemptWeakNetworkMode);
        }
    }

    public void OnLoginDone(object? payload)
    {
        Ctrls.RemoveListener(CtrlMsg.FirstLoginDone, onLoginDone);
        Ctrls.RemoveListener(CtrlMsg.WeakNetworkLoginDone, onLoginDone);
        TimerUtil.GetSimpleTimer().RemoveTimer(attemptWeakNetworkMode);
        Ctrls.AddListener(CtrlMsg.PreferencesReady, onPreferencesReady);
        Report(StartState.PreferencesInit);
        GameTaskDataMgr.Instance.LoadFromLogin(LoginCtrl.Instance?.Model?.regLoginData);
    }

    public void OnPreferencesReady(object? payload)
    {
        Ctrls.RemoveListener(CtrlMsg.PreferencesReady, onPreferencesReady);
        Apps.AddListener(AppMsg.ClientConfigParseEnd, onConfigReady);
        Report(StartState.ConfigInit);
        if (EngineSettings.ParseConfigAtInit && LaunchSteps.ConfigParseStarted())
        {
            OnConfigReady(null);
            return;
        }

        LaunchSteps.LoadConfigs();
    }

    public void OnConfigReady(object? payload)
    {
        Apps.RemoveListener(AppMsg.ClientConfigParseEnd, onConfigReady);
        Apps.AddListener(AppMsg.LoadingUIProgressComplete, onLoadComplete);
        Report(StartState.PreloadStart);
        LoadPipelineMgr.Instance.PreLoad(GetBuildSceneIndex(), (AssetLoader)GetAssetLoader()!, PreloadTable, null, OnPreloadDone);
    }

    public void OnPreloadDone()
    {
        Report(StartState.ShowScene);
        AppFacade.SetLoadingUIProgressComplete(EngineSettings.DelayedProgress);
    }

    public void OnLoadComplete(object? payload)
    {
        Apps.RemoveListener(AppMsg.LoadingUIProgressComplete, onLoadComplete);
        Ctrls.Dispatch(CtrlMsg.PreloadDone, null);
        TimerUtil.GetSimpleTimer().AddTimer(EngineSettings.GameStartDelay, gameStart);
    }

    public void GameStart()
    {
        ReportGameStart();
        AppFacade.InvokeGameStartHook();
        ModuleMgr.Instance.AllModuleGameStart();
        ShowScene();
        HideLoadingUI(false);
    }

    public static void ReportGameStart()
    {
    }

    public void ShowScene()
    {
        LogUtil.Log("<color=green>[MainScene]ShowScene</color>");
        Ctrls.Dispatch(CtrlMsg.ShowScenePre, null);
        Ctrls.Dispatch(CtrlMsg.ShowScene, null);
        Ctrls.Dispatch(CtrlMsg.ShowScenePost, null);
        NetReadyState.isGameShown = true;
        var store = GameTaskDataMgr.Instance;
        if (!store.GetHaveBeenGameStart())
        {
            store.SetHaveBeenGameStart(true);
            store.SyncPreferences(null);
        }
    }

    /// <summary>Six seconds into ConnectLogin with no usable connection: log in from the caches, or ask for the reconnect screen.</summary>
    public void AttemptWeakNetworkMode()
    {
        var login = LoginCtrl.Instance;
        if (NetReadyState.CanSend || (login?.apkUpdatePending ?? false))
        {
            return;
        }

        var weak = WeakNetworkCtrl.Instance;
        if (weak != null && weak.CanOfflineLogin())
        {
            LogUtil.Log("[MainScene]Can Offline Login");
            weak.LoginWeakNetwork();
            return;
        }

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.NetworkLostReconnect, null);
    }

    private static AppMsgDispatcher Apps => AppMsgDispatcher.Instance;

    private static CtrlMsgDispatcher Ctrls => CtrlMsgDispatcher.Instance;

    private static void Report(StartState state) => AppFacade.SetStartState(state, EngineSettings.DelayedProgress);

    private void RemoveAllListeners()
    {
        Apps.RemoveListener(AppMsg.InitAssetsComplete, onAssetsReady);
        Apps.RemoveListener(AppMsg.InitPermanentAssetsComplete, onPermanentAssetsReady);
        Ctrls.RemoveListener(CtrlMsg.FirstLoginDone, onLoginDone);
        Ctrls.RemoveListener(CtrlMsg.WeakNetworkLoginDone, onLoginDone);
        Ctrls.RemoveListener(CtrlMsg.PreferencesReady, onPreferencesReady);
        Apps.RemoveListener(AppMsg.ClientConfigParseEnd, onConfigReady);
        Apps.RemoveListener(AppMsg.LoadingUIProgressComplete, onLoadComplete);
    }
}
