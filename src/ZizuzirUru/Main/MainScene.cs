using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;

namespace ZizuzirUru.Main;

/// <summary>
/// The launch scene (id 0). Each stage listens for the message that ends it before it starts its work, so a
/// completion sent at once is not lost.
/// </summary>
public sealed class MainScene : SceneBase
{
    private static AssetLoader? loader;

    private readonly Action<object?> onAssetsReady;
    private readonly Action<object?> onPermanentAssetsReady;

    public MainScene()
    {
        onAssetsReady = OnAssetsReady;
        onPermanentAssetsReady = OnPermanentAssetsReady;
    }

    /// <summary>The scene's preload group; nothing fills it.</summary>
    public Dictionary<string, AssetKind> PreloadTable { get; } = new(StringComparer.Ordinal);

    /// <summary>Runs when the permanent assets are in (stage ConnectLogin 30 begins there).</summary>
    public static Action? ConnectLoginStage { get; set; }

    public override int GetSceneId() => 0;

    public override int GetBuildSceneIndex() => 0;

    public override object? GetAssetLoader() => loader ??= new AssetLoader();

    public override void OnEnter() => AppFacade.SetStartState(StartState.VersionUpdate, EngineSettings.DelayedProgress);

    public override void OnExit() => LoadPipelineMgr.Instance.UnPreLoad(GetBuildSceneIndex());

    public override void OnSwitchSceneComplete(object? param) => StartUpApp();

    public override void Dispose()
    {
        loader?.Dispose();
        loader = null;
    }

    /// <summary>Stage VersionUpdate 0: the version update runs only when the packaged assets are not used.</summary>
    public void StartUpApp()
    {
        LogUtil.Log("[MainScene]Start Up App Process");
        AppMsgDispatcher.Instance.Dispatch(AppMsg.StartUpApp, null);
        if (EngineSettings.UsePackagedAssets || VersionUpdateMgr.Instance is not { } update)
        {
            InitAssets();
            return;
        }

        update.StartUpProcess(InitAssets);
    }

    /// <summary>Stage AssetsInit 20.</summary>
    public void InitAssets()
    {
        AppMsgDispatcher.Instance.AddListener(AppMsg.InitAssetsComplete, onAssetsReady);
        LogUtil.Log("[MainScene]Init Assets");
        AppFacade.SetStartState(StartState.AssetsInit, EngineSettings.DelayedProgress);
        ResMgr.Instance.InitAssets();
    }

    /// <summary>Stage PermanentAssetsInit 25.</summary>
    public void OnAssetsReady(object? payload)
    {
        AppMsgDispatcher.Instance.RemoveListener(AppMsg.InitAssetsComplete, onAssetsReady);
        AppMsgDispatcher.Instance.AddListener(AppMsg.InitPermanentAssetsComplete, onPermanentAssetsReady);
        AppFacade.SetStartState(StartState.PermanentAssetsInit, EngineSettings.DelayedProgress);
        ResMgr.Instance.InitPermanentAssets();
    }

    public void OnPermanentAssetsReady(object? payload)
    {
        AppMsgDispatcher.Instance.RemoveListener(AppMsg.InitPermanentAssetsComplete, onPermanentAssetsReady);
        ConnectLoginStage?.Invoke();
    }

    /// <summary>Stage PreloadStart 80: the scene's preload group under id 0; <paramref name="onPreloadDone"/> follows.</summary>
    public void StartPreload(Action onPreloadDone)
    {
        AppFacade.SetStartState(StartState.PreloadStart, EngineSettings.DelayedProgress);
        LoadPipelineMgr.Instance.PreLoad(GetBuildSceneIndex(), (AssetLoader)GetAssetLoader()!, PreloadTable, null, onPreloadDone);
    }
}
