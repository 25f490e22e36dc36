using TesselCore.Core.Events;
using TesselCore.Core.Msg;

namespace TesselCore.Core.App;

/// <summary>A logical scene registered in <see cref="SceneMgr"/> under its id.</summary>
public abstract class SceneBase
{
    /// <summary>Hooks the game fills: its loading screen show and hide (the game's facade owns them).</summary>
    public static Action? ShowLoadingHook { get; set; }

    public static Action<bool>? HideLoadingHook { get; set; }

    public abstract int GetSceneId();

    public abstract int GetBuildSceneIndex();

    public abstract object? GetAssetLoader();

    public abstract void OnEnter();

    public abstract void OnExit();

    public abstract void OnSwitchSceneComplete(object? param);

    public abstract void Dispose();

    public void Enter()
    {
        if (ShowLoadingHook != null)
        {
            ShowLoadingHook();
        }
        else
        {
            AppMsgDispatcher.Instance.Dispatch(AppMsg.ShowLoadingUI, null);
        }

        OnEnter();
    }

    public void Exit() => OnExit();

    public void HandleSwitchComplete(object? param)
    {
        AppMsgDispatcher.Instance.Dispatch(AppMsg.SceneSwitchComplete, BoxedInt.Of(GetSceneId()));
        OnSwitchSceneComplete(param);
    }

    public void HideLoadingUI(bool delayed)
    {
        if (HideLoadingHook != null)
        {
            HideLoadingHook(delayed);
        }
        else if (!delayed)
        {
            AppMsgDispatcher.Instance.Dispatch(AppMsg.HideLoadingUI, null);
        }
        else
        {
            Timing.TimerUtil.GetSimpleTimer().AddTimer(0.5f, () => AppMsgDispatcher.Instance.Dispatch(AppMsg.HideLoadingUI, null));
        }
    }
}
