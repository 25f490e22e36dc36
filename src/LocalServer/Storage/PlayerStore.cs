using System.Security.Cryptography;
using LocalServer.Protocol;
using LocalServer.Timers;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace LocalServer.Storage;

/// <summary>
/// Player state per uid in SQLite: one JSON document of balances, profile and saved data per player, plus
/// records (redeems, orders, credit changes), server timers, counters and pending phone checks. Every
/// statement takes its values as parameters. One connection, used under one lock.
/// </summary>
public sealed class PlayerStore : IDisposable
{
    private const string InviteAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private readonly SqliteConnection connection;
    private readonly object gate = new();

    private readonly int maxDocBytes;
    private readonly int changeIdsKept;

    // Statements run often, prepared once and kept for the connection's life.
    private readonly Dictionary<string, SqliteCommand> prepared = new(StringComparer.Ordinal);

    // The transaction open on the connection; a change run inside Once joins it, and a refusal marks it for undoing.
    private SqliteTransaction? open;
    private bool undo;

    public PlayerStore(string dataDir, int maxDocBytes = 256 * 1024, int changeIdsKept = 4096)
    {
        this.maxDocBytes = maxDocBytes;
        this.changeIdsKept = Math.Max(1, changeIdsKept);
        Directory.CreateDirectory(dataDir);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDir, "players.db"),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        connection = new SqliteConnection(builder.ToString());
        connection.Open();
        // WAL with normal syncing keeps every committed change through a killed process; only a power cut may lose
        // the last commits, never a half of one.
        Execute("PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL;");
        Execute("""
            CREATE TABLE IF NOT EXISTS players (uid TEXT PRIMARY KEY, invite_code TEXT UNIQUE NOT NULL, doc TEXT NOT NULL, created INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS records (id INTEGER PRIMARY KEY AUTOINCREMENT, uid TEXT NOT NULL, kind TEXT NOT NULL, time INTEGER NOT NULL, doc TEXT NOT NULL);
            CREATE INDEX IF NOT EXISTS records_uid_kind ON records (uid, kind);
            CREATE TABLE IF NOT EXISTS timers (uid TEXT NOT NULL, id TEXT NOT NULL, timeout INTEGER NOT NULL, start INTEGER NOT NULL, data TEXT, PRIMARY KEY (uid, id));
            CREATE INDEX IF NOT EXISTS timers_due ON timers (start + timeout);
            CREATE TABLE IF NOT EXISTS counters (uid TEXT NOT NULL, name TEXT NOT NULL, type TEXT NOT NULL, cnt INTEGER NOT NULL, PRIMARY KEY (uid, name, type));
            CREATE TABLE IF NOT EXISTS phone_checks (uid TEXT PRIMARY KEY, phone TEXT NOT NULL, verified INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS verify_tries (uid TEXT PRIMARY KEY, tries INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS verify_requests (phone TEXT NOT NULL, time INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS verify_requests_phone ON verify_requests (phone, time);
            CREATE TABLE IF NOT EXISTS devices (device TEXT PRIMARY KEY, uid TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS verify_codes (uid TEXT PRIMARY KEY, code TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS verify_wrong (who TEXT NOT NULL, time INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS verify_wrong_who ON verify_wrong (who, time);
            CREATE TABLE IF NOT EXISTS changes (uid TEXT NOT NULL, change_id TEXT NOT NULL, seq INTEGER NOT NULL, type TEXT NOT NULL, answer TEXT NOT NULL, PRIMARY KEY (uid, change_id));
            CREATE INDEX IF NOT EXISTS changes_uid_seq ON changes (uid, seq);
            """);
    }

    public void Dispose()
    {
        lock (gate)
        {
            foreach (var cmd in prepared.Values)
            {
                cmd.Dispose();
            }

            prepared.Clear();
            open?.Dispose();
            connection.Dispose();
        }
    }

    /// <summary>
    /// The player of the uid when the device is the one that created it; a new player under a new uid when the uid
    /// is unknown or empty; null when the uid is known and the device is another.
    /// </summary>
    /// <param name="prepare">Applied to a new player's document before it is first stored.</param>
    public (string Uid, JObject Doc, bool Created)? LoadOrCreate(string? uid, string deviceId, long now, Action<JObject>? prepare = null)
    {
        lock (gate)
        {
            if (!string.IsNullOrEmpty(uid))
            {
                var existing = LoadDoc(uid);
                if (existing is not null)
                {
                    if (existing["device_id"] is null)
                    {
                        // A player stored before devices were kept belongs to the first device that comes back.
                        existing["device_id"] = deviceId;
                        WriteDoc(uid, existing);
                    }

                    return string.Equals(existing.Value<string>("device_id"), deviceId, StringComparison.Ordinal) ? (uid, existing, false) : null;
                }
            }

            var newUid = NewId(12);
            var doc = PlayerDefaults.NewPlayer(now);
            var code = NewInviteCode();
            doc["invite_code"] = code;
            doc["device_id"] = deviceId;
            prepare?.Invoke(doc);

            Atomically(() =>
            {
                // Only the first player a device makes may be counted as somebody's invited friend.
                doc["first_on_device"] = deviceId.Length > 0 &&
                    Prepared("INSERT OR IGNORE INTO devices (device, uid) VALUES ($device, $uid)", ("$device", deviceId), ("$uid", newUid)).ExecuteNonQuery() == 1;
                Execute(
                    "INSERT INTO players (uid, invite_code, doc, created) VALUES ($uid, $code, $doc, $now)",
                    ("$uid", newUid), ("$code", code), ("$doc", Compact(doc)), ("$now", now));
            });
            return (newUid, doc, true);
        }
    }

    public JObject? Load(string uid)
    {
        lock (gate)
        {
            return LoadDoc(uid);
        }
    }

    /// <summary>Runs a change on the player's document and stores it, all under the store's lock.</summary>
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
    /// Runs a change on the player's document in one transaction: the document and every record written through the
    /// change commit together; a refusal or an exception rolls all of it back. Inside <see cref="Once"/> it joins
    /// that transaction, which a refusal rolls back.
    /// </summary>
    public HandlerReply Change(string uid, Func<PlayerChange, HandlerReply> change)
    {
        lock (gate)
        {
            if (open is not null)
            {
                var inner = ChangeDoc(uid, change);
                undo |= inner.Refused;
                return inner;
            }

            using var tx = open = connection.BeginTransaction();
            try
            {
                var reply = ChangeDoc(uid, change);
                if (reply.Refused)
                {
                    tx.Rollback();
                }
                else
                {
                    tx.Commit();
                }

                return reply;
            }
            finally
            {
                open = null;
            }
        }
    }

    /// <summary>
    /// Runs a balance change once per change id of the player: the first run's answer (refusals too) is stored in
    /// the same transaction as the change, and a repeat of the id gets that answer without running again. The
    /// player keeps the most recent ids only, as many as the store was told.
    /// </summary>
    /// <param name="repeat">True when the answer is the stored one of an earlier run.</param>
    public HandlerReply Once(string uid, string changeId, string type, Func<HandlerReply> run, out bool repeat)
    {
        lock (gate)
        {
            var find = Prepared("SELECT type, answer FROM changes WHERE uid = $uid AND change_id = $id", ("$uid", uid), ("$id", changeId));
            using (var reader = find.ExecuteReader())
            {
                if (reader.Read())
                {
                    repeat = true;
                    return reader.GetString(0) == type ? Answer(reader.GetString(1)) : HandlerReply.Refuse("CHANGE ID IN USE");
                }
            }

            repeat = false;
            open = connection.BeginTransaction();
            undo = false;
            try
            {
                var answer = run();
                if (undo)
                {
                    // A refused change keeps nothing of what it wrote; only its answer is kept.
                    open.Rollback();
                    open.Dispose();
                    open = connection.BeginTransaction();
                }

                Prepared(
                    "INSERT INTO changes (uid, change_id, seq, type, answer) " +
                    "SELECT $uid, $id, COALESCE(MAX(seq), 0) + 1, $type, $answer FROM changes WHERE uid = $uid; " +
                    "DELETE FROM changes WHERE uid = $uid AND seq <= (SELECT MAX(seq) FROM changes WHERE uid = $uid) - $keep;",
                    ("$uid", uid), ("$id", changeId), ("$type", type), ("$answer", AnswerText(answer)), ("$keep", changeIdsKept)).ExecuteNonQuery();
                open.Commit();
                return answer;
            }
            finally
            {
                // Disposing a transaction that did not commit rolls it back.
                open.Dispose();
                open = null;
            }
        }
    }

    /// <summary>Runs statements as one transaction (part of the open one, if any), under the caller's lock.</summary>
    private void Atomically(Action work)
    {
        if (open is not null)
        {
            work();
            return;
        }

        using var tx = open = connection.BeginTransaction();
        try
        {
            work();
            tx.Commit();
        }
        finally
        {
            open = null;
        }
    }

    private HandlerReply ChangeDoc(string uid, Func<PlayerChange, HandlerReply> change)
    {
        var text = LoadText(uid) ?? throw new InvalidOperationException("unknown player");
        var doc = JObject.Parse(text);
        var reply = change(new PlayerChange(this, uid, doc));
        if (reply.Refused)
        {
            return reply;
        }

        // A document may not grow past the cap, so its login reply always fits the client's frame.
        var compact = Compact(doc);
        if (compact.Length > text.Length && System.Text.Encoding.UTF8.GetByteCount(compact) > maxDocBytes)
        {
            return HandlerReply.Refuse("RECORD TOO LARGE");
        }

        WriteText(uid, compact);
        return reply;
    }

    private static string AnswerText(HandlerReply reply) =>
        new JObject { ["data"] = reply.Data, ["err"] = reply.Err }.ToString(Newtonsoft.Json.Formatting.None);

    private static HandlerReply Answer(string text)
    {
        var stored = JObject.Parse(text);
        var data = stored["data"] is { Type: not JTokenType.Null } d ? d : null;
        return new HandlerReply(data, stored.Value<string?>("err"));
    }

    public string? FindUidByInviteCode(string code)
    {
        lock (gate)
        {
            var cmd = Prepared("SELECT uid FROM players WHERE invite_code = $code", ("$code", code));
            return cmd.ExecuteScalar() as string;
        }
    }

    public long AddRecord(string uid, string kind, long time, JObject doc)
    {
        lock (gate)
        {
            return InsertRecord(uid, kind, time, doc);
        }
    }

    internal long InsertRecord(string uid, string kind, long time, JObject doc)
    {
        return (long)Prepared(
            "INSERT INTO records (uid, kind, time, doc) VALUES ($uid, $kind, $time, $doc); SELECT last_insert_rowid();",
            ("$uid", uid), ("$kind", kind), ("$time", time), ("$doc", Compact(doc))).ExecuteScalar()!;
    }

    internal bool ChangeOther(string uid, Action<PlayerChange> change)
    {
        var doc = LoadDoc(uid);
        if (doc is null)
        {
            return false;
        }

        change(new PlayerChange(this, uid, doc));
        WriteDoc(uid, doc);
        return true;
    }

    public List<(long Id, JObject Doc)> ListRecords(string uid, string kind, int limit = 100)
    {
        lock (gate)
        {
            var cmd = Prepared(
                "SELECT id, doc FROM records WHERE uid = $uid AND kind = $kind ORDER BY id DESC LIMIT $limit",
                ("$uid", uid), ("$kind", kind), ("$limit", limit));
            using var reader = cmd.ExecuteReader();
            var list = new List<(long, JObject)>();
            while (reader.Read())
            {
                list.Add((reader.GetInt64(0), JObject.Parse(reader.GetString(1))));
            }

            return list;
        }
    }

    /// <summary>Changes a record's document; false when the player has no such record.</summary>
    public bool UpdateRecord(string uid, string kind, long id, Action<JObject> change)
    {
        lock (gate)
        {
            return ChangeRecord(uid, kind, id, change);
        }
    }

    internal bool ChangeRecord(string uid, string kind, long id, Action<JObject> change)
    {
        var read = Prepared(
            "SELECT doc FROM records WHERE uid = $uid AND kind = $kind AND id = $id",
            ("$uid", uid), ("$kind", kind), ("$id", id));
        if (read.ExecuteScalar() is not string text)
        {
            return false;
        }

        var doc = JObject.Parse(text);
        change(doc);
        var write = Prepared("UPDATE records SET doc = $doc WHERE id = $id", ("$doc", Compact(doc)), ("$id", id));
        write.ExecuteNonQuery();
        return true;
    }

    public int UpsertTimer(string uid, string id, int timeout, long start, string? data)
    {
        lock (gate)
        {
            var cmd = Prepared(
                "INSERT INTO timers (uid, id, timeout, start, data) VALUES ($uid, $id, $timeout, $start, $data) " +
                "ON CONFLICT (uid, id) DO UPDATE SET timeout = excluded.timeout, start = excluded.start, data = excluded.data",
                ("$uid", uid), ("$id", id), ("$timeout", timeout), ("$start", start), ("$data", data));
            cmd.ExecuteNonQuery();
            return CountTimers(uid);
        }
    }

    public int DeleteTimers(string uid, IEnumerable<string> ids)
    {
        lock (gate)
        {
            foreach (var id in ids)
            {
                var cmd = Prepared("DELETE FROM timers WHERE uid = $uid AND id = $id", ("$uid", uid), ("$id", id));
                cmd.ExecuteNonQuery();
            }

            return CountTimers(uid);
        }
    }

    public List<StoredTimer> ListTimers(string uid)
    {
        lock (gate)
        {
            var cmd = Prepared("SELECT uid, id, timeout, start, data FROM timers WHERE uid = $uid ORDER BY id", ("$uid", uid));
            return ReadTimers(cmd);
        }
    }

    /// <summary>Removes and returns the timers that have run out by the given time.</summary>
    public List<StoredTimer> TakeDueTimers(long now)
    {
        lock (gate)
        {
            var cmd = Prepared("SELECT uid, id, timeout, start, data FROM timers WHERE start + timeout <= $now", ("$now", now));
            var due = ReadTimers(cmd);
            foreach (var timer in due)
            {
                var delete = Prepared("DELETE FROM timers WHERE uid = $uid AND id = $id", ("$uid", timer.Uid), ("$id", timer.Id));
                delete.ExecuteNonQuery();
            }

            return due;
        }
    }

    public int GetCounter(string uid, string name, string type)
    {
        lock (gate)
        {
            var cmd = Prepared(
                "SELECT cnt FROM counters WHERE uid = $uid AND name = $name AND type = $type",
                ("$uid", uid), ("$name", name), ("$type", type));
            return cmd.ExecuteScalar() is long value ? (int)value : 0;
        }
    }

    public void AddCounter(string uid, string name, string type, int cnt)
    {
        lock (gate)
        {
            var cmd = Prepared(
                "INSERT INTO counters (uid, name, type, cnt) VALUES ($uid, $name, $type, $cnt) " +
                "ON CONFLICT (uid, name, type) DO UPDATE SET cnt = cnt + excluded.cnt",
                ("$uid", uid), ("$name", name), ("$type", type), ("$cnt", cnt));
            cmd.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Starts a new code for the phone, which resets the wrong tries; false when the phone has asked for the most
    /// codes an hour allows.
    /// </summary>
    public bool SetPendingPhone(string uid, string phone, string code, long now, int perHour)
    {
        lock (gate)
        {
            var count = Prepared("SELECT COUNT(*) FROM verify_requests WHERE phone = $phone AND time > $since", ("$phone", phone), ("$since", now - 3600));
            if ((long)count.ExecuteScalar()! >= perHour)
            {
                return false;
            }

            Atomically(() =>
            {
                Execute("DELETE FROM verify_requests WHERE time <= $since", ("$since", now - 3600));
                Execute("INSERT INTO verify_requests (phone, time) VALUES ($phone, $now)", ("$phone", phone), ("$now", now));
                Execute(
                    "INSERT INTO phone_checks (uid, phone, verified) VALUES ($uid, $phone, 0) " +
                    "ON CONFLICT (uid) DO UPDATE SET phone = excluded.phone, verified = 0",
                    ("$uid", uid), ("$phone", phone));
                Execute("DELETE FROM verify_tries WHERE uid = $uid", ("$uid", uid));
                Execute(
                    "INSERT INTO verify_codes (uid, code) VALUES ($uid, $code) ON CONFLICT (uid) DO UPDATE SET code = excluded.code",
                    ("$uid", uid), ("$code", code));
            });
            return true;
        }
    }

    /// <summary>Wrong codes tried since the player's last code request.</summary>
    public int VerifyTries(string uid)
    {
        lock (gate)
        {
            var cmd = Prepared("SELECT tries FROM verify_tries WHERE uid = $uid", ("$uid", uid));
            return cmd.ExecuteScalar() is long tries ? (int)tries : 0;
        }
    }

    public void AddVerifyTry(string uid)
    {
        lock (gate)
        {
            Execute(
                "INSERT INTO verify_tries (uid, tries) VALUES ($uid, 1) ON CONFLICT (uid) DO UPDATE SET tries = tries + 1",
                ("$uid", uid));
        }
    }

    /// <summary>The code the player's last request was given, or null.</summary>
    public string? PendingCode(string uid)
    {
        lock (gate)
        {
            return Prepared("SELECT code FROM verify_codes WHERE uid = $uid", ("$uid", uid)).ExecuteScalar() as string;
        }
    }

    /// <summary>Wrong codes tried by any of the keys (a player, a device) since the given time, the most of any one.</summary>
    public int WrongCodes(IEnumerable<string> keys, long since)
    {
        lock (gate)
        {
            return keys.Select(k => (int)(long)Prepared("SELECT COUNT(*) FROM verify_wrong WHERE who = $who AND time > $since", ("$who", k), ("$since", since)).ExecuteScalar()!)
                .DefaultIfEmpty(0).Max();
        }
    }

    /// <summary>Counts one wrong code against every key, and forgets the tries older than the window.</summary>
    public void AddWrongCode(IEnumerable<string> keys, long now, long window)
    {
        lock (gate)
        {
            Execute("DELETE FROM verify_wrong WHERE time <= $since", ("$since", now - window));
            foreach (var key in keys)
            {
                Execute("INSERT INTO verify_wrong (who, time) VALUES ($who, $now)", ("$who", key), ("$now", now));
            }
        }
    }

    /// <summary>Marks the pending phone verified when it is the one asked for; false otherwise.</summary>
    public bool ConfirmPhone(string uid, string phone)
    {
        lock (gate)
        {
            var cmd = Prepared(
                "UPDATE phone_checks SET verified = 1 WHERE uid = $uid AND phone = $phone",
                ("$uid", uid), ("$phone", phone));
            return cmd.ExecuteNonQuery() == 1;
        }
    }

    private int CountTimers(string uid)
    {
        var cmd = Prepared("SELECT COUNT(*) FROM timers WHERE uid = $uid", ("$uid", uid));
        return (int)(long)cmd.ExecuteScalar()!;
    }

    private static List<StoredTimer> ReadTimers(SqliteCommand cmd)
    {
        using var reader = cmd.ExecuteReader();
        var list = new List<StoredTimer>();
        while (reader.Read())
        {
            list.Add(new StoredTimer(reader.GetString(0), reader.GetString(1), reader.GetInt32(2), reader.GetInt64(3), reader.IsDBNull(4) ? null : reader.GetString(4)));
        }

        return list;
    }

    private JObject? LoadDoc(string uid) => LoadText(uid) is { } text ? JObject.Parse(text) : null;

    private string? LoadText(string uid) => Prepared("SELECT doc FROM players WHERE uid = $uid", ("$uid", uid)).ExecuteScalar() as string;

    private void WriteDoc(string uid, JObject doc) => WriteText(uid, Compact(doc));

    private void WriteText(string uid, string doc) =>
        Prepared("UPDATE players SET doc = $doc WHERE uid = $uid", ("$doc", doc), ("$uid", uid)).ExecuteNonQuery();

    private void Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        var cmd = Prepared(sql, parameters);
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// A statement with its values bound as parameters, never spliced into the text. It is prepared once and kept;
    /// it joins the open transaction. Callers run it at once and never dispose it.
    /// </summary>
    private SqliteCommand Prepared(string sql, params (string Name, object? Value)[] parameters)
    {
        if (!prepared.TryGetValue(sql, out var cmd))
        {
            cmd = connection.CreateCommand();
            cmd.CommandText = sql;
            foreach (var (name, _) in parameters)
            {
                cmd.Parameters.Add(new SqliteParameter { ParameterName = name });
            }

            prepared[sql] = cmd;
        }

        cmd.Transaction = open;
        foreach (var (name, value) in parameters)
        {
            cmd.Parameters[name].Value = value ?? DBNull.Value;
        }

        return cmd;
    }

    private string NewInviteCode()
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
            var cmd = Prepared("SELECT COUNT(*) FROM players WHERE invite_code = $code", ("$code", code));
            if ((long)cmd.ExecuteScalar()! == 0)
            {
                return code;
            }
        }
    }

    private static string Compact(JObject doc) => doc.ToString(Newtonsoft.Json.Formatting.None);

    private static string NewId(int length) => Convert.ToHexString(RandomNumberGenerator.GetBytes(length / 2)).ToLowerInvariant();
}
