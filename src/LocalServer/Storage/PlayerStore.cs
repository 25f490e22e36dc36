using System.Collections.Concurrent;
using System.Security.Cryptography;
using LocalServer.Protocol;
using LocalServer.Timers;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace LocalServer.Storage;

/// <summary>
/// Player state per uid in SQLite: one JSON document of balances, profile and saved data per player, plus
/// records (redeems, orders, credit changes), server timers, counters and pending phone checks. Every
/// statement takes its values as parameters. The database runs in WAL mode: reads go to a pool of reading
/// connections beside one writing connection, which commits together the writes that queued up during the last
/// commit. An online player's document is kept parsed in memory; its changes run under that player's own lock, so
/// two players never wait on each other's document work, and each change reaches the database whole with its
/// records and change id, before its caller goes on.
/// </summary>
public sealed class PlayerStore : IDisposable
{
    private const string InviteAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    // About the thousand log pages after which SQLite would copy the log itself, inside a commit.
    private const int WritesPerCheckpoint = 250;

    // The change running on this thread; a change started inside it (inside Once) joins it.
    [ThreadStatic]
    private static StoreChange? current;

    private readonly string connectionString;
    private readonly StoreConnection writer;
    private readonly object writeGate = new();
    private readonly ConcurrentQueue<QueuedWrite> queued = new();
    private int committing;
    private readonly ConcurrentBag<StoreConnection> readers = new();
    private readonly ConcurrentDictionary<string, PlayerRecord> players = new(StringComparer.Ordinal);
    private readonly long changeIdSeconds;
    private readonly object checkpointGate = new();
    private readonly TimerDueMark timerDue = new();
    private StoreConnection? checkpointer;
    private Task checkpointing = Task.CompletedTask;
    private int writesSinceCheckpoint;
    private long lastRecordId;
    private volatile bool disposed;

    /// <param name="changeIdSeconds">Seconds a change id is kept after its change was applied.</param>
    public PlayerStore(string dataDir, int maxDocBytes = 256 * 1024, long changeIdSeconds = TesselCore.Net.ChangeIdStamp.MaxAgeSeconds + (24 * 3600))
    {
        MaxDocBytes = maxDocBytes;
        this.changeIdSeconds = Math.Max(1, changeIdSeconds);
        Directory.CreateDirectory(dataDir);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDir, "players.db"),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        writer = new StoreConnection(connectionString);
        // WAL with normal syncing keeps every committed change through a killed process; only a power cut may lose
        // the last commits, never a half of one. Readers never wait for the writer.
        // The log is copied into the database from a connection of its own (see Checkpoint), whose syncs never hold
        // up the writer.
        writer.Execute("PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL; PRAGMA wal_autocheckpoint=0;");
        writer.Execute("""
            CREATE TABLE IF NOT EXISTS players (uid TEXT PRIMARY KEY, invite_code TEXT UNIQUE NOT NULL, doc TEXT NOT NULL, created INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS records (id INTEGER PRIMARY KEY AUTOINCREMENT, uid TEXT NOT NULL, kind TEXT NOT NULL, time INTEGER NOT NULL, doc TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS records_uid_kind ON records (uid, kind);
            CREATE TABLE IF NOT EXISTS timers (uid TEXT NOT NULL, id TEXT NOT NULL, timeout INTEGER NOT NULL, start INTEGER NOT NULL, data TEXT, PRIMARY KEY (uid, id));
            CREATE INDEX IF NOT EXISTS timers_due ON timers (start + timeout);
            CREATE TABLE IF NOT EXISTS counters (uid TEXT NOT NULL, name TEXT NOT NULL, type TEXT NOT NULL, cnt INTEGER NOT NULL, PRIMARY KEY (uid, name, type));
            CREATE TABLE IF NOT EXISTS phone_checks (uid TEXT PRIMARY KEY, phone TEXT NOT NULL, verified INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS verify_tries (uid TEXT PRIMARY KEY, tries INTEGER NOT NULL);
            -- Code requests counted by phone only; an hour's worth of counts, now kept per phone, player, device and address.
            DROP TABLE IF EXISTS verify_requests;
            CREATE TABLE IF NOT EXISTS code_requests (who TEXT NOT NULL, time INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS code_requests_who ON code_requests (who, time);
            CREATE INDEX IF NOT EXISTS code_requests_time ON code_requests (time);
            CREATE TABLE IF NOT EXISTS devices (device TEXT PRIMARY KEY, uid TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS verify_codes (uid TEXT PRIMARY KEY, code TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS verify_wrong (who TEXT NOT NULL, time INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS verify_wrong_who ON verify_wrong (who, time);
            CREATE INDEX IF NOT EXISTS verify_wrong_time ON verify_wrong (time);
            -- The ids the old count-bounded window kept carry no time, and every such id is refused now.
            DROP TABLE IF EXISTS changes;
            CREATE TABLE IF NOT EXISTS change_ids (uid TEXT NOT NULL, change_id TEXT NOT NULL, time INTEGER NOT NULL, type TEXT NOT NULL, answer TEXT NOT NULL, PRIMARY KEY (uid, change_id));
            CREATE INDEX IF NOT EXISTS change_ids_uid_time ON change_ids (uid, time);
            CREATE TABLE IF NOT EXISTS place_tallies (place TEXT NOT NULL, name TEXT NOT NULL, window INTEGER NOT NULL, amount REAL NOT NULL, PRIMARY KEY (place, name, window));
            """);

