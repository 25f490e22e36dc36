using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data.Config;
using TesselCore.Net;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>
/// The player data store: owns the player record for the life of the app, keeps a cached copy of every scalar,
/// queues each change for the server and announces it under "Preferences_" + key. The balances the server owns
/// (cash, credit, special coins) change only with a request the server accepts. A face over the record
/// (<see cref="PlayerRecord"/>), its writer and change queue, the balance requests in flight and the server's
/// balance replies. Main thread only.
/// </summary>
public sealed class GameTaskDataMgr : Singleton<GameTaskDataMgr>
{
    private readonly PlayerRecord record = new();
    private readonly PreferenceChangeQueue queue;
    private readonly PreferenceWriter writer;
    private readonly BalanceOutbox outbox;
    private readonly BalanceRequests requests;
    private readonly BalanceReplyHandlers replies;
    private readonly Subscriptions subs = new();
    private InfoModel? infoModel;

    public GameTaskDataMgr()
    {
        Link = new WSNetServerLink(() => Services);
        queue = new PreferenceChangeQueue(() => Link, () => this.SetDataVer(this.GetDataVer() + 1), Services);
        writer = new PreferenceWriter(record, queue, () => Services);
        outbox = new BalanceOutbox(() => Link, Services) { Answered = TakeClaimBalances };
        Wallet = new Wallet(outbox, () => infoModel, () => CommonVerify.GetCommonVerifyRow(Services), CommonVerify.StaticValueField, SendSpecCoinChange) { Services = Services };
        outbox.Changed = () => Wallet.Recount();
        requests = new BalanceRequests(outbox, () => Link, () => infoModel, Services);
        replies = new BalanceReplyHandlers(this, outbox, () => infoModel, Services);
    }

    internal PlayerRecord Record => record;

    internal PreferenceWriter Writer => writer;

    /// <summary>The record itself (whole-record uses such as the offline cache).</summary>
    public Preferences Preferences => record.Current;

    /// <summary>The cash balance the server owns.</summary>
    public double USD { get; private set; }

    /// <summary>The credit (diamond) balance the server owns.</summary>
    public int credit { get; private set; }

    /// <summary>How many times the store was asked to send its changes.</summary>
    public int SyncCount => queue.SyncCount;

    /// <summary>Seconds between flushes of the fast and of the regular list.</summary>
    public float FastInterval => queue.FastInterval;

    public float RegularInterval => queue.RegularInterval;

    /// <summary>The outgoing message and its data as it stands (queued changes not yet sent).</summary>
    public C2S_preferences OutgoingMessage => queue.Message;

    /// <summary>Balance requests not yet answered: in the air, or waiting for the link to go (again).</summary>
    public int InFlightCount => outbox.Count;

    /// <summary>
    /// True when every balance change is answered and the balances shown are the server's: no change in the outbox
    /// and no re-read of the balances (after an answer that may carry old ones) waiting for its reply.
    /// </summary>
    public bool BalancesSettled => outbox.Count == 0 && !requests.RefreshUnanswered;

    /// <summary>The player's PayPal cash: pending, in flight and confirmed, as one figure.</summary>
    public Wallet Wallet { get; }

    /// <summary>Every balance change from its first send until the server answers it.</summary>
    public BalanceOutbox Outbox => outbox;

    /// <summary>Where the store's messages go; the game-server connection unless a test puts its own.</summary>
    public IServerLink Link { get; set; }

    public Preferences GetPreferences() => record.Current;

    public override void Init()
    {
        base.Init();
        AddHandlers();
        queue.Reset(FrameAppConfig.WeakNetworkMode);
    }

    public override void StartUp()
    {
        base.StartUp();
        infoModel = ModuleMgr.ExistingIn(Services)?.GetModel<InfoModel>();
        queue.StartTimers();
        requests.StartExpiry();
    }

    public override void DisposeBefore()
    {
        SyncPreferences();
        base.DisposeBefore();
    }

    public override void Dispose()
    {
        subs.Clear();
        requests.Dispose();
        queue.Dispose();

        // Unanswered changes are not refused: they stay on disk and go again with the next run.
        outbox.Clear();
        record.Release();
        base.Dispose();
    }

    /// <summary>The load step of the launch: the balances and the record of the login reply, then preferences-ready.</summary>
    public void LoadFromLogin(S2C_reg_login_data? data)
    {
        data ??= LoginModel.Find(Services)?.regLoginData;
        USD = data?.basic?.USD ?? 0;
        credit = data?.basic?.credit ?? 0;
        record.Load(data?.preferences ?? new Preferences());
        LogUtil.Log("[GameTaskDataMgr]LoadFromLogin");
        outbox.Load(AppFacade.Account?.PlayerId);
        outbox.SendWaiting();
        CtrlMsgDispatcher.In(Services).Dispatch(CtrlMsg.PreferencesReady);
    }

    /// <summary>An empty step the redeem controller calls after its changes.</summary>
    public void Refresh()
    {
    }

    // ---- queue and send -------------------------------------------------------------------------------------

    public void QueueChange<T>(string key, T value) => queue.Queue(key, value);

    public void QueueFastChange<T>(string key, T value) => queue.QueueFast(key, value);

    /// <summary>Writes the pair straight into the outgoing data and sends at once.</summary>
    public void PutAndSend<T>(string key, T value)
    {
        queue.Put(key, value);
        queue.SendPending();
    }

    /// <summary>Flushes both lists and sends (the app going to the background, quitting, changes that must not wait).</summary>
    public void SyncPreferences() => queue.Sync();

