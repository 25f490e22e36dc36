/*
 * Keeps running timers in two dictionaries, local and server, and mirrors chosen local ones in the
 * player store so they survive a restart. LoadLocalTimers brings the saved ones back, AddTimer
 * files a timer by its isLocal flag, and MakeTimerLocal moves one across. Lookups and removals by
 * id alone try the local side first.
 */
using TesselCore.Core;
using TesselCore.Core.Timing;
using TesselCore.UI;

using ZizuzirUru.Config;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>The net timers by id: those the client counts and those the server counts.</summary>
public sealed class NetTimerModel : ModelBase
{
    private readonly Dictionary<string, NetTimerData> localTimers = new();
    private readonly Dictionary<string, NetTimerData> serverTimers = new();

    public int GetLocalTimerCount() => localTimers.Count;

    public int GetServerTimerCount() => serverTimers.Count;

    public Dictionary<string, NetTimerData> GetLocalTimers() => localTimers;

    public Dictionary<string, NetTimerData> GetAllTimers() => serverTimers;

    /// <summary>
    /// Takes the saved local timers in. One that runs while the app is closed has counted at least the time since
    /// its start (the saved count already lies inside that time), and one whose time has run out is set just past it.
    /// </summary>
    public void LoadLocalTimers()
    {
        var now = TimeMgr.In(Services).GetSyncedServerTimestamp();
        foreach (var timer in GameTaskDataMgr.In(Services).GetNetTimers().Values)
        {
            if (!timer.isLocal || timer.id == null)
            {
                continue;
            }

            if (timer.outlineRun)
            {
                var d = now - timer.startTimeStamp;
                // Started at 1000 with 200 saved, at 1500 d is 500: a timeout of 900 gives 500, a
                // timeout of 300 gives 301. If the clock reads earlier than the start, d is
                // negative and the saved count stands.
                timer.elapsed = (int)Math.Min(Math.Max(timer.elapsed, d), timer.timeout + 1L);
            }

            // A timer already running under this id is kept, and the saved one is passed over.
            localTimers.TryAdd(timer.id, timer);
        }
    }

    public bool AddTimer(NetTimerData? timer, bool save)
    {
        if (timer?.id == null)
        {
            LogUtil.LogError("[NetTimerModel] AddTimer NetTimerData is null");
            return false;
        }

        var set = timer.isLocal ? localTimers : serverTimers;
        if (!set.TryAdd(timer.id, timer))
        {
            return false;
        }

        if (timer.isLocal && save)
        {
            var store = GameTaskDataMgr.In(Services);
            // The store gets the same object, not a copy, so counts changed later are what its
            // next save sees.
            store.GetNetTimers()[timer.id] = timer;
            SaveStore(store);
        }

        LogUtil.Log("添加定时器:" + timer.id);
        return true;
    }

    public bool UpdateTimer(NetTimerData timer)
    {
        if (timer.id == null || !serverTimers.ContainsKey(timer.id))
        {
            return false;
        }

        // Replaces the whole object, so references taken earlier no longer point at the listed
        // timer. Local timers are not touched.
        serverTimers[timer.id] = timer;
        return true;
    }

    /// <summary>
    /// Changes only memory: the timer is not put into the store here, and a local timer with the
    /// same id is replaced.
    /// </summary>
    public bool MakeTimerLocal(string id)
    {
        if (!serverTimers.Remove(id, out var timer))
        {
            return false;
        }

        timer.isLocal = true;
        localTimers[id] = timer;
        return true;
    }

    public NetTimerData? RemoveTimer(string id, bool fromLocal)
    {
        var set = fromLocal ? localTimers : serverTimers;
        if (!set.Remove(id, out var timer))
        {
            return null;
        }

        var store = GameTaskDataMgr.In(Services);
        // The store is written only if it held the id, so dropping an unsaved timer costs no save.
        if (store.GetNetTimers().Remove(id))
        {
            SaveStore(store);
        }

        return timer;
    }

    /// <summary>
    /// Removes at most one timer: the server side is tried only when no local timer had the id.
    /// </summary>
    public NetTimerData? RemoveTimer(string id) => RemoveTimer(id, true) ?? RemoveTimer(id, false);

    public NetTimerData? GetTimer(string id, bool fromLocal) =>
        (fromLocal ? localTimers : serverTimers).GetValueOrDefault(id);

    public NetTimerData? GetTimer(string? id) =>
        string.IsNullOrEmpty(id) ? null : localTimers.GetValueOrDefault(id) ?? serverTimers.GetValueOrDefault(id);

    /// <summary>
    /// Lazy over the live dictionaries, so adding to the one being walked makes the loop throw;
    /// copy the sequence first if the loop adds timers.
    /// </summary>
    public IEnumerable<NetTimerData> EnumerateTimers() => localTimers.Values.Concat(serverTimers.Values);

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    private static void SaveStore(GameTaskDataMgr store)
    {
        store.SaveNetTimers();
        store.SyncPreferences();
    }
}
