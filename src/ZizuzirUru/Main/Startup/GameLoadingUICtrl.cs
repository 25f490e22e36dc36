/*
 * Connects the wait overlay to the messages that open and close it. Besides the pair of UI
 * messages given to the base class, it listens for a lost network and for app-wide show and hide
 * messages, all ending in the same OpenUI and CloseUI.
 */
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main.Startup;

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
        subs.On(uiCtrlDispatcher, UICtrlMsg.NetworkLostLoading, OpenUI);
        var apps = AppMsgDispatcher.In(Services);
        subs.On(apps, AppMsg.ShowGameLoadingUI, OpenWithoutRequest);
        subs.On(apps, AppMsg.ShowGameLoadingUITimed, OpenUI);
        subs.On(apps, AppMsg.HideGameLoadingUI, CloseUI);
    }

    protected override GameLoadingUI CreateView() => new(this);

    /// <summary>
    /// The null request makes GameLoadingUI fall back to its default wait.
    /// </summary>
    private void OpenWithoutRequest() => OpenUI(null);
}
