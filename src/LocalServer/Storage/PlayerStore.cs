using System.Collections.Concurrent;
using System.Security.Cryptography;
using LocalServer.Protocol;
using LocalServer.Timers;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace LocalServer.Storage;

/// <summary>
/// Player state per uid in SQLite: one JSON document of balances, profile and saved data per player, plus
/// records (redeems, orders, credit changes), server timers, counters and pending phone checks, each family in a
/// store of its own. Every statement takes its values as parameters. The database runs in WAL mode: reads go to a
/// pool of reading connections beside one writing connection (<see cref="StoreWriter"/>), which commits together
/// the writes that queued up during the last commit. An online player's document is kept in memory; its changes
/// run under that player's own lock, so two players never wait on each other's document work, and each change
/// reaches the database whole with its records and change id, before its caller goes on.
/// </summary>
public sealed class PlayerStore : IDisposable
{
    private const string InviteAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    // The change running on this thread; a change started inside it (inside Once) joins it.
    [ThreadStatic]
    private static StoreChange? current;

    private readonly StoreWriter writer;
    private readonly StoreReaders readers;
    private readonly ConcurrentDictionary<string, PlayerRecord> players = new(StringComparer.Ordinal);
    private readonly RecordStore records;
    private readonly ChangeIdStore changeIds;
    private readonly TimerStore timers;
    private readonly CounterStore counters;
    private readonly PhoneCheckStore phoneChecks;
    private readonly PlaceTallyStore tallies;

