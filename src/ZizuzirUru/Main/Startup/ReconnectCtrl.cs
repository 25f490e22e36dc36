/*
 * Restores a lost login connection by scheduling retries on the host's simple timer. Network,
 * resume and main-scene messages all lead to AutoReConnectLogin, which checks whether a retry
 * makes sense and arms one delayed call to TryReconnect. TryReconnect asks LoginCtrl to connect
 * and goes back to AutoReConnectLogin only if no attempt could be started. The shared state is
 * isAutoReConnecting, which keeps a second chain from starting, and the retry count and delay,
 * which grow along a chain until ResetBackoff clears them.
 */
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.Data;
using TesselCore.Net;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.App;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// Brings the connection back by itself: a lost connection is retried after 1 s, the delay doubling up to 60 s
/// while no new attempt can be started, and checked every 10 s once the main screen is shown.
/// </summary>
public sealed class ReconnectCtrl : CtrlBase
{
    public const float FirstDelay = 1f;
    public const float MaxDelay = 60f;

    /// <summary>
    /// One delegate serves both AddTimer and RemoveTimer, so OnDispose can name the pending retry
    /// by its callback.
    /// </summary>
    private readonly Action tryReconnect;
    private TimerHandle? periodic;

    public bool isAutoReConnecting;
    public int retryCount;
    public float retryDelay = FirstDelay;
    /// <summary>
    /// Read when the loop timer is created, so a new value takes effect only at the next
    /// StartPeriodicCheck.
    /// </summary>
    public float checkInterval = 10f;

    public ReconnectCtrl() => tryReconnect = TryReconnect;

    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static ReconnectCtrl? Instance => HostContext.Current.Find<ReconnectCtrl>();

    public override void OnInit() => Services.Put(HostSlot<ReconnectCtrl>.Index, this);

    public override void OnDispose()
    {
        TimerUtil.GetSimpleTimer(Services).RemoveTimer(tryReconnect);
        periodic?.Dispose();
        periodic = null;
        Services.Release(HostSlot<ReconnectCtrl>.Index, this);
    }

    public override void AddListener()
    {
        subs.OnPriority(ChannelDispatcher.In(Services), ChannelRawMsg.NetworkConnected, OnNetworkConnected);
        subs.OnPriority(MainThreadDispatcher.In(Services), MainThreadMsg.AppResume, OnAppResume);
        var apps = AppMsgDispatcher.In(Services);
        subs.OnPriority(apps, AppMsg.NetListenOnly35, OnConnectionLost);
        subs.OnPriority(apps, AppMsg.NetClosed, OnConnectionLost);
        subs.OnPriority(apps, AppMsg.NetError, OnConnectError);
        subs.On(ctrlDispatcher, CtrlMsg.ShowScene, StartPeriodicCheck);
    }

    public void ResetBackoff()
    {
        isAutoReConnecting = false;
        retryCount = 0;
        retryDelay = FirstDelay;
    }

    public void AutoReConnectLogin()
    {
        var net = WSNetMgr.In(Services);
        var paused = AppFacade.Application?.IsAppPause ?? false;
        var delayed = Services.Find<LoginCtrl>()?.isDelayLogin ?? false;
        LogUtil.LogFormat("[LoginCtrl]AutoReConnectLogin IsAppPause:{0} IsConnected:{1} IsNetAvailable:{2} isDelayLogin:{3} isAutoReConnecting:{4}",
            paused, net.isConnected, NetConst.IsNetAvailable, delayed, isAutoReConnecting);
        // Runs before the guard, so the login is marked as not succeeded even when no retry is
        // scheduled.
        NetReadyState.SetLoginSucceed(false);
        if (paused || net.isConnected || !NetConst.IsNetAvailable || delayed || isAutoReConnecting)
        {
            return;
        }

        isAutoReConnecting = true;
        retryCount++;
        // The first retry keeps the initial delay and later ones double it: 1, 2, 4, 8, 16, 32,
        // then 60 because 64 is capped.
        if (retryCount >= 2)
        {
            retryDelay = Math.Min(2 * retryDelay, MaxDelay);
        }

        TimerUtil.GetSimpleTimer(Services).AddTimer(retryDelay, tryReconnect);
    }

    /// <summary>A retry that could start no new attempt schedules the next one; one that started an attempt ends the chain.</summary>
    public void TryReconnect()
    {
        var net = WSNetMgr.In(Services);
        var login = Services.Find<LoginCtrl>();
        if (net.isConnected || login == null || login.isDelayLogin)
        {
            return;
        }

        if (!login.ConnectLogin() && !net.isConnected && NetConst.IsNetAvailable)
        {
            // Must be cleared first, or the guard in AutoReConnectLogin would return and the chain
            // would stop here.
            isAutoReConnecting = false;
            AutoReConnectLogin();
        }
    }

    public void OnNetworkConnected()
    {
        // A returning network leads to a retry only if a connection had been asked for before.
        if (WSNetMgr.In(Services).connectRequested)
        {
            ResetBackoff();
            AutoReConnectLogin();
        }
    }

    public void OnAppResume()
    {
        var net = WSNetMgr.In(Services);
        // The start-state test keeps a resume during early launch from logging in before the
        // launch has reached that step.
        if (net.connectRequested && AppFacade.GetStartState() >= StartState.ConnectLogin && !net.isConnected && NetConst.IsNetAvailable)
        {
            ResetBackoff();
            AutoReConnectLogin();
        }
    }

    public void OnConnectionLost() => AutoReConnectLogin();

    public void OnConnectError()
    {
        ChannelMgr.In(Services).LogEventValue("networkavailable_connect_error", ChannelFacade.Channel?.GetNetworkType());
        AutoReConnectLogin();
    }

    public void StartPeriodicCheck()
    {
        // ShowScene can arrive more than once; dropping the old loop keeps a single check running.
        periodic?.Dispose();
        periodic = TimerUtil.GetTimer(Services).AddLoopTimer(checkInterval, _ => PeriodicCheck());
    }

    public void PeriodicCheck()
    {
        var net = WSNetMgr.In(Services);
        // An attempt in progress is left alone. Otherwise the backoff starts over, so the next
        // retry waits 1 s however long the delay had grown.
        if (!net.isConnected && !net.isConnecting && NetConst.IsNetAvailable)
        {
            ResetBackoff();
            AutoReConnectLogin();
        }
    }
}
