using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;

namespace TesselCore.Core.App;

/// <summary>A logical scene registered in <see cref="SceneMgr"/> under its id.</summary>
public abstract class SceneBase
{
    /// <summary>Seconds a delayed loading-screen hide waits.</summary>
    public const float LoadingHideDelay = 0.5f;

    /// <param name="services">The host the scene is registered in; its dispatchers hear of the scene.</param>
    protected SceneBase(HostContext services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Services = services;
    }

    /// <summary>The context of the host the scene is registered in.</summary>
    protected HostContext Services { get; }

    public abstract int GetSceneId();

    public abstract int GetBuildSceneIndex();

    public abstract object? GetAssetLoader();

    public abstract void OnEnter();

    public abstract void OnExit();

    public abstract void OnSwitchSceneComplete(object? param);

    public abstract void Dispose();

    public void Enter()
    {
        PostShowLoadingUI(Services);
        OnEnter();
    }

    public void Exit() => OnExit();

    public void HandleSwitchComplete(object? param)
    {
        AppMsgDispatcher.In(Services).Dispatch(AppMsg.SceneSwitchComplete, GetSceneId());
        OnSwitchSceneComplete(param);
    }

    public void HideLoadingUI(bool delayed) => PostHideLoadingUI(Services, delayed);

    /// <summary>Asks for the loading screen; the game's facade and every scene show it through here.</summary>
    public static void PostShowLoadingUI() => PostShowLoadingUI(HostContext.Current);

    public static void PostShowLoadingUI(HostContext context) => AppMsgDispatcher.In(context).Dispatch(AppMsg.ShowLoadingUI, null);

    /// <summary>Asks for the loading screen to go, at once or after <see cref="LoadingHideDelay"/>.</summary>
    public static void PostHideLoadingUI(bool delayed) => PostHideLoadingUI(HostContext.Current, delayed);

    /// <summary>Asks <paramref name="context"/>'s loading screen to go, at once or after <see cref="LoadingHideDelay"/>.</summary>
    public static void PostHideLoadingUI(HostContext context, bool delayed)
    {
        var dispatcher = AppMsgDispatcher.In(context);
        if (delayed)
        {
            Timing.TimerUtil.GetSimpleTimer(context).AddTimer(LoadingHideDelay, () => SendHideLoadingUI(dispatcher));
        }
        else
        {
            SendHideLoadingUI(dispatcher);
        }
    }

    private static void SendHideLoadingUI(AppMsgDispatcher dispatcher) => dispatcher.Dispatch(AppMsg.HideLoadingUI, null);
}
