using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Timing;
using TesselCore.Net;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using AppMsg = TesselCore.Core.Msg.AppMsg;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// Beats every heartbeat interval while connected, never before the previous beat was answered, and keeps the
/// client's server time current from the answers and the login replies.
/// </summary>
public sealed class HeartBeatCtrl : CtrlBase
{
    private readonly C2S_heartbeat heartbeat = new();
    private readonly Action<BaseS2CJsonProto> onHeartbeatReply;
    private readonly Action<TimerHandle> onTick;
    private TimerHandle? loop;

    public bool heartbeatAnswered = true;

    public HeartBeatCtrl()
    {
        onHeartbeatReply = OnHeartbeatReply;
        onTick = _ => OnTick();
    }

    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static HeartBeatCtrl? Instance => HostContext.Current.Find<HeartBeatCtrl>();

    public LoginModel? Model { get; private set; }

    public bool IsBeating => loop != null;

    /// <summary>Beats handed to the connection since the controller started (accepted or not).</summary>
    public int BeatCount { get; private set; }

    public override void OnInit()
    {
        Services.Put(HostSlot<HeartBeatCtrl>.Index, this);
        Model = moduleMgr?.GetModel<LoginModel>();
    }

    public override void OnDispose()
    {
        StopLoop();
        Services.Release(HostSlot<HeartBeatCtrl>.Index, this);
    }

    public override void AddListener()
    {
        var apps = TesselCore.Core.Events.AppMsgDispatcher.In(Services);
        subs.OnLate(apps, AppMsg.NetConnected, OnConnected);
        subs.OnLate(apps, AppMsg.NetClosed, OnClosed);
        subs.OnLate(ctrlDispatcher, CtrlMsg.FirstLoginDone, OnLogin);
        subs.OnLate(ctrlDispatcher, CtrlMsg.ReloginDone, OnLogin);
    }

    public override void AddNetListener() => subs.OnPriority(netDispatcher, "S2C_heartbeat", onHeartbeatReply);

    public void SyncServerTime(int time)
    {
        TimeMgr.In(Services).SetServerTimestamp(time);
        ctrlDispatcher?.Dispatch(CtrlMsg.ServerTimeSynced);
    }

    public void OnConnected()
    {
        heartbeatAnswered = true;
        if (Model?.regLoginData is { } data)
        {
            SyncServerTime(data.now);
        }

        StopLoop();
        Beat();
        loop = TimerUtil.GetUnscaledTimer(Services).AddLoopTimer(TimeMgr.SyncInterval, onTick);
    }

    /// <summary>A beat goes out only when the last one was answered; a refused send waits for an answer or a new connection.</summary>
    public void OnTick()
    {
        if (!heartbeatAnswered)
        {
            return;
        }

        heartbeatAnswered = false;
        if (Beat())
        {
            ZizuzirUru.Channel.ChannelMgr.In(Services).StartEventTimer("networkavailable_delay");
        }
    }

    public void OnHeartbeatReply(BaseS2CJsonProto message)
    {
        if (!string.IsNullOrEmpty(message.err) || message is not S2C_heartbeat reply)
        {
            return;
        }

        ZizuzirUru.Channel.ChannelMgr.In(Services).StopEventTimer("networkavailable_delay", 60000, false);
        heartbeatAnswered = true;
        SyncServerTime(reply.data?.time ?? 0);
    }

    public void OnLogin()
    {
        if (Model?.regLoginData is { } data)
        {
            SyncServerTime(data.now);
        }
    }

    public void OnClosed() => StopLoop();

    private bool Beat()
    {
        BeatCount++;
        return WSNetMgr.In(Services).ImmediateSend(heartbeat);
    }

    private void StopLoop()
    {
        loop?.Dispose();
        loop = null;
    }
}