    // ---- server-owned balances ------------------------------------------------------------------------------

    /// <summary>Sets the cash balance locally (also in the player info) and announces it.</summary>
    public void SetUsd(double value)
    {
        USD = value;
        if (infoModel?.basic is { } basic)
        {
            basic.USD = value;
        }

        ModelMsgDispatcher.In(Services).Dispatch(ModelMsg.UsdChanged, null);
    }

    /// <summary>Sets the credit balance; a gain also adds to the credit ever gained.</summary>
    public void SetCredit(int value)
    {
        var gain = (long)value - credit;
        if (gain >= 1)
        {
            this.SetAccCredit((int)Math.Min(int.MaxValue, this.GetAccCredit() + gain));
        }

        credit = value;
        ModelMsgDispatcher.In(Services).Dispatch(ModelMsg.CreditChanged, null);
    }

    /// <summary>Cash change citing its row, a day-limit row and a total-limit row (null for none).</summary>
    public bool SendUsdChange(float change, BaseVO? row, string? tag, BaseVO? dayLimitRow, string? dayLimitTag, BaseVO? totalLimitRow, string? totalLimitTag, int times) =>
        requests.Usd(change, times, ConfPos(row, tag), ConfPos(dayLimitRow, dayLimitTag), totalLimitRow is null ? null : ConfPos(totalLimitRow, totalLimitTag));

    public bool SendUsdChange(float change, BaseVO? row, string? tag, string? totalLimitTag, BaseVO? totalLimitRow) =>
        requests.Usd(change, 1, ConfPos(row, tag), null, totalLimitRow is null ? null : ConfPos(totalLimitRow, totalLimitTag));

    public bool SendUsdChange(float change, BaseVO? row, string? tag) => requests.Usd(change, 1, ConfPos(row, tag), null, null);

    public bool SendCreditChange(int change, BaseVO? row, string? tag, int times)
    {
        var pos = ConfPos(row, tag);
        return requests.Credit(change, times, BalanceRequests.From(pos), pos, reportSpend: true);
    }

    public bool SendCreditChange(int change, BaseVO? row, int times) => requests.Credit(change, times, row?.GetVOModel()?.VOName ?? string.Empty, null);

    public bool SendCreditChange(int change, string from, int times) => requests.Credit(change, times, from, null);

    /// <summary>
    /// Reports a PayPal-coin change. Spending more than the local balance is refused unsent. The balance and the
    /// gain history change only when the server accepts the request. A gain asked to wait for the link (a claim the
    /// player made) is kept while the link is down and reported once it is back. A change that does not go reports
    /// refused at once.
    /// </summary>
    public bool SendSpecCoinChange(float change, BaseVO? row, string? tag, Action<BalanceOutcome>? outcome = null, bool waitForLink = false) =>
        requests.SpecCoin("PP", change, ConfPos(row, tag), outcome, waitForLink);

    /// <summary>Reports an Amazon-coin change; the gain history changes only when the server accepts it.</summary>
    public bool SendAmazonCoinChange(float change, BaseVO? row, string? tag, Action<BalanceOutcome>? outcome = null, bool waitForLink = false) =>
        requests.SpecCoin("AWS", change, ConfPos(row, tag), outcome, waitForLink);

    /// <summary>
    /// Sends an activity claim whose reply carries what it pays, under the change id already written into its data;
    /// a gain may wait for the link. <paramref name="via"/> is the sender's own link (the store's when null).
    /// </summary>
    public bool SendClaim(string changeId, BaseC2SJsonProto request, bool waitForLink, Action<BalanceOutcome>? outcome = null, IServerLink? via = null) =>
        outbox.Send(changeId, request, InFlightKind.Claim, 0f, outcome, waitForLink, via);

    /// <summary>Asks the server for the balances again, after a request whose reply does not carry them.</summary>
    public void RefreshBalances(IServerLink? via = null) => requests.RefreshBalances(via);

    /// <summary>
    /// After a claim's answer the balances shown and checked against are the server's: those the reply carries
    /// under "balance", else asked for again.
    /// </summary>
    public void TakeReplyBalances(BaseS2CJsonProto reply, IServerLink? via = null) => replies.TakeReplyBalances(reply, via);

    // A claim's balances that may be older than the server's are asked for again instead of shown.
    private void TakeClaimBalances(InFlightChange change, BaseS2CJsonProto reply)
    {
        if (change.staleBalances && string.IsNullOrEmpty(reply.err))
        {
            RefreshBalances(change.link);
            return;
        }

        TakeReplyBalances(reply, change.link);
    }

    /// <summary>The changes whose reply is overdue stay unsettled and go again after the next login.</summary>
    public void ExpireInFlight(double now) => outbox.Expire(now);

    private static List<object>? ConfPos(BaseVO? row, string? tag) => BalanceRequests.ConfPos(row, tag);

    private void AddHandlers()
    {
        // Once per life: a second Init must not double the server handlers.
        if (subs.Count > 0)
        {
            return;
        }

        replies.Subscribe(subs, WSNetDispatcher.In(Services));
        requests.Subscribe(subs);
        subs.On(AppMsgDispatcher.In(Services), AppMsg.AppPause, (bool _) => SyncPreferences());
        subs.On(ModelMsgDispatcher.In(Services), ModelMsg.SpecCoinChanged, _ => Wallet.Recount());
        subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.PlayerInfoUpdated, _ => Wallet.Recount());
    }
}
