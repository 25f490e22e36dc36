using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using TesselCore.Data;
using TesselCore.Net;
using ZizuzirUru.Main.Session;

namespace ZizuzirUru.Main.Balances;

/// <summary>
/// Every request that moves a balance, from its first send until the server answers it: each goes under a change id
/// made once, is kept on disk until settled, and goes again with the same id after a time-out (at once while the link
/// is up), a drop (after the re-login) or a restart, so the server applies it once. Its three outcomes stay apart:
/// accepted, refused, and unknown (no answer). A change older than the server keeps ids for is dropped, not sent.
/// Main thread only.
/// </summary>
public sealed class BalanceOutbox
{
    public const string FileName = "BalanceChanges.bytes";

    /// <summary>A file larger than this is not ours to read.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    // Replies whose handlers in the player data store settle their change themselves.
    private static readonly HashSet<string> StoreSettled = new(StringComparer.Ordinal) { "S2C_update_usd", "S2C_update_credit", "S2C_update_spec_coin" };

    private readonly Func<IServerLink> defaultLink;
    private readonly HostContext services;
    private readonly List<InFlightChange> changes = new();
    private readonly HashSet<string> listened = new(StringComparer.Ordinal);
    private readonly Subscriptions subs = new();
    private readonly Action<BaseS2CJsonProto> onReply;

    // The latest-made change of each kind the server has accepted: an answer to an earlier one carries older balances.
    private readonly Dictionary<InFlightKind, long> settled = new();
    private long made;
    private Dictionary<string, List<StoredChange>> stored = new(StringComparer.Ordinal);
    private string? player;

    /// <param name="services">The host whose clock, protocol and dispatchers the outbox uses; the current one if none.</param>
    public BalanceOutbox(Func<IServerLink> defaultLink, HostContext? services = null)
    {
        this.defaultLink = defaultLink;
        this.services = services ?? HostContext.Current;
        onReply = OnReply;
    }

    /// <summary>A change is not sent again this close to the age at which the server stops knowing its id.</summary>
    public const long ResendMarginSeconds = 3600;

    /// <summary>A fresh change id, stamped with the server's time as the current host knows it.</summary>
    public static string NewChangeId() => NewChangeId(HostContext.Current);

    /// <summary>A fresh change id, stamped with the server's time as <paramref name="services"/>' clock knows it.</summary>
    public static string NewChangeId(HostContext services) => ChangeIdStamp.Make(TimeMgr.In(services).GetServerTimestamp());

    /// <summary>A fresh change id on this outbox's host.</summary>
    public string MakeChangeId() => NewChangeId(services);

    public static string FilePath => StoragePaths.CacheFolder + FileName;

    public int Count => changes.Count;

    /// <summary>Hears the reply that settles a claim (not the store's own balance reports), before its owner does.</summary>
    public Action<InFlightChange, BaseS2CJsonProto>? Answered { get; set; }

    /// <summary>Hears a change added or the held ones forgotten; a reply's handler settles its own and tells the wallet after.</summary>
    public Action? Changed { get; set; }

    public IReadOnlyList<InFlightChange> Changes => changes;

    /// <summary>The change under this id while the server has not settled it, sent or waiting to go again.</summary>
    public InFlightChange? Find(string? changeId) => changeId is null ? null : changes.Find(c => c.changeId == changeId);

    /// <summary>The sum of the unsettled gains of one balance: money the player has earned and the server has not yet confirmed.</summary>
    public float UnsettledGain(InFlightKind kind)
    {
        var sum = 0f;
        foreach (var change in changes)
        {
            if (change.kind == kind && change.amount > 0)
            {
                sum += change.amount;
            }
        }

        return sum;
    }

    /// <summary>
    /// Sends the request under its change id (already written into the request's data). When the link is down, a
    /// change asked to wait for it is kept and sent once the link is back; otherwise nothing happens and the answer is
    /// false.
    /// </summary>
    public bool Send(string changeId, BaseC2SJsonProto request, InFlightKind kind, float amount, Action<BalanceOutcome>? outcome, bool waitForLink, IServerLink? via = null)
    {
        ArgumentNullException.ThrowIfNull(request);
        CarryId(changeId, request);
        var change = new InFlightChange(changeId, request, kind, amount) { outcome = outcome, link = via, made = ++made };
        if (!TrySend(change))
        {
            if (!waitForLink)
            {
                return false;
            }

            LogUtil.LogFormat("[BalanceOutbox]{0} {1} waits for the link", request.type, amount);
        }

        changes.Add(change);
        Listen(change);
        Save();
        Changed?.Invoke();
        return true;
    }

