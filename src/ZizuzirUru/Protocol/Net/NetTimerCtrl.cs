/*
 * Counts timers down second by second and, when one runs out, dispatches its data under its tag
 * through NetTimerDispatcher. The timers themselves live in NetTimerModel: local ones finish in
 * Tick, server ones when S2C_timer_out arrives. PreferencesReady sets it going, as OnSyncTimer
 * asks the server for its timers and starts the one-second loop. The first error-free reply also
 * loads the saved local timers, sets IsSynced and announces NetTimerSynced; until then AddTimer
 * keeps new timers local. The request messages and outData are shared objects, refilled for each
 * use.
 */
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using TesselCore.Data.Format;
using TesselCore.Net;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Protocol.Net;

/// <summary>
/// Runs the game's count-downs: short or foreground-only ones on the client, ones that must outlive the app on the
/// server. A finished timer posts the event named by its tag.
/// </summary>
public sealed class NetTimerCtrl : CtrlBase
{
    public const string IdPrefix = "NetTimer";
    /// <summary>
    /// Largest gap between the device clock and the synced server clock at which the device clock
    /// is still used for a start stamp.
    /// </summary>
    public const int ClockTolerance = 29;

    /// <summary>
    /// Callbacks of sent sync requests, oldest first; null ones are queued too, because a reply
    /// takes the front entry whatever it holds.
    /// </summary>
    private readonly List<Action?> pendingSync = new();
    /// <summary>
    /// Timers that ran out in the current tick, kept apart so that their handlers run after the
    /// enumeration and may add timers without breaking it.
    /// </summary>
    private readonly List<NetTimerData> expired = new();
    private readonly C2S_timer_sync syncMessage = new();
    private readonly C2S_timer_add addMessage = new() { data = new C2S_timer_add_data() };
    private readonly C2S_timer_del delMessage = new() { data = new C2S_timer_del_data() };
    private readonly List<string> idList = new();
    /// <summary>
    /// Refilled for each completion; handlers receive only its data, not this object.
    /// </summary>
    private readonly TimerData outData = new();
    private readonly Action<BaseS2CJsonProto> onTimerAdd;
    private readonly Action<BaseS2CJsonProto> onTimerDel;
    private readonly Action<BaseS2CJsonProto> onTimerOut;
    private readonly Action<BaseS2CJsonProto> onTimerSync;
    private TimerHandle? tick;

    public NetTimerCtrl()
    {
        onTimerAdd = OnTimerAdd;
        onTimerDel = OnTimerDel;
        onTimerOut = OnTimerOut;
        onTimerSync = OnTimerSync;
    }

    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static NetTimerCtrl? Instance => HostContext.Current.Find<NetTimerCtrl>();

    public NetTimerModel? Model { get; private set; }

    /// <summary>
    /// Turns true at the first error-free sync reply and stays true for the life of this
    /// controller.
    /// </summary>
    public bool IsSynced { get; private set; }

    /// <summary>
    /// Shortest timeout, in seconds, that may go to the server; 60 holds until a sync reply brings
    /// the server's own limit.
    /// </summary>
    public int MinTimeout { get; private set; } = 60;

    /// <summary>
    /// Number of server timers at which new ones stay local; also replaced by the sync reply.
    /// </summary>
    public int MaxCount { get; private set; } = 30;

    public override void OnInit()
    {
        Services.Put(HostSlot<NetTimerCtrl>.Index, this);
        Model = moduleMgr?.GetModel<NetTimerModel>();
    }

    public override void OnDispose()
    {
        // Stops the loop first, so no tick runs on a released controller.
        tick?.Dispose();
        tick = null;
        Services.Release(HostSlot<NetTimerCtrl>.Index, this);
    }

    public override void AddListener()
    {
        subs.OnPriority(ctrlDispatcher, CtrlMsg.PreferencesReady, OnSyncTimer);
        subs.OnPriority(netDispatcher, "S2C_timer_add", onTimerAdd);
        subs.OnPriority(netDispatcher, "S2C_timer_del", onTimerDel);
        subs.OnPriority(netDispatcher, "S2C_timer_out", onTimerOut);
        subs.On(netDispatcher, "S2C_timer_sync", onTimerSync);
    }

