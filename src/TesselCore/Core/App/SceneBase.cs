using TesselCore.Core.Events;
using TesselCore.Core.Msg;

namespace TesselCore.Core.App;

/// <summary>A logical scene registered in <see cref="SceneMgr"/> under its id.</summary>
public abstract class SceneBase
{
    /// <summary>Seconds a delayed loading-screen hide waits.</summary>
    public const float LoadingHideDelay = 0.5f;

    public abstract int GetSceneId();

    public abstract int GetBuildSceneIndex();

    public abstract object? GetAssetLoader();

    public abstract void OnEnter();

    public abstract void OnExit();

    public abstract void OnSwitchSceneComplete();

    public abstract void Dispose();

    public void Enter()
    {
        PostShowLoadingUI();
        OnEnter();
    }

    public void Exit() => OnExit();

    public void HandleSwitchComplete()
    {
        AppMsgDispatcher.Instance.Dispatch(AppMsg.SceneSwitchComplete, GetSceneId());
        OnSwitchSceneComplete();
    }

    public void HideLoadingUI(bool delayed) => PostHideLoadingUI(delayed);

    /// <summary>Asks for the loading screen; the game's facade and every scene show it through here.</summary>
    public static void PostShowLoadingUI() => AppMsgDispatcher.Instance.Dispatch(AppMsg.ShowLoadingUI, null);

    /// <summary>Asks for the loading screen to go, at once or after <see cref="LoadingHideDelay"/>.</summary>
    public static void PostHideLoadingUI(bool delayed)
    {
        if (delayed)
        {
            Timing.TimerUtil.GetSimpleTimer().AddTimer(LoadingHideDelay, SendHideLoadingUI);
        }
        else
        {
            SendHideLoadingUI();
        }
    }

    private static void SendHideLoadingUI() => AppMsgDispatcher.Instance.Dispatch(AppMsg.HideLoadingUI, null);
}
