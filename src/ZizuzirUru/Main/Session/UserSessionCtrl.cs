using Engine.Host;
using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.Data;
using TesselCore.Net;
using TesselCore.Platform;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.Session;

/// <summary>
/// User statuses and events for analytics. This build hands each straight to the core SDK; the batching mode
/// gathers them instead, sends them to the game server every two seconds and keeps what could not be sent
/// across a pause.
/// </summary>
public sealed class UserSessionCtrl : CtrlBase
{
    public const string CtrlName = "UserSessionCtrl";
    public const float FlushInterval = 2f;

    /// <summary>Statuses and events go straight to the core SDK rather than being batched for the server.</summary>
    public static readonly bool DirectSdkReporting = true;

    private readonly bool direct;
    private readonly ObjectPool<UserStatus> statusPool = new();
    private readonly ObjectPool<UserEvent> eventPool = new();
    private readonly C2S_user_status statusMessage = new();
    private readonly C2S_user_event eventMessage = new();
    private readonly List<UserStatus> statusList = new();
    private readonly List<UserEvent> eventList = new();
    private TimerHandle? statusTimer;
    private TimerHandle? eventTimer;
    private LoginModel? login;

    public UserSessionCtrl()
        : this(DirectSdkReporting)
    {
    }

    /// <summary>A session in the given mode; the batching mode is what a build without direct reporting runs.</summary>
    public UserSessionCtrl(bool directSdkReporting)
    {
        direct = directSdkReporting;
        Link = new WSNetServerLink(() => Services);
    }

    /// <summary>The current host's controller; owners look theirs up in their own context.</summary>
    public static UserSessionCtrl? Instance => HostContext.Current.Find<UserSessionCtrl>();

    /// <summary>Where the batches go; the game's socket unless a test puts its own.</summary>
    public IServerLink Link { get; set; }

    public Dictionary<string, string> Status { get; private set; } = new(StringComparer.Ordinal);

    public Dictionary<string, int> Events { get; private set; } = new(StringComparer.Ordinal);

    public override void OnInit() => Services.Put(HostSlot<UserSessionCtrl>.Index, this);

    public override void AddListener()
    {
        if (!direct)
        {
            subs.On(ctrlDispatcher, CtrlMsg.ShowScene, _ => OnSceneShown());
            subs.On(AppMsgDispatcher.In(Services), AppMsg.AppPause, (bool _) => OnPause());
        }
    }

    public override void OnDispose()
    {
        RemoveTimers();
        if (!direct)
        {
            OnPause();
        }

        Services.Release(HostSlot<UserSessionCtrl>.Index, this);
    }

    public void SetStatusString(string key, string? value)
    {
        // Kept in direct mode too, so the session can say what it last reported.
        Status[key] = value ?? string.Empty;
        if (direct)
        {
            CoreSDKMgr.CoreSDK?.LogUserStatus(key, value);
        }
    }

    public void SetStatusInt(string key, int value) => SetStatusString(key, value.ToString(CultureInfo.InvariantCulture));

    public void RecordEvent(string name)
    {
        Events[name] = Events.GetValueOrDefault(name) + 1;
        if (direct)
        {
            CoreSDKMgr.CoreSDK?.LogUserEvent(name, 1);
        }
    }

    /// <summary>The main scene is shown: start the two flush timers and take back what an earlier pause kept.</summary>
    public void OnSceneShown()
    {
        RemoveTimers();
        var timer = TimerUtil.GetTimer(Services);
        statusTimer = timer.AddLoopTimer(FlushInterval, _ => FlushIfConnected(FlushStatus));
        eventTimer = timer.AddLoopTimer(FlushInterval, _ => FlushIfConnected(FlushEvents));
        login = LoginModel.Find(Services);
        Status = ReadStored(LocalPrefsKeys.UserSessionCtrlStatus, Status);
        Events = ReadStored(LocalPrefsKeys.UserSessionCtrlEvents, Events);
        FlushIfConnected(FlushStatus);
        FlushIfConnected(FlushEvents);
    }

    /// <summary>Sends the statuses gathered so far; the map is cleared only when the send was accepted.</summary>
    public bool FlushStatus()
    {
        statusMessage.data!.status = statusList;
        return Flush(Status, statusPool, statusList, statusMessage, static (entry, key, value) =>
        {
            entry.name = key;
            entry.value = value;
        });
    }

    /// <summary>Sends the event counts gathered so far with the session's login time.</summary>
    public bool FlushEvents()
    {
        eventMessage.data!.session_time = (login ??= LoginModel.Find(Services))?.loginTime ?? 0;
        eventMessage.data.events = eventList;
        return Flush(Events, eventPool, eventList, eventMessage, static (entry, name, count) =>
        {
            entry.e = name;
            entry.times = count;
        });
    }

    /// <summary>Sends what it can and keeps the rest on the device until the next scene start.</summary>
    public void OnPause()
    {
        var canSend = Link.CanSend;
        if (!canSend || !FlushStatus())
        {
            Store(LocalPrefsKeys.UserSessionCtrlStatus, Status);
        }

        if (!canSend || !FlushEvents())
        {
            Store(LocalPrefsKeys.UserSessionCtrlEvents, Events);
        }
    }

    // An empty map counts as sent; the pooled entries go back once the message has been handed over.
    private bool Flush<TValue, TEntry>(Dictionary<string, TValue> map, ObjectPool<TEntry> pool, List<TEntry> entries, BaseC2SJsonProto message, Action<TEntry, string, TValue> fill)
        where TEntry : new()
    {
        if (map.Count == 0)
        {
            return true;
        }

        foreach (var (key, value) in map)
        {
            var entry = pool.Get();
            fill(entry, key, value);
            entries.Add(entry);
        }

        var sent = Link.Send(message);
        if (sent)
        {
            map.Clear();
        }

        foreach (var entry in entries)
        {
            pool.Release(entry);
        }

        entries.Clear();
        return sent;
    }

    private void FlushIfConnected(Func<bool> flush)
    {
        if (Link.CanSend)
        {
            flush();
        }
    }

    private static Dictionary<string, TValue> ReadStored<TValue>(string key, Dictionary<string, TValue> current)
    {
        if (!PrefsUtil.HasKey(key))
        {
            return current;
        }

        var stored = PrefsUtil.ReadObject<Dictionary<string, TValue>>(key);
        if (stored is null)
        {
            LogUtil.LogError("[UserSessionCtrl] the stored " + key + " could not be read; it is dropped");
            PrefsUtil.DeleteKey(key);
            return current;
        }

        PrefsUtil.DeleteKey(key);
        return new Dictionary<string, TValue>(stored, StringComparer.Ordinal);
    }

    private static void Store<TValue>(string key, Dictionary<string, TValue> map)
    {
        if (map.Count > 0)
        {
            PrefsUtil.WriteObject(key, map);
        }
    }

    private void RemoveTimers()
    {
        var timer = TimerUtil.GetTimer(Services);
        timer.RemoveTimer(statusTimer);
        timer.RemoveTimer(eventTimer);
        statusTimer = null;
        eventTimer = null;
    }
}