    /// <summary>
    /// Starts a timer on the server or the client and returns it, or null when there is no model or
    /// the model refuses the id.
    /// </summary>
    public NetTimerData? AddTimer(int timeout, TimerCallBackData? data, bool outlineRun)
    {
        if (Model == null)
        {
            return null;
        }

        // All four conditions must hold for the server. With the default limits, a 60-second timer
        // qualifies while 29 server timers exist; one of 59 seconds, or a 31st server timer, runs
        // locally instead.
        var onServer = outlineRun && IsSynced && timeout >= MinTimeout && Model.GetServerTimerCount() < MaxCount;
        var timer = CreateTimerData(!onServer, outlineRun, timeout, data);
        if (!onServer)
        {
            LogUtil.LogFormat("[NetTimerCtrl] Timer Add {0}", timer);
            if (Model.AddTimer(timer, true))
            {
                return timer;
            }
        }
        else
        {
            LogUtil.LogFormat("[NetTimerCtrl] Net Timer Add {0}", timer);
            // The model takes the timer before the request goes out, so a refused id is never
            // sent.
            if (Model.AddTimer(timer, false))
            {
                SendProto_TimerAdd(timer);
                return timer;
            }
        }

        LogUtil.LogError("[NetTimerCtrl] Timer Error, id repeat!");
        return null;
    }

    /// <summary>
    /// Runs on the client whatever the timeout and is marked as not outliving the app.
    /// </summary>
    public NetTimerData? AddLocalTimer(int timeout, TimerCallBackData? data)
    {
        var timer = CreateTimerData(true, false, timeout, data);
        if (Model == null || !Model.AddTimer(timer, false))
        {
            LogUtil.LogError("[NetTimerCtrl] id repeat!");
            return null;
        }

        return timer;
    }

    /// <summary>
    /// Moves a running timer's end by delta seconds. An unknown or run-out timer gives false, but a
    /// delta of 0 gives true without looking the id up.
    /// </summary>
    public bool ChangeTimeout(string id, int delta)
    {
        if (delta == 0)
        {
            return true;
        }

        var timer = Model?.GetTimer(id);
        if (timer == null || timer.elapsed >= timer.timeout)
        {
            return false;
        }

        timer.timeout += delta;
        // At or below the limit the timer belongs on the client: a server timer of 90 seconds
        // changed by -40 becomes 50, is made local and is deleted from the server.
        if (timer.timeout <= MinTimeout)
        {
            // Keeps the timeout positive: 100 changed by -150 would be -50 and becomes 1. If more
            // time than that has already elapsed, the next tick completes the timer.
            timer.timeout = Math.Max(1, timer.timeout);
            if (timer.isLocal)
            {
                GameTaskDataMgr.In(Services).SaveNetTimers();
                return true;
            }

            Model!.MakeTimerLocal(id);
            SendProto_TimeDel(id);
        }

        // A timer that stays on the server is sent again under the same id with its new timeout.
        if (!timer.isLocal)
        {
            SendProto_TimerAdd(timer);
        }

        GameTaskDataMgr.In(Services).SaveNetTimers();
        return true;
    }

    public NetTimerData? GetTimer(string id) => Model?.GetTimer(id);

    /// <summary>
    /// Returns false when the message cannot be sent, and the callback is then dropped rather than
    /// queued.
    /// </summary>
    public bool SendProto_TimerSync(List<string>? ids, Action? callback)
    {
        syncMessage.data!.ids = ids;
        if (!WSNetMgr.In(Services).Send(syncMessage))
        {
            return false;
        }

        pendingSync.Add(callback);
        LogUtil.Log("[NetTimeCtrl]SendProto_TimerSync");
        return true;
    }

