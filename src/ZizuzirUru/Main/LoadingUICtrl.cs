/*
 * Turns application messages into actions on the loading view: show and hide go to the inherited
 * OpenUI and CloseUI, progress goes to the view, and the two parse errors open the reconnect
 * screen. A download start arms a timer on the shared simple timer, and either login message
 * disarms it. The handlers are built once in the constructor and kept in fields, so that
 * AddListener and RemoveListener hand over the same delegates; a message added to one must be
 * added to the other.
 */
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using ZizuzirUru.Protocol;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main;

/// <summary>
/// Holds the loading screen: opens it at every scene entry, feeds it the progress values, and opens the reconnect
/// screen when the launch fails or a configuration download stalls for 5 s before the login completes.
/// </summary>
public sealed class LoadingUICtrl : ScreenUICtrl<LoadingUI>
{
    public const float DownloadStallSeconds = 5f;

    private readonly Action<object?> onProgress;
    private readonly Action<object?> openReconnect;
    private readonly Action<object?> armReconnectTimer;
    private readonly Action<object?> disarmReconnectTimer;
    /// <summary>
    /// This delegate is also the key of the stall timer: adding, removing and the Contains check
    /// must all use this one instance.
    /// </summary>
    private readonly Action sendOpenReconnect;

    public LoadingUICtrl()
        : base(UICtrlMsg.OpenLoadingUI, UICtrlMsg.CloseLoadingUI)
    {
        // A payload that is not an int, null included, sets the progress to 0.
        onProgress = p => SetProgress(p is int value ? value : 0);
        openReconnect = _ => SendOpenReconnect();
        sendOpenReconnect = SendOpenReconnect;
        armReconnectTimer = _ => TimerUtil.GetSimpleTimer().AddTimer(DownloadStallSeconds, sendOpenReconnect);
        disarmReconnectTimer = _ => TimerUtil.GetSimpleTimer().RemoveTimer(sendOpenReconnect);
    }

    public override string UIName => LoadingUI.UIName;

    /// <summary>True while the 5 s download watch is armed.</summary>
    public bool IsReconnectTimerArmed => TimerUtil.GetSimpleTimer().Contains(sendOpenReconnect);

    protected override bool IsSwitchedOn => ModuleSwitches.LoadingUI;

    public override void AddListener()
    {
        base.AddListener();
        var apps = AppMsgDispatcher.Instance;
        apps.AddListener(AppMsg.ShowLoadingUI, OpenUI);
        apps.AddListener(AppMsg.HideLoadingUI, CloseUI);
        apps.AddListener(AppMsg.SetLoadingUIProgress, onProgress);
        apps.AddListener(AppMsg.ReceiveParseError, openReconnect);
        apps.AddListener(AppMsg.ConfigParseError, openReconnect);
        apps.AddListener(AppMsg.ConfigDownloadStart, armReconnectTimer);
        // The login messages travel on the controller dispatcher, not the application one, and are
        // skipped when there is none.
        ctrlDispatcher?.AddListener(CtrlMsg.FirstLoginDone, disarmReconnectTimer);
        ctrlDispatcher?.AddListener(CtrlMsg.ReloginDone, disarmReconnectTimer);
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        var apps = AppMsgDispatcher.Instance;
        apps.RemoveListener(AppMsg.ShowLoadingUI, OpenUI);
        apps.RemoveListener(AppMsg.HideLoadingUI, CloseUI);
        apps.RemoveListener(AppMsg.SetLoadingUIProgress, onProgress);
        apps.RemoveListener(AppMsg.ReceiveParseError, openReconnect);
        apps.RemoveListener(AppMsg.ConfigParseError, openReconnect);
        apps.RemoveListener(AppMsg.ConfigDownloadStart, armReconnectTimer);
        ctrlDispatcher?.RemoveListener(CtrlMsg.FirstLoginDone, disarmReconnectTimer);
        ctrlDispatcher?.RemoveListener(CtrlMsg.ReloginDone, disarmReconnectTimer);
    }

    /// <summary>
    /// The timer is shared and outlives this controller, so a pending stall callback has to be
    /// taken out here.
    /// </summary>
    public override void OnDispose() => TimerUtil.GetSimpleTimer().RemoveTimer(sendOpenReconnect);

    /// <summary>
    /// With no animated view present the value is dropped, not kept for the next opening.
    /// </summary>
    public void SetProgress(int value) => (view as AnimatedLoadingUI)?.SetProgress(value);

    protected override LoadingUI CreateView() => new AnimatedLoadingUI(this);

    private void SendOpenReconnect() => uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenReconnectUI, null);
}
