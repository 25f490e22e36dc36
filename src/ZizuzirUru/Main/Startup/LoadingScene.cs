/*
 * Drives a scene change behind the loading screen. OnEnter subscribes to the progress-complete
 * message and sets the starting text; once the engine scene has switched, the preload runs and its
 * callbacks move the bar. The completion message then leads to ShowScene, which hides the loading
 * screen.
 */
using Engine.Host;
using TesselCore.Assets;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using ZizuzirUru.Main.App;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// A scene that shows the loading screen while its engine scene and preload list load, reports the progress and
/// hides the loading screen once the progress completes.
/// </summary>
public abstract class LoadingScene : SceneBase
{
    private readonly Subscriptions subs = new();

    private AssetLoader? loader;

    protected LoadingScene(HostContext services)
        : base(services)
    {
    }

    public Dictionary<string, AssetKind> PreloadTable { get; } = new();

    protected abstract string LoadingText { get; }

    protected abstract string ShowSceneLine { get; }

    public override int GetBuildSceneIndex() => GetSceneId();

    /// <summary>
    /// Created on first use and shared until Dispose; a call after that makes a new one.
    /// </summary>
    public override object? GetAssetLoader() => loader ??= new AssetLoader(ResMgr.In(Services));

    public override void OnEnter()
    {
        subs.On(AppMsgDispatcher.In(Services), AppMsg.LoadingUIProgressComplete, (int _) => ShowScene());
        AppFacade.SetStartStateText(LoadingText, 0, EngineSettings.DelayedProgress);
    }

    public override void OnExit()
    {
        // Unsubscribed here so that another scene's completed progress does not trigger this
        // scene's ShowScene.
        subs.Clear();
        LoadPipelineMgr.In(Services).UnPreLoad(GetBuildSceneIndex());
    }

    public override void OnSwitchSceneComplete() =>
        LoadPipelineMgr.In(Services).PreLoad(GetBuildSceneIndex(), (AssetLoader)GetAssetLoader()!, PreloadTable, OnLoadProgress, OnPreloadDone);

    public override void Dispose()
    {
        loader?.Dispose();
        loader = null;
    }

    /// <summary>
    /// The float division keeps partial progress: 3 of 8 gives 37, where integer division would
    /// give 0. An empty total counts as 100.
    /// </summary>
    public void OnLoadProgress(int done, int total) =>
        AppFacade.SetLoadingUIProgress(total > 0 ? (int)(done / (float)total * 100f) : 100, EngineSettings.DelayedProgress);

    public void OnPreloadDone() => AppFacade.SetLoadingUIProgressComplete(EngineSettings.DelayedProgress);

    public void ShowScene()
    {
        LogUtil.Log(ShowSceneLine);
        HideLoadingUI(false);
    }
}