    public void SendProto_TimerAdd(NetTimerData timer)
    {
        var data = addMessage.data!;
        data.id = timer.id;
        data.timeout = timer.timeout;
        // Converts the saved data to its wire form: null stays null, a JToken is passed on as it
        // is, and any other value becomes one.
        data.data = ToWire(timer.data);
        WSNetMgr.In(Services).Send(addMessage);
        LogUtil.Log("[NetTimerCtrl]SendProto_TimerAdd");
    }

    public void SendProto_TimeDel(string id)
    {
        // The list is reused, so it is emptied first to send this id alone.
        idList.Clear();
        idList.Add(id);
        SendProto_TimeDel(idList);
    }

    public void SendProto_TimeDel(List<string> ids)
    {
        delMessage.data!.ids = ids;
        WSNetMgr.In(Services).Send(delMessage);
        LogUtil.Log("[NetTimerCtrl]SendProto_TimeDel");
    }

    public void OnSyncTimer()
    {
        // The loop's handle doubles as the started flag, so a repeated PreferencesReady neither
        // syncs again nor starts a second loop.
        if (tick != null)
        {
            return;
        }

        LogUtil.Log("[NetTimerCtrl]OnSyncTimer");
        SendProto_TimerSync(null, null);
        // Starts without waiting for the sync reply, so timers added locally before it already
        // count.
        tick = TimerUtil.GetTimer(Services).AddLoopTimer(1f, _ => Tick());
    }

    /// <summary>One second of every local timer (completing the run-out ones) and of every server timer.</summary>
    public void Tick()
    {
        if (Model == null)
        {
            return;
        }

        expired.Clear();
        foreach (var timer in Model.GetLocalTimers().Values)
        {
            timer.elapsed++;
            // The second is added before the comparison, so a timeout of 3 completes on the third
            // tick.
            if (timer.elapsed >= timer.timeout)
            {
                expired.Add(timer);
            }
        }

        foreach (var timer in expired)
        {
            // Removed before its event is posted, so a handler that looks the timer up or starts a
            // new one no longer finds it.
            Model.RemoveTimer(timer.id!, true);
            outData.id = timer.id;
            outData.timeout = timer.timeout;
            outData.elapsed = timer.elapsed;
            outData.data = ToWire(timer.data);
            OnTimerComplete(outData);
        }

        // These are only counted here; their completion waits for the server's message in
        // OnTimerOut.
        foreach (var timer in Model.GetAllTimers().Values)
        {
            timer.elapsed++;
        }
    }

    public void OnTimerComplete(TimerData timer)
    {
        // Without data there is no tag to post, so the timer ends with a log line only.
        if (timer.data == null)
        {
            LogUtil.LogFormat("[NetTimeCtrl] TimeData is not TimeCallBackData, data:{0}", timer.id);
            return;
        }

        // A null tag is posted under the empty string.
        NetTimerDispatcher.In(Services).Dispatch(timer.data.tag ?? string.Empty, timer.data);
        LogUtil.LogFormat("[NetTimeCtrl] TimerComplete id={0} timeout={1}", timer.id, timer.timeout);
    }

    public void OnTimerSync(BaseS2CJsonProto message)
    {
        if (message is not S2C_timer_sync sync)
        {
            LogUtil.LogError("[NetTimeCtrl]pack is not S2C_timer_sync");
            return;
        }

        // An error reply changes no timer or limit and does not count as the first sync.
        if (!string.IsNullOrEmpty(sync.err))
        {
            LogUtil.Log("[NetTimeCtrl] Sync Err:" + sync.err);
            return;
        }

        var data = sync.data;
        // A reply without data still completes the first sync, with the default limits kept.
        if (data != null)
        {
            MinTimeout = data.min_timeout;
            MaxCount = data.max_count;
            var timers = data.timers ?? new List<TimerData>();
            for (var i = 0; i < timers.Count; i++)
            {
                var entry = timers[i];
                if (entry == null)
                {
                    LogUtil.LogError("[NetTimerCtrl] pack error,timers null cnt:" + i);
                    continue;
                }

                var timer = new NetTimerData { id = entry.id, isLocal = false, outlineRun = true, timeout = entry.timeout, elapsed = entry.elapsed, data = ToRecord(entry.data) };
                // The first sync fills the model; later ones update timers by the server's values.
                if (IsSynced)
                {
                    Model?.UpdateTimer(timer);
                }
                else
                {
                    Model?.AddTimer(timer, false);
                }
            }
        }

        if (!IsSynced)
        {
            // Saved local timers are loaded before the announcement, so listeners of
            // NetTimerSynced find both kinds in the model.
            Model?.LoadLocalTimers();
            IsSynced = true;
            ctrlDispatcher?.Dispatch(CtrlMsg.NetTimerSynced, null);
        }

        if (pendingSync.Count > 0)
        {
            var callback = pendingSync[0];
            // Taken off before it runs, so a callback that asks for another sync queues behind the
            // others.
            pendingSync.RemoveAt(0);
            LogUtil.Log("[NetTimeCtrl]NetTimer Sync");
            callback?.Invoke();
        }
    }

