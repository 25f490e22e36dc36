using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// Holds the loading screen: opens it at every scene entry, feeds it the progress values, and opens the reconnect
/// screen when the launch fails or a configuration download stalls for 5 s before the login completes.
/// </summary>
public sealed class LoadingUICtrl : ScreenUICtrl<LoadingUI>
{
    public const float DownloadStallSeconds = 5f;

    private readonly Action sendOpenReconnect;

    public LoadingUICtrl()
        : base(UICtrlMsg.OpenLoadingUI, UICtrlMsg.CloseLoadingUI)
    {
        sendOpenReconnect = SendOpenReconnect;
    }

    public override string UIName => LoadingUI.UIName;

    /// <summary>True while the 5 s download watch is armed.</summary>
    public bool IsReconnectTimerArmed => TimerUtil.GetSimpleTimer(Services).Contains(sendOpenReconnect);

    protected override bool IsSwitchedOn => ModuleSwitches.LoadingUI;

    public override void AddListener()
    {
        base.AddListener();
        var apps = AppMsgDispatcher.In(Services);
        subs.On(apps, AppMsg.ShowLoadingUI, OpenUI);
        subs.On(apps, AppMsg.HideLoadingUI, CloseUI);
        subs.On(apps, AppMsg.SetLoadingUIProgress, SetProgress);
        subs.On(apps, AppMsg.ReceiveParseError, _ => SendOpenReconnect());
        subs.On(apps, AppMsg.ConfigParseError, _ => SendOpenReconnect());
        subs.On(apps, AppMsg.ConfigDownloadStart, _ => TimerUtil.GetSimpleTimer(Services).AddTimer(DownloadStallSeconds, sendOpenReconnect));
        subs.On(ctrlDispatcher, CtrlMsg.FirstLoginDone, _ => TimerUtil.GetSimpleTimer(Services).RemoveTimer(sendOpenReconnect));
        subs.On(ctrlDispatcher, CtrlMsg.ReloginDone, (int _) => TimerUtil.GetSimpleTimer(Services).RemoveTimer(sendOpenReconnect));
    }

    public override void OnDispose() => TimerUtil.GetSimpleTimer(Services).RemoveTimer(sendOpenReconnect);

    public void SetProgress(int value) => (view as AnimatedLoadingUI)?.SetProgress(value);

    protected override LoadingUI CreateView() => new AnimatedLoadingUI(this);

    private void SendOpenReconnect() => uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenReconnectUI, null);
}