    /// <param name="changeIdSeconds">Seconds a change id is kept after its change was applied.</param>
    public PlayerStore(string dataDir, int maxDocBytes = 256 * 1024, long changeIdSeconds = TesselCore.Net.ChangeIdStamp.MaxAgeSeconds + (24 * 3600))
    {
        MaxDocBytes = maxDocBytes;
        Directory.CreateDirectory(dataDir);
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDir, "players.db"),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        writer = new StoreWriter(connectionString);
        writer.Setup(w => w.Execute(StoreSchema.Tables));
        readers = new StoreReaders(connectionString);
        records = new RecordStore(writer, readers);
        changeIds = new ChangeIdStore(readers, Math.Max(1, changeIdSeconds));
        timers = new TimerStore(writer, readers);
        counters = new CounterStore(writer, readers);
        phoneChecks = new PhoneCheckStore(writer, readers);
        tallies = new PlaceTallyStore(writer);
    }

    internal int MaxDocBytes { get; }

    public void Dispose()
    {
        // Reads in flight close their connections as they end; the write in flight and the log copy in flight
        // finish before the writer goes.
        readers.Dispose();
        writer.Dispose();
    }

    /// <summary>
    /// The player of the uid when the device is the one that created it; a new player under a new uid when the uid
    /// is unknown or empty; null when the uid is known and the device is another. The document is the caller's copy.
    /// </summary>
    /// <param name="prepare">Applied to a new player's document before it is first stored.</param>
    public (string Uid, JObject Doc, bool Created)? LoadOrCreate(string? uid, string deviceId, long now, Action<JObject>? prepare = null)
    {
        return Find(uid, deviceId, now, prepare, keep: false) is var (found, created) ? (found, Load(found)!, created) : null;
    }

    /// <summary>
    /// As <see cref="LoadOrCreate"/> for a session's login: the player's document stays in memory until each
    /// session that opened it has closed it.
    /// </summary>
    public (string Uid, bool Created)? Open(string? uid, string deviceId, long now, Action<JObject>? prepare = null) =>
        Find(uid, deviceId, now, prepare, keep: true);

    /// <summary>Ends one session's hold on the player's document; the last one drops it from memory.</summary>
    public void Close(string uid)
    {
        var player = Enter(uid, Timeout.InfiniteTimeSpan);
        player.Sessions = Math.Max(0, player.Sessions - 1);
        Exit(player);
    }

    private (string Uid, bool Created)? Find(string? uid, string deviceId, long now, Action<JObject>? prepare, bool keep)
    {
        if (!string.IsNullOrEmpty(uid))
        {
            var player = Enter(uid, Timeout.InfiniteTimeSpan);
            try
            {
                if (player.Current is { } existing)
                {
                    if (existing["device_id"] is null)
                    {
                        // A player stored before devices were kept belongs to the first device that comes back.
                        existing["device_id"] = deviceId;
                        var text = Compact(existing);
                        writer.Write(w => w.Execute("UPDATE players SET doc = $doc WHERE uid = $uid", ("$doc", text), ("$uid", uid)));
                        player.SetStored(text);
                    }

                    if (!string.Equals(existing.Value<string>("device_id"), deviceId, StringComparison.Ordinal))
                    {
                        return null;
                    }

                    player.Sessions += keep ? 1 : 0;
                    return (uid, false);
                }
            }
            finally
            {
                Exit(player);
            }
        }

        var newUid = NewId(12);
        var doc = PlayerDefaults.NewPlayer(now);
        doc["device_id"] = deviceId;
        prepare?.Invoke(doc);
        // The document is written out before the write starts; only when another player took the device or the code
        // meanwhile is it written again inside.
        var code = readers.Read(NewInviteCode);
        var first = deviceId.Length > 0 && readers.Read(r => r.Scalar("SELECT 1 FROM devices WHERE device = $device", ("$device", deviceId))) is null;
        (doc["invite_code"], doc["first_on_device"]) = (code, first);
        var stored = Compact(doc);
        stored = writer.Write(w =>
        {
            // Only the first player a device makes may be counted as somebody's invited friend.
            var firstNow = deviceId.Length > 0 &&
                w.Execute("INSERT OR IGNORE INTO devices (device, uid) VALUES ($device, $uid)", ("$device", deviceId), ("$uid", newUid)) == 1;
            var text = stored;
            if (firstNow != first || w.Scalar("SELECT 1 FROM players WHERE invite_code = $code", ("$code", code)) is not null)
            {
                code = NewInviteCode(w);
                (doc["invite_code"], doc["first_on_device"]) = (code, firstNow);
                text = Compact(doc);
            }

            w.Execute(
                "INSERT INTO players (uid, invite_code, doc, created) VALUES ($uid, $code, $doc, $now)",
                ("$uid", newUid), ("$code", code), ("$doc", text), ("$now", now));
            return text;
        });

        var created = Enter(newUid, Timeout.InfiniteTimeSpan);
        (created.Doc, created.Loaded) = (doc, true);
        created.SetStored(stored);
        created.Sessions += keep ? 1 : 0;
        Exit(created);
        return (newUid, true);
    }

    /// <summary>A copy of the player's document, or null when there is no such player.</summary>
    public JObject? Load(string uid) => Read(uid, doc => (JObject)doc.DeepClone());

    /// <summary>Reads the player's document in memory under the player's lock; the default when there is no such player.</summary>
    /// <remarks>The reader must not keep the document or a part of it past the call: copy what it hands on.</remarks>
    public T? Read<T>(string uid, Func<JObject, T> read)
    {
        var player = Enter(uid, Timeout.InfiniteTimeSpan);
        try
        {
            return player.Current is { } doc ? read(doc) : default;
        }
        finally
        {
            Exit(player);
        }
    }

    /// <summary>Runs a change on the player's document and stores it, under the player's lock.</summary>
    public T Update<T>(string uid, Func<JObject, T> change)
    {
        T result = default!;
        Change(uid, c =>
        {
            result = change(c.Doc);
            return new HandlerReply(null, null);
        });
        return result;
    }

    /// <summary>
    /// Runs a change on the player's document under the player's lock: the document and every record written through
    /// the change commit together; a refusal or an exception undoes all of it. Inside <see cref="Once"/> it joins
    /// that change, which a refusal undoes.
    /// </summary>
    public HandlerReply Change(string uid, Func<PlayerChange, HandlerReply> change)
    {
        if (current is { } open && open.Store == this)
        {
            return open.Run(uid, change);
        }

        return InScope(scope =>
        {
            var reply = scope.Run(uid, change);
            if (scope.Refused)
            {
                scope.Undo();
            }
            else
            {
                Commit(scope, null);
            }

            return reply;
        });
    }

    /// <summary>
    /// Runs a balance change once per change id of the player: the first run's answer (refusals too) is stored in
    /// the same transaction as the change, and a repeat of the id gets that answer without running again. An id is
    /// kept for the seconds the store was told, however many others come meanwhile; the caller refuses ids older
    /// than that.
    /// </summary>
    /// <param name="now">Unix seconds: when the change is applied.</param>
    /// <param name="repeat">True when the answer is the stored one of an earlier run.</param>
    public HandlerReply Once(string uid, string changeId, string type, long now, Func<HandlerReply> run, out bool repeat)
    {
        // The player's lock is held from the look-up to the commit, so a repeat sent beside the first waits for its answer.
        var player = Enter(uid, Timeout.InfiniteTimeSpan);
        try
        {
            if (changeIds.Find(uid, changeId) is var (storedType, storedAnswer))
            {
                repeat = true;
                return storedType == type ? storedAnswer : HandlerReply.Refuse("CHANGE ID IN USE");
            }

            repeat = false;
            return InScope(scope =>
            {
                var answer = run();
                if (scope.Refused)
                {
                    // A refused change keeps nothing of what it wrote; only its answer is kept.
                    scope.Undo();
                }

                Commit(scope, new StoredAnswer(uid, changeId, type, ChangeIdStore.Text(answer), now));
                return answer;
            });
        }
        finally
        {
            Exit(player);
        }
    }

    /// <summary>Runs work as the thread's open change, which changes started inside it join; a fault undoes it.</summary>
    private T InScope<T>(Func<StoreChange, T> work)
    {
        var scope = current = new StoreChange(this);
        try
        {
            return work(scope);
        }
        catch
        {
            scope.Undo();
            throw;
        }
        finally
        {
            current = null;
            scope.Release();
        }
    }

    /// <summary>Writes a change's documents, records and change id in one transaction.</summary>
    private void Commit(StoreChange scope, StoredAnswer? answer)
    {
        // Every text is made before the write starts, so the writer waits on no player's document work.
        var texts = scope.Records.Count == 0 ? [] : scope.Records.Select(r => (r, Compact(r.Doc))).ToArray();
        writer.Write(w =>
        {
            foreach (var player in scope.Players)
            {
                if (player.Pending is { } text)
                {
                    w.Execute("UPDATE players SET doc = $doc WHERE uid = $uid", ("$doc", text), ("$uid", player.Uid));
                }
            }

            RecordStore.WriteAll(w, texts);
            if (answer is { } kept)
            {
                changeIds.Keep(w, kept);
            }

            return 0;
        });
        scope.Committed();
    }

    /// <summary>
    /// Enters the player's lock (waiting at most the given time) with the player's record from the cache, loading
    /// it first when it is not there. A record nobody holds and no session keeps is dropped on the way out.
    /// </summary>
    internal PlayerRecord Enter(string uid, TimeSpan wait)
    {
        while (true)
        {
            var player = players.GetOrAdd(uid, static u => new PlayerRecord(u));
            if (!Monitor.TryEnter(player, wait))
            {
                throw new TimeoutException("player " + uid + " is busy");
            }

            if (player.Gone)
            {
                Monitor.Exit(player);
                continue;
            }

            player.Depth++;
            try
            {
                if (!player.Loaded)
                {
                    player.SetStored(readers.Read(r => r.Scalar("SELECT doc FROM players WHERE uid = $uid", ("$uid", uid)) as string));
                    player.Loaded = true;
                }
            }
            catch
            {
                Exit(player);
                throw;
            }

            return player;
        }
    }

    internal void Exit(PlayerRecord player)
    {
        if (--player.Depth == 0 && player.Sessions == 0)
        {
            player.Gone = true;
            players.TryRemove(KeyValuePair.Create(player.Uid, player));
            player.Release();
        }

        Monitor.Exit(player);
    }

    internal long NextRecordId() => records.NextId();

    internal string? ReadRecord(string uid, string kind, long id) => records.Read(uid, kind, id);

    /// <summary>True when a player of the uid is stored.</summary>
    public bool Exists(string uid) =>
        players.TryGetValue(uid, out var held) && held.Stored is not null || readers.Read(r => r.Scalar("SELECT 1 FROM players WHERE uid = $uid", ("$uid", uid))) is not null;

    /// <summary>
    /// Counts the amount against the name's tally of every place in the window, only when each stays within its
    /// limit; false (nothing counted) otherwise. Check and count are one write, so two players of one place never
    /// both pass on the last of its limit. A place's tallies of earlier windows are dropped on the way.
    /// </summary>
    public bool TakeTallies(IReadOnlyList<(string Place, double Limit)> places, string name, long window, double amount) =>
        tallies.Take(places, name, window, amount);

    /// <summary>Gives back an amount counted by <see cref="TakeTallies"/> for a change that did not go through.</summary>
    public void ReturnTallies(IEnumerable<string> places, string name, long window, double amount) =>
        tallies.Return(places, name, window, amount);

    public string? FindUidByInviteCode(string code) =>
        readers.Read(r => r.Scalar("SELECT uid FROM players WHERE invite_code = $code", ("$code", code)) as string);

    public List<(long Id, JObject Doc)> ListRecords(string uid, string kind, int limit = 100) => records.List(uid, kind, limit);

    /// <summary>Changes a record's document; false when the player has no such record.</summary>
    public bool UpdateRecord(string uid, string kind, long id, Action<JObject> change)
    {
        // Under the player's lock, so a change of the player that holds the record waits for this one.
        var player = Enter(uid, Timeout.InfiniteTimeSpan);
        try
        {
            if (records.Read(uid, kind, id) is not { } text)
            {
                return false;
            }

            var doc = JsonText.ParseObject(text);
            change(doc);
            records.Replace(id, Compact(doc));
            return true;
        }
        finally
        {
            Exit(player);
        }
    }

    public int UpsertTimer(string uid, string id, int timeout, long start, string? data) => timers.Upsert(uid, id, timeout, start, data);

    public int DeleteTimers(string uid, IEnumerable<string> ids) => timers.Delete(uid, ids);

    public List<StoredTimer> ListTimers(string uid) => timers.List(uid);

    /// <summary>Removes and returns the timers that have run out by the given time.</summary>
    public List<StoredTimer> TakeDueTimers(long now) => timers.TakeDue(now);

    public int GetCounter(string uid, string name, string type) => counters.Get(uid, name, type);

    public void AddCounter(string uid, string name, string type, int cnt) => counters.Add(uid, name, type, cnt);

    /// <summary>
    /// Starts a new code for the phone and counts the request against every key (phone, player, device, address); the
    /// first key that has asked for the most codes an hour allows, when one has, and nothing changes. A fresh code for
    /// the number the player is verifying starts its wrong tries again; one for another number keeps them.
    /// </summary>
    public string? SetPendingPhone(string uid, string phone, string code, long now, IReadOnlyList<(string Key, int PerHour)> limits) =>
        phoneChecks.SetPending(uid, phone, code, now, limits);

    /// <summary>Wrong codes tried since the player's last code request for the number it verifies.</summary>
    public int VerifyTries(string uid) => phoneChecks.Tries(uid);

    /// <summary>The code the player's last request was given, or null.</summary>
    public string? PendingCode(string uid) => phoneChecks.PendingCode(uid);

    /// <summary>The first key (a player, a device, an address) that tried as many wrong codes since the given time as its limit, or null.</summary>
    public string? WrongCodesAtLimit(IReadOnlyList<(string Key, int Limit)> limits, long since) => phoneChecks.WrongCodesAtLimit(limits, since);

    /// <summary>
    /// Counts one wrong code against the player's code and every key, in one write, and forgets the tries older than
    /// the window through the index on their time: a flood of wrong codes costs the writer no more than other writes.
    /// </summary>
    public void AddWrongCode(string uid, IEnumerable<string> keys, long now, long window) => phoneChecks.AddWrongCode(uid, keys, now, window);

    /// <summary>Marks the pending phone verified when it is the one asked for; false otherwise.</summary>
    public bool ConfirmPhone(string uid, string phone) => phoneChecks.Confirm(uid, phone);

    private static string NewInviteCode(StoreConnection w)
    {
        while (true)
        {
            var code = string.Create(7, 0, (span, _) =>
            {
                for (var i = 0; i < span.Length; i++)
                {
                    span[i] = InviteAlphabet[RandomNumberGenerator.GetInt32(InviteAlphabet.Length)];
                }
            });
            if ((long)w.Scalar("SELECT COUNT(*) FROM players WHERE invite_code = $code", ("$code", code))! == 0)
            {
                return code;
            }
        }
    }

    internal static string Compact(JObject doc) => JsonText.Compact(doc);

    private static string NewId(int length) => Convert.ToHexString(RandomNumberGenerator.GetBytes(length / 2)).ToLowerInvariant();
}
