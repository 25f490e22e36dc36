/*
 * Holds the live GameData record, saves it to the local cache and sends its changes to the server.
 * Changes are queued by key, or put straight into the message; two loop timers, an app pause and
 * DisposeBefore move queued ones into the message. SendPending then raises the version, saves the
 * cache and sends what differs from the server snapshot. Init must come before StartUp, which
 * loads the record, and the first login sets the snapshot through ReconcileWithServer.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.Data;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>
/// Keeps the small game data record in step with the server: its durable copy is a local cache file, and every
/// send goes out as the difference between the whole record and the last copy the server is known to hold.
/// </summary>
public sealed class GameDataMgr : Singleton<GameDataMgr>
{
    public const string DataVerKey = "GameData_data_ver";
    public const float FastInterval = 10f;
    public const float RegularInterval = 20f;

    private readonly Action<string, PreferenceValue> writeData;
    private PendingChangeLists pending = new();
    private C2S_game_data message = new();
    private GameData gameData = new();
    /// <summary>
    /// Kept equal to gameData.data_ver: StartUp copies it from the loaded record and SetDataVer
    /// writes both.
    /// </summary>
    private long cacheDataVer;
    /// <summary>
    /// Null until ReconcileWithServer runs; after that it moves forward with each successful send.
    /// It is text because gameData changes in place, so a reference would show no difference.
    /// </summary>
    private string? serverSnapshot;
    private TimerHandle? fastTimer;
    private TimerHandle? regularTimer;
    private readonly Subscriptions subs = new();

    public GameDataMgr()
    {
        // The lambda reads the message field at each call, as Init replaces the object; a delegate
        // bound to the first message would go on filling the discarded one.
        writeData = (key, value) => message.Put(key, value);
        Link = new WSNetServerLink(() => Services);
    }

    /// <summary>Where the messages go; the game-server connection unless a test puts its own.</summary>
    public IServerLink Link { get; set; }

    /// <summary>The compact JSON of the last copy the server is known to hold.</summary>
    public string? ServerSnapshot => serverSnapshot;

    public GameData GetGameData() => gameData;

    public long GetDataVer() => cacheDataVer;

    public override void Init()
    {
        base.Init();
        // A second Init must not double the handlers; Dispose clears the list.
        if (subs.Count == 0)
        {
            // The login reply is looked up when the event fires, not when the handler is added.
            subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.FirstLoginDone, _ => ReconcileWithServer(LoginModel.Find(Services)?.regLoginData?.game_data));
            // The flag is ignored, so the data is synced whichever value the event carries.
            subs.On(AppMsgDispatcher.In(Services), AppMsg.AppPause, (bool _) => SyncGameData());
        }

        message = new C2S_game_data();
        pending.Dispose();
        pending = new PendingChangeLists();
    }

    public override void StartUp()
    {
        base.StartUp();
        // A repeated StartUp would otherwise leave the earlier pair of timers running.
        StopTimers();
        // Overwrites any interval set before StartUp; the timers below take the values just
        // written.
        ZizuzirUru.Main.PlayerStore.GameDataSaveIntervals.FirstInterval = FastInterval;
        ZizuzirUru.Main.PlayerStore.GameDataSaveIntervals.SecondInterval = RegularInterval;
        fastTimer = TimerUtil.GetTimer(Services).AddLoopTimer(ZizuzirUru.Main.PlayerStore.GameDataSaveIntervals.FirstInterval, _ =>
        {
            pending.FlushFast(writeData);
            SendPending();
        });
        regularTimer = TimerUtil.GetTimer(Services).AddLoopTimer(ZizuzirUru.Main.PlayerStore.GameDataSaveIntervals.SecondInterval, _ =>
        {
            pending.FlushRegular(writeData);
            SendPending();
        });
        // A missing cache and one that can't be read both end in a fresh record.
        gameData = (LoginLocalCache.HasLocalGameDataCache() ? LoginLocalCache.ReadLocalGameDataCache() : null) ?? new GameData();
        cacheDataVer = gameData.data_ver;
        CtrlMsgDispatcher.In(Services).Dispatch(CtrlMsg.GameDataLoaded, null);
    }

    public override void DisposeBefore()
    {
        // Has to happen before Dispose, which drops the queued changes.
        SyncGameData();
        base.DisposeBefore();
    }

    public override void Dispose()
    {
        subs.Clear();

        StopTimers();
        pending.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// An unchanged value announces nothing. A new one also goes into the message, so it counts as
    /// pending: SetDataVer(9) from outside makes the next flush send version 10.
    /// </summary>
    public void SetDataVer(long value)
    {
        if (value == cacheDataVer)
        {
            return;
        }

        var dispatcher = KeyedEventDispatcher<long>.In(Services);
        var change = dispatcher.change;
        change.oldValue = cacheDataVer;
        change.newValue = value;
        cacheDataVer = value;
        gameData.data_ver = value;
        message.Put("data_ver", PreferenceValue.Of(value));
        dispatcher.Dispatch(DataVerKey, change);
        DataChangeDispatcher.In(Services).Dispatch(DataVerKey, null);
    }

    /// <summary>
    /// Queuing does not touch gameData, and what is sent is worked out from gameData, so the queued
    /// pair mainly marks that there is something to send.
    /// </summary>
    public void QueueChange<T>(string key, T value) => pending.Queue(key, value);

    public void QueueFastChange<T>(string key, T value) => pending.QueueFast(key, value);

    public void PutAndSend<T>(string key, T value)
    {
        message.Put(key, PreferenceValue.Of(value));
        SendPending();
    }

    public void SyncGameData()
    {
        pending.FlushAll(writeData);
        SendPending();
    }

    /// <summary>
    /// After the first login: the login reply's copy becomes the server snapshot, and with a local cache the local
    /// record (always kept) goes out as its difference from it.
    /// </summary>
    public void ReconcileWithServer(GameData? serverCopy)
    {
        var hasCache = LoginLocalCache.HasLocalGameDataCache();
        // Without a cache the base is a default record, so the next send carries whatever differs
        // from the defaults.
        serverSnapshot = JsonUtil.ToJson(hasCache ? serverCopy ?? new GameData() : new GameData());
        if (!hasCache)
        {
            return;
        }

        LogUtil.LogFormat("[GameDataMgr]ClientCacheGameData.data_ver: {0}", gameData.data_ver);
        LogUtil.Log("[GameDataMgr]使用客户端的GameData为最新");
        SendDifference();
    }

    private void SendPending()
    {
        // Idle timer ticks stop here, without raising the version or writing the file.
        if (message.DataCount == 0)
        {
            return;
        }

        // The version rises first, so the file and the message both carry it: 7 is saved and sent
        // as 8. Saving before sending keeps the change on disk when the link is down.
        SetDataVer(cacheDataVer + 1);
        LoginLocalCache.SaveLocalGameDataCache(gameData);
        SendDifference();
        // Cleared even when nothing went out. The change is not lost, since a later difference
        // against the unmoved snapshot contains it again.
        message.ClearData();
    }

    private bool SendDifference()
    {
        if (!Link.CanSend)
        {
            return false;
        }

        if (message.FillDifference(gameData, serverSnapshot) == 0)
        {
            return true;
        }

        if (!Link.Send(message))
        {
            return false;
        }

        LogUtil.Log("[GameDataMgr]更新服务器的GameData");
        // Reached after a successful Send; a failed one leaves the old snapshot, so the same
        // difference is computed again.
        serverSnapshot = JsonUtil.ToJson(gameData);
        return true;
    }

    private void StopTimers()
    {
        fastTimer?.Dispose();
        regularTimer?.Dispose();
        fastTimer = null;
        regularTimer = null;
    }
}
