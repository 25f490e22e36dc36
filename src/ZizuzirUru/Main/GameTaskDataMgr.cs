using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Core.Timing;
using TesselCore.Data;
using TesselCore.Data.Config;
using TesselCore.Net;
using ZizuzirUru.Protocol;

namespace ZizuzirUru.Main;

/// <summary>
/// The player data store: owns the player record for the life of the app, keeps a cached copy of every scalar,
/// queues each change for the server and announces it under "Preferences_" + key. The balances the server owns
/// (cash, credit, special coins) change only with a request the server accepts. Main thread only.
/// </summary>
public sealed partial class GameTaskDataMgr : Singleton<GameTaskDataMgr>
{
    private readonly CommonMsgData ppCardChange = new(CtrlCommonMsg.PPCardChange);
    private readonly Action<string, object?> writeData;
    private readonly Dictionary<long, InFlightChange> inFlight = new();
    private readonly List<long> expiredIds = new();
    private readonly Action<BaseS2CJsonProto> onInfo;
    private readonly Action<BaseS2CJsonProto> onUpdateUsd;
    private readonly Action<BaseS2CJsonProto> onUpdateCredit;
    private readonly Action<BaseS2CJsonProto> onUpdateSpecCoin;
    private readonly Action<object?> onPause;
    private readonly Action<object?> onClosed;

    private Preferences preferences = new();
    private PendingChangeLists pending = new();
    private C2S_preferences message = new();
    private TimerHandle? fastTimer;
    private TimerHandle? regularTimer;
    private TimerHandle? expiryTimer;
    private InfoModel? infoModel;
    private bool handlersAdded;

    public GameTaskDataMgr()
    {
        onInfo = OnInfo;
        onUpdateUsd = OnUpdateUsd;
        onUpdateCredit = OnUpdateCredit;
        onUpdateSpecCoin = OnUpdateSpecCoin;
        onPause = SyncPreferences;
        writeData = (key, value) => message.Put(key, value);
        onClosed = _ => DropInFlight("the connection closed");
        CopyCaches(preferences);
    }

    /// <summary>The record itself (whole-record uses such as the offline cache).</summary>
    public Preferences Preferences => preferences;

    /// <summary>The cash balance the server owns.</summary>
    public double USD { get; private set; }

    /// <summary>The credit (diamond) balance the server owns.</summary>
    public int credit { get; private set; }

    /// <summary>How many times the store was asked to send its changes.</summary>
    public int SyncCount { get; private set; }

    /// <summary>Seconds between flushes of the fast and of the regular list.</summary>
    public float FastInterval => UICommon.DataSaveIntervals.FirstInterval;

    public float RegularInterval => UICommon.DataSaveIntervals.SecondInterval;

    /// <summary>The outgoing message and its data as it stands (queued changes not yet sent).</summary>
    public C2S_preferences OutgoingMessage => message;

    /// <summary>Balance requests sent and not yet answered.</summary>
    public int InFlightCount => inFlight.Count;

    private Preferences Record => preferences;

    /// <summary>Where the store's messages go; the game-server connection unless a test puts its own.</summary>
    public IServerLink Link { get; set; } = WSNetServerLink.Shared;

    public Preferences GetPreferences() => preferences;

    public override void Init()
    {
        base.Init();
        AddHandlers();
        var weak = FrameAppConfig.WeakNetworkMode;
        UICommon.DataSaveIntervals.FirstInterval = weak ? 10f : EngineSettings.FrameTime + 0.5f;
        UICommon.DataSaveIntervals.SecondInterval = weak ? 20f : 3f;
        message = new C2S_preferences();
        pending.Dispose();
        pending = new PendingChangeLists();
    }

    public override void StartUp()
    {
        base.StartUp();
        infoModel = ModuleMgr.ExistingInstance?.GetModel("InfoModel") as InfoModel;
        StopTimers();
        fastTimer = TimerUtil.GetTimer().AddLoopTimer(FastInterval, _ =>
        {
            pending.FlushFast(writeData);
            SendPending();
        });
        regularTimer = TimerUtil.GetTimer().AddLoopTimer(RegularInterval, _ =>
        {
            pending.FlushRegular(writeData);
            SendPending();
        });
        expiryTimer = TimerUtil.GetUnscaledTimer().AddLoopTimer(1f, _ => ExpireInFlight(NetMainThread.Clock()));
    }