    public void OnTimerOut(BaseS2CJsonProto message)
    {
        if (message is not S2C_timer_out { data: { } data })
        {
            LogUtil.LogError("[NetTimeCtrl]pack data is not S2C_timer_out");
            return;
        }

        // The event below is built from the message alone, so it is posted even if the model did
        // not hold this timer.
        if (data.id != null)
        {
            Model?.RemoveTimer(data.id, false);
        }

        outData.id = data.id;
        outData.timeout = data.timeout;
        // The server reports a finished timer, so the elapsed time equals the timeout.
        outData.elapsed = data.timeout;
        outData.data = data.data;
        OnTimerComplete(outData);
    }

    /// <summary>
    /// Only logs the server's count; the timer was already in the model when the request was sent.
    /// </summary>
    public void OnTimerAdd(BaseS2CJsonProto message)
    {
        if (message is not S2C_timer_add { data: { } data })
        {
            LogUtil.LogError("[NetTimeCtrl]pack is not SC2_timer_add");
            return;
        }

        LogUtil.LogFormat("[NetTimeCtrl]time add, Current Time Cnt {0}", data.timer_cnt);
    }

    public void OnTimerDel(BaseS2CJsonProto message)
    {
        if (message is not S2C_timer_del del)
        {
            LogUtil.LogError("[NetTimeCtrl]pack is not S2C_timer_del");
            return;
        }

        if (!string.IsNullOrEmpty(del.err))
        {
            LogUtil.LogError("[NetTimeCtrl] del err:" + del.err);
            return;
        }

        LogUtil.LogFormat("[NetTimeCtrl]time del,Current Time Cnt {0}", del.data?.timer_cnt ?? 0);
    }

    private NetTimerData CreateTimerData(bool isLocal, bool outlineRun, int timeout, TimerCallBackData? data)
    {
        var time = TimeMgr.In(Services);
        var local = time.GetLocalTimestamp();
        var synced = time.GetSyncedServerTimestamp();
        // The start stamp takes the device clock while it agrees with the server: local 1000 and
        // synced 1029 give 1000, but synced 1030 gives 1030.
        return new NetTimerData
        {
            id = UniqueIdUtil.NewId(IdPrefix),
            isLocal = isLocal,
            outlineRun = outlineRun,
            startTimeStamp = Math.Abs(local - synced) <= ClockTolerance ? local : synced,
            timeout = timeout,
            elapsed = 0,
            data = ToRecord(data),
        };
    }

    /// <summary>The saved form of a timer's callback data.</summary>
    public static NetTimerCallbackData? ToRecord(TimerCallBackData? data) =>
        data == null ? null : new NetTimerCallbackData { tag = data.tag, data = data.data };

    /// <summary>The wire form of a saved timer's callback data.</summary>
    public static TimerCallBackData? ToWire(NetTimerCallbackData? data) => data == null
        ? null
        : new TimerCallBackData { tag = data.tag, data = data.data switch { null => null, JToken token => token, var other => JToken.FromObject(other) } };
}
