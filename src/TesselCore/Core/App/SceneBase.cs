using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;

namespace TesselCore.Core.App;

/// <summary>A logical scene registered in <see cref="SceneMgr"/> under its id.</summary>
public abstract class SceneBase
{
    /// <summary>Seconds a delayed loading-screen hide waits.</summary>
    public const float LoadingHideDelay = 0.5f;

    private static readonly int LoadingHideSlot = HostSlot<LoadingHide>.Index;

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

    public abstract void OnSwitchSceneComplete();

    public abstract void Dispose();

    public void Enter()
    {
        PostShowLoadingUI(Services);
        OnEnter();
    }

    public void Exit() => OnExit();

    public void HandleSwitchComplete()
    {
        AppMsgDispatcher.In(Services).Dispatch(AppMsg.SceneSwitchComplete, GetSceneId());
        OnSwitchSceneComplete();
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
        ArgumentNullException.ThrowIfNull(context);
        var hide = context.Own<LoadingHide>(LoadingHideSlot);
        if (delayed)
        {
            // One delegate per host: a later delayed hide moves the one timer instead of adding a second hide.
            Timing.TimerUtil.GetSimpleTimer(context).AddTimer(LoadingHideDelay, hide.Send);
        }
        else
        {
            hide.Send();
        }
    }

    private sealed class LoadingHide : IHostOwned
    {
        public LoadingHide() => Send = () => AppMsgDispatcher.In(Owner ?? HostContext.Current).Dispatch(AppMsg.HideLoadingUI, null);

        public HostContext? Owner { get; set; }

        public Action Send { get; }
    }
}