    public override void DisposeBefore()
    {
        SyncPreferences(null);
        base.DisposeBefore();
    }

    public override void Dispose()
    {
        RemoveHandlers();
        StopTimers();
        pending.Dispose();

        // Unanswered requests are reported as refused, so whoever waits on them takes its amount back.
        DropInFlight("the store closed");
        preferences = new Preferences();
        base.Dispose();
    }

    /// <summary>The load step of the launch: the balances and the record of the login reply, then preferences-ready.</summary>
    public void LoadFromLogin(S2C_reg_login_data? data)
    {
        data ??= LoginModel.Find()?.regLoginData;
        USD = data?.basic?.USD ?? 0;
        credit = data?.basic?.credit ?? 0;
        preferences = data?.preferences ?? new Preferences();
        CopyCaches(preferences);
        LogUtil.Log("[GameTaskDataMgr]LoadFromLogin");
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.PreferencesReady, null);
    }

    /// <summary>An empty step the redeem controller calls after its changes.</summary>
    public void Refresh()
    {
    }

    // ---- queue and send -------------------------------------------------------------------------------------

    public void QueueChange(string key, object? value) => pending.Queue(key, value);

    public void QueueFastChange(string key, object? value) => pending.QueueFast(key, value);

    /// <summary>Writes the pair straight into the outgoing data and sends at once.</summary>
    public void PutAndSend(string key, object? value)
    {
        message.Put(key, value);
        SendPending();
    }

    /// <summary>Flushes both lists and sends (the app going to the background, quitting, changes that must not wait).</summary>
    public void SyncPreferences(object? arg)
    {
        _ = arg;
        SyncCount++;
        pending.FlushAll(writeData);
        SendPending();
    }

    /// <summary>Sends what the data holds with the next data version; a refused send keeps it for the next attempt.</summary>
    private void SendPending()
    {
        if (message.DataCount == 0)
        {
            return;
        }

        SetDataVer(cacheDataVer + 1);
        if (FrameAppConfig.WeakNetworkMode)
        {
            WeakNetworkCtrl.Instance?.SaveAndSyncPreferences();
            message.ClearData();
            return;
        }

        if (Link.Send(message))
        {
            message.ClearData();
        }
    }

    // ---- setter family --------------------------------------------------------------------------------------

    private void SetValue<T>(string key, string prefKey, ref T cache, T value, Action<Preferences, T> write, bool direct = false)
    {
        if (EqualityComparer<T>.Default.Equals(cache, value))
        {
            return;
        }

        var dispatcher = ValueChangeDispatcher<T>.Instance;
        var change = dispatcher.change;
        change.oldValue = cache;
        change.newValue = value;
        cache = value;
        write(preferences, value);
        if (direct)
        {
            message.Put(key, value);
        }
        else
        {
            QueueChange(key, value);
        }

        dispatcher.Dispatch(prefKey, change);
        DataChangeDispatcher.Instance.Dispatch(prefKey, null);
    }

    private void SetBig(string key, string prefKey, ref BigInteger cache, BigInteger value, Action<Preferences, string> write)
    {
        if (cache == value)
        {
            return;
        }

        var dispatcher = ValueChangeDispatcher<BigInteger>.Instance;
        var change = dispatcher.change;
        change.oldValue = cache;
        change.newValue = value;
        cache = value;
        var text = value.ToString();
        write(preferences, text);
        QueueChange(key, text);
        dispatcher.Dispatch(prefKey, change);
        DataChangeDispatcher.Instance.Dispatch(prefKey, null);
    }

    /// <summary>Queues the live collection (sent as it stands when flushed) and announces it, changed or not.</summary>
    private void SaveCollection(string key, string prefKey, object collection)
    {
        QueueChange(key, collection);
        ValueChangeDispatcher<object>.Instance.Dispatch(prefKey, null!);
        DataChangeDispatcher.Instance.Dispatch(prefKey, null);
    }

    private static BigInteger ParseBig(string? text, string key)
    {
        if (string.IsNullOrEmpty(text))
        {
            return new BigInteger(0);
        }

        try
        {
            return new BigInteger(text);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException or IndexOutOfRangeException)
        {
            LogUtil.LogErrorFormat("[GameTaskDataMgr]{0} is not a whole number, read as 0: {1}", key, e.Message);
            return new BigInteger(0);
        }
    }

    // ---- server-owned balances ------------------------------------------------------------------------------

    /// <summary>Sets the cash balance locally (also in the player info) and announces it.</summary>
    public void SetUsd(double value)
    {
        USD = value;
        if (infoModel?.basic is { } basic)
        {
            basic.USD = value;
        }

        ModelMsgDispatcher.Instance.Dispatch(ModelMsg.UsdChanged, null);
    }

    /// <summary>Sets the credit balance; a gain also adds to the credit ever gained.</summary>
    public void SetCredit(int value)
    {
        var gain = (long)value - credit;
        if (gain >= 1)
        {
            SetAccCredit((int)Math.Min(int.MaxValue, cacheAccCredit + gain));
        }

        credit = value;
        ModelMsgDispatcher.Instance.Dispatch(ModelMsg.CreditChanged, null);
    }

    /// <summary>Cash change citing its row, a day-limit row and a total-limit row (null for none).</summary>
    public bool SendUsdChange(float change, BaseVO? row, string? tag, BaseVO? dayLimitRow, string? dayLimitTag, BaseVO? totalLimitRow, string? totalLimitTag, int times) =>
        SendUsd(change, times, ConfPos(row, tag), ConfPos(dayLimitRow, dayLimitTag), totalLimitRow is null ? null : ConfPos(totalLimitRow, totalLimitTag));

    public bool SendUsdChange(float change, BaseVO? row, string? tag, string? totalLimitTag, BaseVO? totalLimitRow) =>
        SendUsd(change, 1, ConfPos(row, tag), null, totalLimitRow is null ? null : ConfPos(totalLimitRow, totalLimitTag));

    public bool SendUsdChange(float change, BaseVO? row, string? tag) => SendUsd(change, 1, ConfPos(row, tag), null, null);

    public bool SendCreditChange(int change, BaseVO? row, string? tag, int times)
    {
        if (NetworkLost())
        {
            return false;
        }

        var pos = ConfPos(row, tag);
        if (!SendCredit(change, times, From(pos), pos))
        {
            return false;
        }

        if (change < 0)
        {
            SpendEventReporter.ReportSpend(SpendCurrency.Credit, From(pos), change);
        }

        return true;
    }

    public bool SendCreditChange(int change, BaseVO? row, int times) =>
        !NetworkLost() && SendCredit(change, times, row?.GetVOModel()?.VOName ?? string.Empty, null);

    public bool SendCreditChange(int change, string from, int times) => !NetworkLost() && SendCredit(change, times, from, null);

    /// <summary>
    /// Reports a PayPal-coin change. Spending more than the local balance is refused unsent. The balance and the
    /// gain history change only when the server accepts the request.
    /// </summary>
    public bool SendSpecCoinChange(float change, BaseVO? row, string? tag, Action<bool>? outcome = null)
    {
        var pp = infoModel?.basic?.SPEC_COIN?.PP ?? 0f;
        var sent = !NetworkLost() && !(change < 0 && pp + change < 0) && SendSpecCoin("PP", change, ConfPos(row, tag), outcome);
        if (!sent)
        {
            outcome?.Invoke(false);
        }

        return sent;
    }

    /// <summary>Reports an Amazon-coin change; the gain history changes only when the server accepts it.</summary>
    public bool SendAmazonCoinChange(float change, BaseVO? row, string? tag, Action<bool>? outcome = null)
    {
        var sent = !NetworkLost() && SendSpecCoin("AWS", change, ConfPos(row, tag), outcome);
        if (!sent)
        {
            outcome?.Invoke(false);
        }

        return sent;
    }

    private bool SendUsd(float change, int times, List<object>? pos, List<object>? dayPos, List<object>? totalPos)
    {
        if (NetworkLost())
        {
            return false;
        }

        var request = new C2S_update_usd
        {
            data = new C2S_update_usd_data
            {
                change = change, times = times, from = From(pos), conf_pos = pos, day_limit_conf_pos = dayPos, total_limit_conf_pos = totalPos,
            },
        };

        // The product in single precision, as the server multiplies it.
        var delta = (double)(times * change);
        return Track(request, new InFlightChange(InFlightKind.Usd, (float)delta));
    }

    private bool SendCredit(int change, int times, string from, List<object>? pos) =>
        Link.Send(new C2S_update_credit { data = new C2S_update_credit_data { change = change, times = times, from = from, conf_pos = pos } });

    private bool SendSpecCoin(string kind, float change, List<object>? pos, Action<bool>? outcome)
    {
        var request = new C2S_update_spec_coin { data = new C2S_update_spec_coin_data { type = kind, change = change, from = From(pos), conf_pos = pos } };
        return Track(request, new InFlightChange(kind == "PP" ? InFlightKind.PayPal : InFlightKind.Amazon, change) { outcome = outcome });
    }

    /// <summary>Sends under a request id and holds the change until the reply of that id accepts or refuses it.</summary>
    private bool Track(BaseC2SJsonProto request, InFlightChange change)
    {
        if (!Link.SendRequest(request))
        {
            return false;
        }

        change.deadline = NetMainThread.Clock() + NetLimits.RpcTimeout.TotalSeconds;
        inFlight[request.id] = change;
        return true;
    }

    // Only a link that cannot send asks the offline controller, which may open the network-error screen.
    private bool NetworkLost() => !Link.CanSend && (WeakNetworkCtrl.Instance?.CheckNetworkLost() ?? true);

    /// <summary>[table name, row index, tag] of a configuration row, or null without a row.</summary>
    public static List<object>? ConfPos(BaseVO? row, string? tag) =>
        row is null ? null : [row.GetVOModel()?.VOName ?? string.Empty, row.index, tag ?? string.Empty];

    /// <summary>The position's three elements joined by "_".</summary>
    public static string From(List<object>? pos) => pos is null ? string.Empty : string.Join("_", pos);

    // ---- server messages ------------------------------------------------------------------------------------

    private void OnUpdateUsd(BaseS2CJsonProto proto)
    {
        var accepted = Settle(proto, InFlightKind.Usd);
        if (accepted is false || !string.IsNullOrEmpty(proto.err) || proto is not S2C_update_usd { data: { } data })
        {
            return;
        }

        SetUsd(data.usd);
    }

    private void OnUpdateCredit(BaseS2CJsonProto proto)
    {
        if (!string.IsNullOrEmpty(proto.err) || proto is not S2C_update_credit { data: { } data })
        {
            return;
        }

        SetCredit(data.credit);
    }

    private void OnInfo(BaseS2CJsonProto proto)
    {
        if (!string.IsNullOrEmpty(proto.err) || proto is not S2C_info { data.basic: not null })
        {
            return;
        }

        var raw = proto.GetRawJson();
        if (RawJsonMembers.TryGetNumber(raw, out var usd, "data", "basic", "USD"))
        {
            SetUsd(usd);
        }

        if (RawJsonMembers.TryGetNumber(raw, out var creditValue, "data", "basic", "credit"))
        {
            SetCredit((int)Math.Clamp(creditValue, int.MinValue, int.MaxValue));
        }
    }

    private void OnUpdateSpecCoin(BaseS2CJsonProto proto)
    {
        var accepted = Settle(proto, null);
        if (accepted is false || !string.IsNullOrEmpty(proto.err) || proto is not S2C_update_spec_coin { data: { } data })
        {
            return;
        }

        var coins = infoModel?.basic is { } basic ? basic.SPEC_COIN ??= new SPEC_COIN_Basic() : null;
        switch (data.type)
        {
            case "GP":
                if (coins != null)
                {
                    coins.GP = data.spec_coin;
                }

                break;
            case "AWS":
                if (coins != null)
                {
                    coins.AWS = data.spec_coin;
                }

                break;
        }

        ModelMsgDispatcher.Instance.Dispatch(ModelMsg.SpecCoinChanged, null);
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.CommonEvent, ppCardChange.SetFloat(data.change));
    }

    /// <summary>
    /// Settles the request the reply answers: true when it was one of ours and is accepted (its change applied
    /// once), false when refused (dropped), null when the reply answers none of ours.
    /// </summary>
    private bool? Settle(BaseS2CJsonProto proto, InFlightKind? kind)
    {
        if (proto.id == 0 || !inFlight.TryGetValue(proto.id, out var change) || (kind is { } k && change.kind != k))
        {
            return null;
        }

        inFlight.Remove(proto.id);

        if (!string.IsNullOrEmpty(proto.err))
        {
            LogUtil.LogWarningFormat("[GameTaskDataMgr]{0} {1} refused: {2}", change.kind, change.amount, proto.err);
            change.outcome?.Invoke(false);
            return false;
        }

        switch (change.kind)
        {
            case InFlightKind.PayPal:
                if (change.amount >= 0)
                {
                    SetHistoryMaxPayPal(cacheHistoryMaxPayPal + change.amount);
                }

                if (infoModel?.basic is { } basic)
                {
                    var coins = basic.SPEC_COIN ??= new SPEC_COIN_Basic();
                    coins.PP = proto is S2C_update_spec_coin { data: { } reply } ? reply.spec_coin : coins.PP + change.amount;
                }

                break;
            case InFlightKind.Amazon:
                if (change.amount > 0)
                {
                    SetHistoryMaxAmazon(cacheHistoryMaxAmazon + change.amount);
                }

                break;
        }

        change.outcome?.Invoke(true);
        return true;
    }

    /// <summary>Drops the requests whose reply is overdue; their change is never applied.</summary>
    public void ExpireInFlight(double now)
    {
        if (inFlight.Count == 0)
        {
            return;
        }

        expiredIds.Clear();
        foreach (var (id, change) in inFlight)
        {
            if (now >= change.deadline)
            {
                expiredIds.Add(id);
            }
        }

        foreach (var id in expiredIds)
        {
            if (inFlight.Remove(id, out var change))
            {
                LogUtil.LogWarningFormat("[GameTaskDataMgr]{0} {1} got no reply in time: dropped", change.kind, change.amount);
                change.outcome?.Invoke(false);
            }
        }

        expiredIds.Clear();
    }

    private void DropInFlight(string why)
    {
        if (inFlight.Count == 0)
        {
            return;
        }

        LogUtil.LogWarningFormat("[GameTaskDataMgr]{0} balance requests dropped: {1}", inFlight.Count, why);
        var dropped = inFlight.Values.ToList();
        inFlight.Clear();
        foreach (var change in dropped)
        {
            change.outcome?.Invoke(false);
        }
    }

    private void AddHandlers()
    {
        if (handlersAdded)
        {
            return;
        }

        handlersAdded = true;
        var net = WSNetDispatcher.Instance;
        net?.AddListener("S2C_info", onInfo);
        net?.AddListener("S2C_update_usd", onUpdateUsd);
        net?.AddListener("S2C_update_credit", onUpdateCredit);
        net?.AddListener("S2C_update_spec_coin", onUpdateSpecCoin);
        AppMsgDispatcher.Instance.AddListener(AppMsg.AppPause, onPause);
        AppMsgDispatcher.Instance.AddListener(AppMsg.NetClosed, onClosed);
    }

    private void RemoveHandlers()
    {
        if (!handlersAdded)
        {
            return;
        }

        handlersAdded = false;
        var net = WSNetDispatcher.ExistingInstance;
        net?.RemoveListener("S2C_info", onInfo);
        net?.RemoveListener("S2C_update_usd", onUpdateUsd);
        net?.RemoveListener("S2C_update_credit", onUpdateCredit);
        net?.RemoveListener("S2C_update_spec_coin", onUpdateSpecCoin);
        AppMsgDispatcher.Instance.RemoveListener(AppMsg.AppPause, onPause);
        AppMsgDispatcher.Instance.RemoveListener(AppMsg.NetClosed, onClosed);
    }

    private void StopTimers()
    {
        fastTimer?.Dispose();
        regularTimer?.Dispose();
        expiryTimer?.Dispose();
        fastTimer = null;
        regularTimer = null;
        expiryTimer = null;
    }
}