    /// <summary>
    /// Takes the change a reply answers, by the id of any of its sends; null when the reply answers none of ours. It
    /// marks the change whose reply's balances may be older than the server's (see <see cref="InFlightChange.staleBalances"/>).
    /// </summary>
    public InFlightChange? Take(BaseS2CJsonProto reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (reply.id == 0)
        {
            return null;
        }

        var index = changes.FindIndex(c => c.requestIds.Contains(reply.id) && c.ReplyType == reply.type);
        if (index < 0)
        {
            return null;
        }

        var change = changes[index];
        changes.RemoveAt(index);
        change.staleBalances = change.SentMoreThanOnce || SettledAfter(change);
        if (string.IsNullOrEmpty(reply.err))
        {
            settled[change.kind] = Math.Max(change.made, settled.GetValueOrDefault(change.kind));
            if (change.staleBalances)
            {
                LogUtil.LogFormat("[BalanceOutbox]{0} {1} answered with balances that may be old, asking again", change.request.type, change.amount);
            }
        }

        Save();
        return change;
    }

    /// <summary>Tells the change's owner how it ended; a refusal is logged with the server's reason.</summary>
    public static void Finish(InFlightChange change, BalanceOutcome outcome, string? reason = null)
    {
        ArgumentNullException.ThrowIfNull(change);
        if (outcome == BalanceOutcome.Refused)
        {
            LogUtil.LogWarningFormat("[BalanceOutbox]{0} {1} refused: {2}", change.request.type, change.amount, reason);
        }

        change.outcome?.Invoke(outcome);
    }

    /// <summary>
    /// The sends whose reply is overdue: no answer is not a refusal, so each goes again under its id, at once while the
    /// link is up (unless its owner asks it again itself); a long session never holds an unanswered change until its
    /// next start.
    /// </summary>
    public void Expire(double now)
    {
        foreach (var change in changes.ToArray())
        {
            if (change.sent && now >= change.deadline)
            {
                Unanswered(change, "no reply in time");
                if (change.resendOnTimeout && TrySend(change))
                {
                    LogUtil.LogFormat("[BalanceOutbox]{0} {1} sent again", change.request.type, change.amount);
                }
            }
        }
    }

    /// <summary>The connection went away: every send still waiting for its reply goes again after the next login.</summary>
    public void LinkLost(string why)
    {
        foreach (var change in changes.ToArray())
        {
            if (change.sent)
            {
                Unanswered(change, why);
            }
        }
    }

    /// <summary>Sends, in the order they were made, the changes that wait for the link; each keeps its change id.</summary>
    public void SendWaiting()
    {
        // A change's first send is written down, so the next run takes its answer as a repeat's.
        var firstSends = DropTooOld();
        foreach (var change in changes.ToArray())
        {
            var first = NeverSent(change);
            if (!change.sent && !TrySend(change))
            {
                break;
            }

            firstSends |= first && change.sent;
        }

        if (firstSends)
        {
            Save();
        }
    }

    /// <summary>Takes up the unsettled changes this player left on disk (a previous run that quit or was killed).</summary>
    public void Load(string? playerId)
    {
        player = playerId is null ? null : PlayerKey(playerId);
        stored = ReadFile();
        if (player is null || !stored.TryGetValue(player, out var list))
        {
            return;
        }

        foreach (var entry in list)
        {
            if (entry.change_id is not { Length: > 0 } id || changes.Exists(c => c.changeId == id))
            {
                continue;
            }

            if (Restore(entry) is { } request)
            {
                var change = new InFlightChange(id, request, entry.kind, entry.amount) { made = ++made, sentBefore = !entry.never_sent };
                changes.Add(change);
                Listen(change);
            }
        }

        if (changes.Count > 0)
        {
            LogUtil.LogFormat("[BalanceOutbox]{0} unsettled changes of the last run will go again", changes.Count);
            Changed?.Invoke();
        }
    }

    /// <summary>Forgets the changes held in memory; what is on disk stays for the next run.</summary>
    public void Clear()
    {
        subs.Clear();
        listened.Clear();
        changes.Clear();
        player = null;
        Changed?.Invoke();
    }

    /// <summary>The server refuses a change without its id: one a caller left out is written in, and said.</summary>
    private static void CarryId(string changeId, BaseC2SJsonProto request)
    {
        var data = request.GetType().GetField("data")?.GetValue(request);
        if (data?.GetType().GetField("change_id") is { } field && !Equals(field.GetValue(data), changeId))
        {
            LogUtil.LogErrorFormat("[BalanceOutbox]{0} was made without its change id, which it now carries", request.type);
            field.SetValue(data, changeId);
        }
    }

