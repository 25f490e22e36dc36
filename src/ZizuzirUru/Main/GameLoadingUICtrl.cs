/*
 * Opens and closes one modal wait overlay from two message channels: the UI controller's own
 * dispatcher and the app-wide AppMsgDispatcher. AddListener and RemoveListener mirror each other,
 * so a message added to one needs its counterpart in the other. The app-wide show messages differ
 * in whether their payload reaches OpenUI.
 */
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main;

/// <summary>Holds the modal wait overlay that features open around a server request.</summary>
public sealed class GameLoadingUICtrl : ScreenUICtrl<GameLoadingUI>
{
    public GameLoadingUICtrl()
        : base(UICtrlMsg.OpenGameLoadingUI, UICtrlMsg.CloseGameLoadingUI)
    {
    }

    public override string UIName => GameLoadingUI.UIName;

    protected override bool IsSwitchedOn => ModuleSwitches.GameLoadingUI;

    public override void AddListener()
    {
        base.AddListener();
        uiCtrlDispatcher?.AddListener(UICtrlMsg.NetworkLostLoading, OpenUI);
        var apps = AppMsgDispatcher.Instance;
        apps.AddListener(AppMsg.ShowGameLoadingUI, OpenWithoutRequest);
        apps.AddListener(AppMsg.ShowGameLoadingUITimed, OpenUI);
        apps.AddListener(AppMsg.HideGameLoadingUI, CloseUI);
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        uiCtrlDispatcher?.RemoveListener(UICtrlMsg.NetworkLostLoading, OpenUI);
        var apps = AppMsgDispatcher.Instance;
        apps.RemoveListener(AppMsg.ShowGameLoadingUI, OpenWithoutRequest);
        apps.RemoveListener(AppMsg.ShowGameLoadingUITimed, OpenUI);
        apps.RemoveListener(AppMsg.HideGameLoadingUI, CloseUI);
    }

    protected override GameLoadingUI CreateView() => new(this);

    /// <summary>
    /// Discards whatever the plain show message carries, so OpenUI receives null; the timed message
    /// is bound to OpenUI directly and keeps its payload.
    /// </summary>
    private void OpenWithoutRequest(object? payload) => OpenUI(null);
}