        // Record ids are handed out before their change commits, so a change never holds the writer while it works.
        lastRecordId = (long)writer.Scalar("SELECT MAX(COALESCE((SELECT MAX(id) FROM records), 0), COALESCE((SELECT seq FROM sqlite_sequence WHERE name = 'records'), 0))")!;
    }

    internal int MaxDocBytes { get; }

    public void Dispose()
    {
        // The write in flight and the log copy in flight finish before the connections go.
        lock (writeGate)
        {
            disposed = true;
        }

        // A copy under way holds its lock to the end; one not started yet sees the store gone.
        lock (checkpointGate)
        {
            checkpointer?.Dispose();
        }

        lock (writeGate)
        {
            writer.Dispose();
            while (readers.TryTake(out var reader))
            {
                reader.Dispose();
            }
        }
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
                        Write(w => w.Execute("UPDATE players SET doc = $doc WHERE uid = $uid", ("$doc", text), ("$uid", uid)));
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
        var code = Reading(NewInviteCode);
        var first = deviceId.Length > 0 && Reading(r => r.Scalar("SELECT 1 FROM devices WHERE device = $device", ("$device", deviceId))) is null;
        (doc["invite_code"], doc["first_on_device"]) = (code, first);
        var stored = Compact(doc);
        stored = Write(w =>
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
            var stored = Reading(r =>
                r.First("SELECT type, answer FROM change_ids WHERE uid = $uid AND change_id = $id", static row => (row.GetString(0), row.GetString(1)), out var found, ("$uid", uid), ("$id", changeId))
                    ? found : ((string, string)?)null);
            if (stored is var (storedType, answerText))
            {
                repeat = true;
                return storedType == type ? Answer(answerText) : HandlerReply.Refuse("CHANGE ID IN USE");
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

                Commit(scope, (uid, changeId, type, AnswerText(answer), now));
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
    private void Commit(StoreChange scope, (string Uid, string ChangeId, string Type, string Answer, long Time)? answer)
    {
        // Every text is made before the write starts, so the writer waits on no player's document work.
        var records = scope.Records.Count == 0 ? [] : scope.Records.Select(r => (r, Compact(r.Doc))).ToArray();
        Write(w =>
        {
            foreach (var player in scope.Players)
            {
                if (player.Pending is { } text)
                {
                    w.Execute("UPDATE players SET doc = $doc WHERE uid = $uid", ("$doc", text), ("$uid", player.Uid));
                }
            }

            foreach (var (record, text) in records)
            {
                if (record.New)
                {
                    w.Execute(
                        "INSERT INTO records (id, uid, kind, time, doc) VALUES ($id, $uid, $kind, $time, $doc)",
                        ("$id", record.Id), ("$uid", record.Uid), ("$kind", record.Kind), ("$time", record.Time), ("$doc", text));
                }
                else
                {
                    w.Execute("UPDATE records SET doc = $doc WHERE id = $id", ("$doc", text), ("$id", record.Id));
                }
            }

            if (answer is var (uid, changeId, type, answerText, time))
            {
                // The player's ids past their time go here, through the index: no other player's rows are read.
                w.Execute(
                    "INSERT INTO change_ids (uid, change_id, time, type, answer) VALUES ($uid, $id, $time, $type, $answer); " +
                    "DELETE FROM change_ids WHERE uid = $uid AND time < $forget;",
                    ("$uid", uid), ("$id", changeId), ("$time", time), ("$type", type), ("$answer", answerText), ("$forget", time - changeIdSeconds));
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
                    player.SetStored(Reading(r => r.Scalar("SELECT doc FROM players WHERE uid = $uid", ("$uid", uid)) as string));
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

    internal long NextRecordId() => Interlocked.Increment(ref lastRecordId);

    internal string? ReadRecord(string uid, string kind, long id) =>
        Reading(r => r.Scalar("SELECT doc FROM records WHERE uid = $uid AND kind = $kind AND id = $id", ("$uid", uid), ("$kind", kind), ("$id", id)) as string);

    /// <summary>The answer as it is kept, written straight from the reply: a wrapping object would take the data from the reply.</summary>
    private static string AnswerText(HandlerReply reply) => JsonText.Write(reply, static (w, reply) =>
    {
        w.WriteStartObject();
        w.WritePropertyName("data");
        if (reply.Data is null)
        {
            w.WriteNull();
        }
        else
        {
            reply.Data.WriteTo(w);
        }

        w.WritePropertyName("err");
        w.WriteValue(reply.Err);
        w.WriteEndObject();
    });

    private static HandlerReply Answer(string text)
    {
        var stored = JsonText.ParseObject(text);
        var data = stored["data"] is { Type: not JTokenType.Null } d ? d : null;
        return new HandlerReply(data, stored.Value<string?>("err"));
    }

    /// <summary>True when a player of the uid is stored.</summary>
    public bool Exists(string uid) =>
        players.TryGetValue(uid, out var held) && held.Current is not null || Reading(r => r.Scalar("SELECT 1 FROM players WHERE uid = $uid", ("$uid", uid))) is not null;

    /// <summary>
    /// Counts the amount against the name's tally of every place in the window, only when each stays within its
    /// limit; false (nothing counted) otherwise. Check and count are one write, so two players of one place never
    /// both pass on the last of its limit. A place's tallies of earlier windows are dropped on the way.
    /// </summary>
    public bool TakeTallies(IReadOnlyList<(string Place, double Limit)> places, string name, long window, double amount) => Write(w =>
    {
        foreach (var (place, limit) in places)
        {
            var taken = w.Scalar("SELECT amount FROM place_tallies WHERE place = $place AND name = $name AND window = $window", ("$place", place), ("$name", name), ("$window", window)) as double? ?? 0;
            if (taken + amount > limit + 1e-9)
            {
                return false;
            }
        }

        foreach (var (place, _) in places)
        {
            w.Execute(
                "DELETE FROM place_tallies WHERE place = $place AND name = $name AND window < $window; " +
                "INSERT INTO place_tallies (place, name, window, amount) VALUES ($place, $name, $window, $amount) " +
                "ON CONFLICT (place, name, window) DO UPDATE SET amount = amount + excluded.amount",
                ("$place", place), ("$name", name), ("$window", window), ("$amount", amount));
        }

        return true;
    });

    /// <summary>Gives back an amount counted by <see cref="TakeTallies"/> for a change that did not go through.</summary>
    public void ReturnTallies(IEnumerable<string> places, string name, long window, double amount) => Write(w =>
    {
        foreach (var place in places)
        {
            w.Execute(
                "UPDATE place_tallies SET amount = MAX(0, amount - $amount) WHERE place = $place AND name = $name AND window = $window",
                ("$place", place), ("$name", name), ("$window", window), ("$amount", amount));
        }

        return 0;
    });

    public string? FindUidByInviteCode(string code) =>
        Reading(r => r.Scalar("SELECT uid FROM players WHERE invite_code = $code", ("$code", code)) as string);

    public List<(long Id, JObject Doc)> ListRecords(string uid, string kind, int limit = 100) => Reading(r => r.Rows(
        "SELECT id, doc FROM records WHERE uid = $uid AND kind = $kind ORDER BY id DESC LIMIT $limit",
        static row => (row.GetInt64(0), JsonText.ParseObject(row.GetString(1))),
        ("$uid", uid), ("$kind", kind), ("$limit", limit)));

    /// <summary>Changes a record's document; false when the player has no such record.</summary>
    public bool UpdateRecord(string uid, string kind, long id, Action<JObject> change)
    {
        // Under the player's lock, so a change of the player that holds the record waits for this one.
        var player = Enter(uid, Timeout.InfiniteTimeSpan);
        try
        {
            if (ReadRecord(uid, kind, id) is not { } text)
            {
                return false;
            }

            var doc = JsonText.ParseObject(text);
            change(doc);
            var changed = Compact(doc);
            Write(w => w.Execute("UPDATE records SET doc = $doc WHERE id = $id", ("$doc", changed), ("$id", id)));
            return true;
        }
        finally
        {
            Exit(player);
        }
    }

    public int UpsertTimer(string uid, string id, int timeout, long start, string? data)
    {
        var count = Write(w =>
        {
            w.Execute(
                "INSERT INTO timers (uid, id, timeout, start, data) VALUES ($uid, $id, $timeout, $start, $data) " +
                "ON CONFLICT (uid, id) DO UPDATE SET timeout = excluded.timeout, start = excluded.start, data = excluded.data",
                ("$uid", uid), ("$id", id), ("$timeout", timeout), ("$start", start), ("$data", data));
            return CountTimers(w, uid);
        });
        timerDue.Stored(start + timeout);
        return count;
    }

    public int DeleteTimers(string uid, IEnumerable<string> ids) => Write(w =>
    {
        foreach (var id in ids)
        {
            w.Execute("DELETE FROM timers WHERE uid = $uid AND id = $id", ("$uid", uid), ("$id", id));
        }

        return CountTimers(w, uid);
    });

    public List<StoredTimer> ListTimers(string uid) =>
        Reading(r => r.Rows("SELECT uid, id, timeout, start, data FROM timers WHERE uid = $uid ORDER BY id", ReadTimer, ("$uid", uid)));

    /// <summary>Removes and returns the timers that have run out by the given time.</summary>
    public IReadOnlyList<StoredTimer> TakeDueTimers(long now)
    {
        if (timerDue.NoneDue(now))
        {
            return [];
        }

        var asking = timerDue.Asking;
        var (due, next) = TakeDueTimersFromTable(now);
        timerDue.Measured(asking, next);
        return due;
    }

    // Apart from the look above, whose every second would otherwise pay for this one's closure.
    private (List<StoredTimer> Due, long? Next) TakeDueTimersFromTable(long now) => Write(w =>
    {
        var due = w.Rows("SELECT uid, id, timeout, start, data FROM timers WHERE start + timeout <= $now", ReadTimer, ("$now", now));
        foreach (var timer in due)
        {
            w.Execute("DELETE FROM timers WHERE uid = $uid AND id = $id", ("$uid", timer.Uid), ("$id", timer.Id));
        }

        return (due, w.Scalar("SELECT MIN(start + timeout) FROM timers") as long?);
    });

    public int GetCounter(string uid, string name, string type) =>
        Reading(r => r.Scalar(
            "SELECT cnt FROM counters WHERE uid = $uid AND name = $name AND type = $type",
            ("$uid", uid), ("$name", name), ("$type", type))) is long value ? (int)value : 0;

    public void AddCounter(string uid, string name, string type, int cnt) => Write(w => w.Execute(
        "INSERT INTO counters (uid, name, type, cnt) VALUES ($uid, $name, $type, $cnt) " +
        "ON CONFLICT (uid, name, type) DO UPDATE SET cnt = cnt + excluded.cnt",
        ("$uid", uid), ("$name", name), ("$type", type), ("$cnt", cnt)));

    /// <summary>
    /// Starts a new code for the phone and counts the request against every key (phone, player, device, address); the
    /// first key that has asked for the most codes an hour allows, when one has, and nothing changes. A fresh code for
    /// the number the player is verifying starts its wrong tries again; one for another number keeps them.
    /// </summary>
    public string? SetPendingPhone(string uid, string phone, string code, long now, IReadOnlyList<(string Key, int PerHour)> limits) => Write(w =>
    {
        foreach (var (key, perHour) in limits)
        {
            if (Count(w, "code_requests", key, now - 3600) >= perHour)
            {
                return key;
            }
        }

        w.Execute("DELETE FROM code_requests WHERE time <= $since", ("$since", now - 3600));
        foreach (var (key, _) in limits)
        {
            w.Execute("INSERT INTO code_requests (who, time) VALUES ($who, $now)", ("$who", key), ("$now", now));
        }

        var sameNumber = w.Scalar("SELECT 1 FROM phone_checks WHERE uid = $uid AND phone = $phone", ("$uid", uid), ("$phone", phone)) is not null;
        w.Execute(
            "INSERT INTO phone_checks (uid, phone, verified) VALUES ($uid, $phone, 0) " +
            "ON CONFLICT (uid) DO UPDATE SET phone = excluded.phone, verified = 0",
            ("$uid", uid), ("$phone", phone));
        if (sameNumber)
        {
            w.Execute("DELETE FROM verify_tries WHERE uid = $uid", ("$uid", uid));
        }

        w.Execute(
            "INSERT INTO verify_codes (uid, code) VALUES ($uid, $code) ON CONFLICT (uid) DO UPDATE SET code = excluded.code",
            ("$uid", uid), ("$code", code));
        return (string?)null;
    });

    /// <summary>Wrong codes tried since the player's last code request for the number it verifies.</summary>
    public int VerifyTries(string uid) =>
        Reading(r => r.Scalar("SELECT tries FROM verify_tries WHERE uid = $uid", ("$uid", uid))) is long tries ? (int)tries : 0;

    /// <summary>The code the player's last request was given, or null.</summary>
    public string? PendingCode(string uid) =>
        Reading(r => r.Scalar("SELECT code FROM verify_codes WHERE uid = $uid", ("$uid", uid)) as string);

    /// <summary>The first key (a player, a device, an address) that tried as many wrong codes since the given time as its limit, or null.</summary>
    public string? WrongCodesAtLimit(IReadOnlyList<(string Key, int Limit)> limits, long since) => Reading(r =>
        limits.FirstOrDefault(l => Count(r, "verify_wrong", l.Key, since) >= l.Limit).Key);

    /// <summary>
    /// Counts one wrong code against the player's code and every key, in one write, and forgets the tries older than
    /// the window through the index on their time: a flood of wrong codes costs the writer no more than other writes.
    /// </summary>
    public void AddWrongCode(string uid, IEnumerable<string> keys, long now, long window) => Write(w =>
    {
        w.Execute("DELETE FROM verify_wrong WHERE time <= $since", ("$since", now - window));
        foreach (var key in keys)
        {
            w.Execute("INSERT INTO verify_wrong (who, time) VALUES ($who, $now)", ("$who", key), ("$now", now));
        }

        return w.Execute("INSERT INTO verify_tries (uid, tries) VALUES ($uid, 1) ON CONFLICT (uid) DO UPDATE SET tries = tries + 1", ("$uid", uid));
    });

    // The table is one of ours, never outside input.
    private static int Count(StoreConnection c, string table, string who, long since) =>
        (int)(long)c.Scalar("SELECT COUNT(*) FROM " + table + " WHERE who = $who AND time > $since", ("$who", who), ("$since", since))!;

    /// <summary>Marks the pending phone verified when it is the one asked for; false otherwise.</summary>
    public bool ConfirmPhone(string uid, string phone) =>
        Write(w => w.Execute("UPDATE phone_checks SET verified = 1 WHERE uid = $uid AND phone = $phone", ("$uid", uid), ("$phone", phone)) == 1);

    private static int CountTimers(StoreConnection w, string uid) => (int)(long)w.Scalar("SELECT COUNT(*) FROM timers WHERE uid = $uid", ("$uid", uid))!;

    private static StoredTimer ReadTimer(StoreRow row) =>
        new(row.GetString(0), row.GetString(1), row.GetInt32(2), row.GetInt64(3), row.IsNull(4) ? null : row.GetString(4));

    /// <summary>
    /// Runs statements on the writing connection and returns once they are committed. Writes that arrive while a
    /// commit is under way wait in a queue, each asleep on its own; the first of them then commits all of them in
    /// one transaction, so 200 clients' writes do not each pay for a commit. Each runs under a savepoint of its own:
    /// one that fails is undone alone and its caller gets the fault, the others commit.
    /// </summary>
    private T Write<T>(Func<StoreConnection, T> work)
    {
        var write = new QueuedWrite<T>(work);
        queued.Enqueue(write);
        if (Interlocked.CompareExchange(ref committing, 1, 0) == 0 || write.WaitForTurn())
        {
            Lead();
        }

        return write.Result();
    }

    /// <summary>
    /// Commits what is queued (the leader's own write among it), then hands the writer to the first write queued
    /// since, so no caller keeps committing others' writes while its own reply waits.
    /// </summary>
    private void Lead()
    {
        CommitQueued();
        while (true)
        {
            if (queued.TryPeek(out var next))
            {
                next.Wake(lead: true);
                return;
            }

            // A full fence: the look at the queue below must not pass this release, or a write queued meanwhile
            // could find the writer taken while this thread finds the queue empty, and sleep for ever.
            Interlocked.Exchange(ref committing, 0);

            // A write queued just before the release found the writer taken and sleeps: take it back for it.
            if (queued.IsEmpty || Interlocked.CompareExchange(ref committing, 1, 0) != 0)
            {
                return;
            }
        }
    }

    /// <summary>Commits every queued write in one transaction; each is woken, done, when this returns.</summary>
    private void CommitQueued()
    {
        var batch = new List<QueuedWrite>();
        while (queued.TryDequeue(out var next))
        {
            batch.Add(next);
        }

        // The gate holds off the store's disposal while the batch runs.
        Monitor.Enter(writeGate);
        try
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            writer.Begin();
            try
            {
                foreach (var write in batch)
                {
                    writer.Execute("SAVEPOINT one");
                    try
                    {
                        write.Run(writer);
                    }
                    catch (Exception fault)
                    {
                        // Undoes this write alone; where SQLite already rolled the whole transaction back, this
                        // throws and the batch fails.
                        write.Fail(fault);
                        writer.Execute("ROLLBACK TO one");
                    }

                    writer.Execute("RELEASE one");
                }

                writer.Commit();
            }
            finally
            {
                writer.End();
            }

            writesSinceCheckpoint += batch.Count;
            if (writesSinceCheckpoint >= WritesPerCheckpoint && checkpointing.IsCompleted)
            {
                writesSinceCheckpoint = 0;
                checkpointing = Task.Run(Checkpoint);
            }
        }
        catch (Exception fault)
        {
            // Nothing of the batch reached the database.
            foreach (var write in batch)
            {
                write.Fail(fault);
            }
        }
        finally
        {
            Monitor.Exit(writeGate);
            foreach (var write in batch)
            {
                write.Wake(lead: false);
            }
        }
    }

    /// <summary>
    /// Copies what the log holds into the database as far as no reader still needs it, beside the writer; the log
    /// file is used again from its start once all of it was copied.
    /// </summary>
    private void Checkpoint()
    {
        lock (checkpointGate)
        {
            if (disposed)
            {
                return;
            }

            try
            {
                checkpointer ??= new StoreConnection(connectionString);
                checkpointer.Execute("PRAGMA wal_checkpoint(PASSIVE);");
            }
            catch (SqliteException)
            {
                // The next round copies what this one could not.
            }
        }
    }

    /// <summary>Runs reads on a connection of the pool, which grows to as many as read at once.</summary>
    private T Reading<T>(Func<StoreConnection, T> work)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!readers.TryTake(out var reader))
        {
            reader = new StoreConnection(connectionString);
        }

        try
        {
            return work(reader);
        }
        finally
        {
            if (disposed)
            {
                reader.Dispose();
            }
            else
            {
                readers.Add(reader);
            }
        }
    }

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