    /// <summary>
    /// Drops the changes the server may no longer know by their ids (it refuses them as old): each ends refused. True
    /// when one was dropped.
    /// </summary>
    private bool DropTooOld()
    {
        var oldest = TimeMgr.In(services).GetServerTimestamp() - ChangeIdStamp.MaxAgeSeconds + ResendMarginSeconds;
        var dropped = false;
        foreach (var change in changes.ToArray())
        {
            if (!change.sent && ChangeIdStamp.TryReadMadeAt(change.changeId, out var madeAt) && madeAt < oldest)
            {
                changes.Remove(change);
                dropped = true;
                LogUtil.LogErrorFormat("[BalanceOutbox]{0} {1} is older than any resend may be, dropped", change.request.type, change.amount);
                change.outcome?.Invoke(BalanceOutcome.Refused);
            }
        }

        return dropped;
    }

    private static bool NeverSent(InFlightChange change) => !change.sentBefore && change.requestIds.Count == 0;

    // A claim's reply carries every balance, so it shares one with every change.
    private bool SettledAfter(InFlightChange change)
    {
        foreach (var (kind, latest) in settled)
        {
            if (latest > change.made && (kind == change.kind || kind == InFlightKind.Claim || change.kind == InFlightKind.Claim))
            {
                return true;
            }
        }

        return false;
    }

    // The file names players by a digest of their id, not by the id itself.
    private static string PlayerKey(string playerId) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(playerId)));

    private BaseC2SJsonProto? Restore(StoredChange entry)
    {
        try
        {
            var type = entry.type is null ? null : WSNetMgr.ExistingIn(services)?.GetC2SType(entry.type);
            if (type is not null && entry.message is not null && JsonUtil.FromJson(entry.message, type) is BaseC2SJsonProto request)
            {
                return request;
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LogUtil.LogErrorFormat("[BalanceOutbox]a kept change does not read back, dropped: {0}", e.Message);
            return null;
        }

        LogUtil.LogErrorFormat("[BalanceOutbox]a kept change of type {0} does not read back, dropped", entry.type);
        return null;
    }

    private bool TrySend(InFlightChange change)
    {
        var link = change.link ?? defaultLink();
        if (!link.CanSend || !link.SendRequest(change.request))
        {
            return false;
        }

        change.requestIds.Add(change.request.id);
        change.sent = true;
        change.deadline = NetMainThread.Clock() + NetLimits.RpcTimeout.TotalSeconds;
        return true;
    }

    private static void Unanswered(InFlightChange change, string why)
    {
        change.sent = false;
        LogUtil.LogWarningFormat("[BalanceOutbox]{0} {1} no answer, will retry ({2})", change.request.type, change.amount, why);
        change.outcome?.Invoke(BalanceOutcome.Unknown);
    }

    private void Listen(InFlightChange change)
    {
        var name = change.ReplyType;
        if (StoreSettled.Contains(name) || WSNetDispatcher.In(services) is not { } net || !listened.Add(name))
        {
            return;
        }

        subs.On(net, name, onReply);
    }

    private void OnReply(BaseS2CJsonProto reply)
    {
        if (Take(reply) is { } change)
        {
            Answered?.Invoke(change, reply);
            Finish(change, string.IsNullOrEmpty(reply.err) ? BalanceOutcome.Accepted : BalanceOutcome.Refused, reply.err);
        }
    }

    private void Save()
    {
        if (player is null)
        {
            return;
        }

        stored[player] = changes.Select(c => new StoredChange
        {
            change_id = c.changeId,
            type = c.request.type,
            message = JsonUtil.ToJsonAsType(c.request, c.request.GetType()),
            kind = c.kind,
            amount = c.amount,
            never_sent = NeverSent(c),
        }).ToList();
        if (stored[player].Count == 0)
        {
            stored.Remove(player);
        }

        try
        {
            AtomicFileUtil.WriteAllText(FilePath, JsonUtil.ToJson(stored));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogErrorFormat("[BalanceOutbox]the unsettled changes could not be saved: {0}", e.Message);
        }
    }

    private static Dictionary<string, List<StoredChange>> ReadFile()
    {
        var path = FilePath;
        if (!File.Exists(path))
        {
            return new Dictionary<string, List<StoredChange>>(StringComparer.Ordinal);
        }

        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                throw new InvalidDataException("over " + MaxFileBytes + " bytes");
            }

            var read = JsonUtil.FromJson<Dictionary<string, List<StoredChange>>>(File.ReadAllText(path));
            return read is null ? new(StringComparer.Ordinal) : new(read, StringComparer.Ordinal);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Kept aside, never silently emptied: someone may still want what it holds.
            LogUtil.LogErrorFormat("[BalanceOutbox]{0} does not read, set aside: {1}", FileName, e.Message);
            try
            {
                File.Move(path, path + ".bad", true);
            }
            catch (IOException)
            {
            }

            return new Dictionary<string, List<StoredChange>>(StringComparer.Ordinal);
        }
    }
}
