using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.Data;
using TesselCore.Net;
using ZizuzirUru.Channel;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// Opens the reconnect screen when the connection is lost, cannot be made, or a login is delayed, unless offline
/// play is possible or the update prompt is showing; every login completion closes it.
/// </summary>
public sealed class ReconnectUICtrl : ScreenUICtrl<ReconnectUI>
{
    public const float ConnectingGrace = 10f;

    // No network, the two closes, a socket error and a failed send: the overlay goes and the screen opens.
    private static readonly uint[] LostIds = [AppMsg.ConnectLoginStart, AppMsg.NetListenOnly35, AppMsg.NetClosed, AppMsg.NetError, AppMsg.NetListenOnly38];

    private readonly Action connectingTimeout;

    public bool canShow = true;

    public ReconnectUICtrl()
        : base(UICtrlMsg.OpenReconnectUI, UICtrlMsg.CloseReconnectUI)
    {
        connectingTimeout = AllowAndOpen;
    }

    public override string UIName => ReconnectUI.UIName;

    protected override bool IsSwitchedOn => ModuleSwitches.ReconnectUI;

    public override void AddListener()
    {
        base.AddListener();
        subs.On(uiCtrlDispatcher, UICtrlMsg.NetworkLostReconnect, OpenUI);
        subs.On(uiCtrlDispatcher, UICtrlMsg.ConstBase2 + 1, AllowAndOpen);
        subs.On(uiCtrlDispatcher, UICtrlMsg.ConstBase2 + 2, _ => canShow = false);
        subs.On(ctrlDispatcher, CtrlMsg.WeakNetworkLoginDone, CloseUI);
        subs.On(ctrlDispatcher, CtrlMsg.FirstLoginDone, CloseUI);
        subs.On(ctrlDispatcher, CtrlMsg.ReloginDone, (int _) => CloseUI(null));
        subs.On(ctrlDispatcher, CtrlMsg.LoginMustDelay, OnLoginDelayBegin);
        subs.On(ctrlDispatcher, CtrlMsg.LoginDelayOver, _ =>
        {
            OpenUI(null);
            view?.OnReconnectEnd();
        });
        subs.On(ctrlDispatcher, CtrlMsg.LoadingStateChanged, _ =>
        {
            if (!NetConst.IsNetAvailable && !WSNetMgr.In(Services).isConnected)
            {
                OpenUI(null);
            }
        });
        subs.On(ChannelDispatcher.In(Services), ChannelRawMsg.NetworkDisconnected, OpenUI);
        var apps = AppMsgDispatcher.In(Services);
        subs.On(apps, AppMsg.NetConnected, _ => TimerUtil.GetSimpleTimer(Services).RemoveTimer(connectingTimeout));
        subs.On(apps, AppMsg.NetConnecting, _ => TimerUtil.GetSimpleTimer(Services).AddTimer(ConnectingGrace, connectingTimeout));
        foreach (var id in LostIds)
        {
            subs.On(apps, id, OnConnectionLost);
        }
    }

    /// <summary>A login held for <paramref name="seconds"/>: the screen opens on its count-down.</summary>
    public void OnLoginDelayBegin(int seconds)
    {
        OpenUI(null);
        view?.OnReconnectBegin(seconds);
    }

    private void AllowAndOpen()
    {
        if (WSNetMgr.In(Services).GetNetState() != NetState.LoginSuccess)
        {
            canShow = true;
            OpenUI(null);
        }
    }

    private void OnConnectionLost()
    {
        uiCtrlDispatcher?.Dispatch(UICtrlMsg.CloseGameLoadingUI);
        OpenUI(null);
    }

    public override void OnDispose() => TimerUtil.GetSimpleTimer(Services).RemoveTimer(connectingTimeout);

    /// <summary>Opens a new screen only when offline play is ruled out, showing is allowed, no update prompt shows and none is open.</summary>
    protected override bool OnOpenRequest()
    {
        var blocked = Services.Find<WeakNetworkCtrl>()?.IsWeakNetworkModeBlocked() ?? true;
        if (!blocked || !canShow || HeadIconUtil.IsUpdateUIShowing || view != null)
        {
            return false;
        }

        return true;
    }

    public override void CloseUI()
    {
        if (view == null)
        {
            return;
        }

        base.CloseUI();
        uiCtrlDispatcher?.Dispatch(UICtrlMsg.CloseGameLoadingUI, null);
    }

    /// <summary>The retry button: a new login attempt and the wait overlay, unless a delay or a parse failure holds the login.</summary>
    public void Reconnect()
    {
        var state = WSNetMgr.In(Services).GetNetState();
        if (state is NetState.LoginFailed_MustDelay or NetState.PreferencesParseError or NetState.ConfigParseError)
        {
            return;
        }

        Services.Find<LoginCtrl>()?.ConnectLogin();
        uiCtrlDispatcher?.Dispatch(UICtrlMsg.OpenGameLoadingUI, null);
    }

    public void OpenEmailFeedback()
    {
        if (view != null)
        {
            ChannelFacade.Channel?.SendEmailFeedback(view.GetErrorReport());
        }
    }

    protected override ReconnectUI CreateView() => new(this);
}
