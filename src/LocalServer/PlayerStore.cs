/*
 * Opens or creates players.db in the data folder, creates any missing tables, then serves reads
 * and writes over that one connection. Public operations enter the gate lock, while the private
 * and internal helpers take no lock and rely on the caller holding it. Change is the main path for
 * edits to a player: it opens a transaction, parses the stored JSON, hands it to a callback
 * through a PlayerChange, then writes it back and commits, or rolls back. Update is a thin wrapper
 * over it. The class never reads a clock: callers pass the time, in seconds.
 */
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace LocalServer;

/// <summary>
/// Player state per uid in SQLite: one JSON document of balances, profile and saved data per player, plus
/// records (redeems, orders, credit changes), server timers, counters and pending phone checks. Every
/// statement takes its values as parameters. One connection, used under one lock.
/// </summary>
public sealed class PlayerStore : IDisposable
{
    /// <summary>
    /// 32 characters, without I, O, 0 and 1, so a code of 7 characters has 32^7, about 34 billion,
    /// possible values.
    /// </summary>
    private const string InviteAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private readonly SqliteConnection connection;
    /// <summary>
    /// Held for the whole of each operation. The lock is reentrant, so a callback running inside
    /// Change may call the public methods on the same thread without blocking itself.
    /// </summary>
    private readonly object gate = new();

    /// <summary>
    /// Cap in UTF-8 bytes on a document that grows, checked only in Change; 262,144 by default.
    /// </summary>
    private readonly int maxDocBytes;

    /// <summary>
    /// The folder must exist before the connection opens, since SQLite creates the database file
    /// but not its directory. The statements are all IF NOT EXISTS, so opening an existing database
    /// keeps its rows; a column added to one of them would not reach a table that already exists.
    /// </summary>
    public PlayerStore(string dataDir, int maxDocBytes = 256 * 1024)
    {
        this.maxDocBytes = maxDocBytes;
        Directory.CreateDirectory(dataDir);
        // The builder quotes the path where needed, so a folder name holding a semicolon cannot
        // break the connection string. With pooling off, disposing the connection really closes
        // the file.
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
            CREATE TABLE IF NOT EXISTS counters (uid TEXT NOT NULL, name TEXT NOT NULL, type TEXT NOT NULL, cnt INTEGER NOT NULL, PRIMARY KEY (uid, name, type));
            CREATE TABLE IF NOT EXISTS phone_checks (uid TEXT PRIMARY KEY, phone TEXT NOT NULL, verified INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS verify_tries (uid TEXT PRIMARY KEY, tries INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS verify_requests (phone TEXT NOT NULL, time INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS verify_requests_phone ON verify_requests (phone, time);
            """);
    }

    public void Dispose()
    {
        // Waits for an operation in progress on another thread, so the connection is not closed in
        // the middle of a statement.
        lock (gate)
        {
            connection.Dispose();
        }
    }

    /// <summary>
    /// The player of the uid when the device is the one that created it; a new player under a new uid when the uid
    /// is unknown or empty; null when the uid is known and the device is another.
    /// </summary>
    public (string Uid, JObject Doc, bool Created)? LoadOrCreate(string? uid, string deviceId, long now)
    {
        lock (gate)
        {
            // An unknown uid falls through to creation and is not reused: the player gets a
            // freshly generated one, which the caller must pass on from the returned tuple.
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

                    // The comparison is exact and case-sensitive. Null here means refused, so a
                    // caller must not treat it as an unknown player.
                    return string.Equals(existing.Value<string>("device_id"), deviceId, StringComparison.Ordinal) ? (uid, existing, false) : null;
                }
            }

            var newUid = NewId(12);
            var doc = PlayerDefaults.NewPlayer(now);
            // The code is kept both in the document and in its own column: the column carries the
            // unique constraint and is what FindUidByInviteCode searches.
            var code = NewInviteCode();
            doc["invite_code"] = code;
            doc["device_id"] = deviceId;
            using var cmd = Command(
                "INSERT INTO players (uid, invite_code, doc, created) VALUES ($uid, $code, $doc, $now)",
                ("$uid", newUid), ("$code", code), ("$doc", Compact(doc)), ("$now", now));
            cmd.ExecuteNonQuery();
            return (newUid, doc, true);
        }
    }

    /// <summary>
    /// Returns a newly parsed copy, or null for an unknown uid. Edits to the copy are not stored;
    /// use Update or Change for that.
    /// </summary>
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
            // A reply with neither data nor error does not count as refused, so Change goes on to
            // store the document.
            return new HandlerReply(null, null);
        });
        return result;
    }

    /// <summary>
    /// Runs a change on the player's document in one transaction: the document and every record written through the
    /// change commit together; a refusal or an exception rolls all of it back.
    /// </summary>
    public HandlerReply Change(string uid, Func<PlayerChange, HandlerReply> change)
    {
        // The lock stays held while the callback runs, so a slow callback holds up every other
        // player's operations too.
        lock (gate)
        {
            // Commands made while a transaction is open join it.
            using var tx = connection.BeginTransaction();
            // Throwing leaves the using block, which disposes the uncommitted transaction and so
            // rolls it back. An exception from the callback takes the same way out.
            var text = LoadText(uid) ?? throw new InvalidOperationException("unknown player");
            var doc = JObject.Parse(text);
            // The callback edits doc in place. The connection allows no nested transaction, so it
            // must not call Change, Update or SetPendingPhone.
            var reply = change(new PlayerChange(this, uid, doc));
            if (reply.Refused)
            {
                tx.Rollback();
                return reply;
            }

            // A document may not grow past the cap, so its login reply always fits the client's frame.
            var compact = Compact(doc);
            // Only growth is checked, so a document already above the cap can still be changed as
            // long as it does not get longer: with a cap of 262,144, one going from 300,000 to
            // 290,000 characters is stored. The cheap length comparison also spares the byte count
            // on other writes.
            if (compact.Length > text.Length && System.Text.Encoding.UTF8.GetByteCount(compact) > maxDocBytes)
            {
                tx.Rollback();
                return HandlerReply.Refuse("RECORD TOO LARGE");
            }

            WriteText(uid, compact);
            tx.Commit();
            return reply;
        }
    }

    /// <summary>
    /// Null when no player has the code. The match is case-sensitive, and generated codes are upper
    /// case.
    /// </summary>
    public string? FindUidByInviteCode(string code)
    {
        lock (gate)
        {
            using var cmd = Command("SELECT uid FROM players WHERE invite_code = $code", ("$code", code));
            return cmd.ExecuteScalar() as string;
        }
    }

    /// <summary>
    /// Stores one record on its own and returns its id. Inside Change it joins the open
    /// transaction.
    /// </summary>
    public long AddRecord(string uid, string kind, long time, JObject doc)
    {
        lock (gate)
        {
            return InsertRecord(uid, kind, time, doc);
        }
    }

    /// <summary>
    /// The insert and the id query run as one command, so ExecuteScalar yields the id of the row
    /// just added. The caller must hold the lock.
    /// </summary>
    internal long InsertRecord(string uid, string kind, long time, JObject doc)
    {
        using var cmd = Command(
            "INSERT INTO records (uid, kind, time, doc) VALUES ($uid, $kind, $time, $doc); SELECT last_insert_rowid();",
            ("$uid", uid), ("$kind", kind), ("$time", time), ("$doc", Compact(doc)));
        return (long)cmd.ExecuteScalar()!;
    }

    /// <summary>
    /// Edits a second player's document as part of a running Change, so both players' edits commit
    /// or roll back together. The caller must hold the lock and have the transaction open. The uid
    /// must not be the player Change is working on, because Change writes its own copy last and
    /// would overwrite this one.
    /// </summary>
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

    /// <summary>
    /// Newest first, because ids only grow. Older records beyond the limit are left out.
    /// </summary>
    public List<(long Id, JObject Doc)> ListRecords(string uid, string kind, int limit = 100)
    {
        lock (gate)
        {
            using var cmd = Command(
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

    /// <summary>
    /// Reads, edits and rewrites the document in two statements, so the caller's lock is what keeps
    /// another change from slipping in between. Uid and kind are checked in the read, which lets
    /// the write go by id alone.
    /// </summary>
    internal bool ChangeRecord(string uid, string kind, long id, Action<JObject> change)
    {
        using var read = Command(
            "SELECT doc FROM records WHERE uid = $uid AND kind = $kind AND id = $id",
            ("$uid", uid), ("$kind", kind), ("$id", id));
        if (read.ExecuteScalar() is not string text)
        {
            return false;
        }

        var doc = JObject.Parse(text);
        change(doc);
        using var write = Command("UPDATE records SET doc = $doc WHERE id = $id", ("$doc", Compact(doc)), ("$id", id));
        write.ExecuteNonQuery();
        return true;
    }

    /// <summary>
    /// Setting a timer whose id the player already has replaces its timeout, start and data instead
    /// of adding a second row. Returns how many timers the player then has.
    /// </summary>
    public int UpsertTimer(string uid, string id, int timeout, long start, string? data)
    {
        lock (gate)
        {
            using var cmd = Command(
                "INSERT INTO timers (uid, id, timeout, start, data) VALUES ($uid, $id, $timeout, $start, $data) " +
                "ON CONFLICT (uid, id) DO UPDATE SET timeout = excluded.timeout, start = excluded.start, data = excluded.data",
                ("$uid", uid), ("$id", id), ("$timeout", timeout), ("$start", start), ("$data", data));
            cmd.ExecuteNonQuery();
            return CountTimers(uid);
        }
    }

    /// <summary>
    /// Ids the player does not have are passed over. Returns the number of timers left.
    /// </summary>
    public int DeleteTimers(string uid, IEnumerable<string> ids)
    {
        lock (gate)
        {
            foreach (var id in ids)
            {
                using var cmd = Command("DELETE FROM timers WHERE uid = $uid AND id = $id", ("$uid", uid), ("$id", id));
                cmd.ExecuteNonQuery();
            }

            return CountTimers(uid);
        }
    }

    public List<StoredTimer> ListTimers(string uid)
    {
        lock (gate)
        {
            using var cmd = Command("SELECT uid, id, timeout, start, data FROM timers WHERE uid = $uid ORDER BY id", ("$uid", uid));
            return ReadTimers(cmd);
        }
    }

    /// <summary>Removes and returns the timers that have run out by the given time.</summary>
    public List<StoredTimer> TakeDueTimers(long now)
    {
        lock (gate)
        {
            // A timer is due at the very second it ends: start 100 with timeout 30 is taken at
            // 130, not at 129.
            using var cmd = Command("SELECT uid, id, timeout, start, data FROM timers WHERE start + timeout <= $now", ("$now", now));
            // The rows are read into a list and the reader closed before the deletes start.
            // Reading and deleting under one lock means two callers cannot take the same timer.
            var due = ReadTimers(cmd);
            foreach (var timer in due)
            {
                using var delete = Command("DELETE FROM timers WHERE uid = $uid AND id = $id", ("$uid", timer.Uid), ("$id", timer.Id));
                delete.ExecuteNonQuery();
            }

            return due;
        }
    }

    public int GetCounter(string uid, string name, string type)
    {
        lock (gate)
        {
            using var cmd = Command(
                "SELECT cnt FROM counters WHERE uid = $uid AND name = $name AND type = $type",
                ("$uid", uid), ("$name", name), ("$type", type));
            // SQLite integers arrive as long; a counter never written gives no row, hence null and
            // 0.
            return cmd.ExecuteScalar() is long value ? (int)value : 0;
        }
    }

    /// <summary>
    /// Adds to the stored count, starting from cnt when there is no row yet; a negative cnt lowers
    /// it.
    /// </summary>
    public void AddCounter(string uid, string name, string type, int cnt)
    {
        lock (gate)
        {
            using var cmd = Command(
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
    public bool SetPendingPhone(string uid, string phone, long now, int perHour)
    {
        lock (gate)
        {
            // A sliding hour counted per phone, not per player. With perHour 5, the sixth request
            // is refused until the oldest of the five is 3600 seconds old.
            using var count = Command("SELECT COUNT(*) FROM verify_requests WHERE phone = $phone AND time > $since", ("$phone", phone), ("$since", now - 3600));
            if ((long)count.ExecuteScalar()! >= perHour)
            {
                return false;
            }

            // Clearing old requests, logging this one, setting the phone to unverified and
            // dropping the wrong tries take effect together. The cleanup covers all phones, and
            // its cutoff matches the count above, so it removes no request that still counts.
            using var tx = connection.BeginTransaction();
            Execute("DELETE FROM verify_requests WHERE time <= $since", ("$since", now - 3600));
            Execute("INSERT INTO verify_requests (phone, time) VALUES ($phone, $now)", ("$phone", phone), ("$now", now));
            Execute(
                "INSERT INTO phone_checks (uid, phone, verified) VALUES ($uid, $phone, 0) " +
                "ON CONFLICT (uid) DO UPDATE SET phone = excluded.phone, verified = 0",
                ("$uid", uid), ("$phone", phone));
            Execute("DELETE FROM verify_tries WHERE uid = $uid", ("$uid", uid));
            tx.Commit();
            return true;
        }
    }

    /// <summary>Wrong codes tried since the player's last code request.</summary>
    public int VerifyTries(string uid)
    {
        lock (gate)
        {
            using var cmd = Command("SELECT tries FROM verify_tries WHERE uid = $uid", ("$uid", uid));
            return cmd.ExecuteScalar() is long tries ? (int)tries : 0;
        }
    }

    /// <summary>
    /// The first wrong try inserts a row with 1, later ones add 1 to it.
    /// </summary>
    public void AddVerifyTry(string uid)
    {
        lock (gate)
        {
            Execute(
                "INSERT INTO verify_tries (uid, tries) VALUES ($uid, 1) ON CONFLICT (uid) DO UPDATE SET tries = tries + 1",
                ("$uid", uid));
        }
    }

    /// <summary>Marks the pending phone verified when it is the one asked for; false otherwise.</summary>
    public bool ConfirmPhone(string uid, string phone)
    {
        lock (gate)
        {
            using var cmd = Command(
                "UPDATE phone_checks SET verified = 1 WHERE uid = $uid AND phone = $phone",
                ("$uid", uid), ("$phone", phone));
            // The uid is the primary key, so at most one row matches. Confirming the same phone
            // again also returns true, as matched rows count even when the value stays the same.
            return cmd.ExecuteNonQuery() == 1;
        }
    }

    private int CountTimers(string uid)
    {
        using var cmd = Command("SELECT COUNT(*) FROM timers WHERE uid = $uid", ("$uid", uid));
        // The boxed value is a long and must be unboxed as one before it is narrowed to int.
        return (int)(long)cmd.ExecuteScalar()!;
    }

    /// <summary>
    /// Reads columns by position, so each query passed in must select uid, id, timeout, start, data
    /// in that order.
    /// </summary>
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

    private string? LoadText(string uid)
    {
        using var cmd = Command("SELECT doc FROM players WHERE uid = $uid", ("$uid", uid));
        return cmd.ExecuteScalar() as string;
    }

    private void WriteDoc(string uid, JObject doc) => WriteText(uid, Compact(doc));

    /// <summary>
    /// Updates only: for a uid without a row it changes nothing and raises no error.
    /// </summary>
    private void WriteText(string uid, string doc)
    {
        using var cmd = Command("UPDATE players SET doc = $doc WHERE uid = $uid", ("$doc", doc), ("$uid", uid));
        cmd.ExecuteNonQuery();
    }

    private void Execute(string sql, params (string Name, object? Value)[] parameters)
    {
        using var cmd = Command(sql, parameters);
        cmd.ExecuteNonQuery();
    }

    /// <summary>A statement with its values bound as parameters, never spliced into the text.</summary>
    private SqliteCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            // A null value has to be bound as DBNull, otherwise the provider treats the parameter
            // as unset and throws.
            cmd.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return cmd;
    }

    /// <summary>
    /// Draws codes until one is free. The lock held by the caller keeps the code free until the
    /// insert.
    /// </summary>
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
            using var cmd = Command("SELECT COUNT(*) FROM players WHERE invite_code = $code", ("$code", code));
            if ((long)cmd.ExecuteScalar()! == 0)
            {
                return code;
            }
        }
    }

    private static string Compact(JObject doc) => doc.ToString(Newtonsoft.Json.Formatting.None);

    /// <summary>
    /// Each random byte gives two hex digits, so 12 means 6 bytes. An odd length comes out one
    /// character short.
    /// </summary>
    private static string NewId(int length) => Convert.ToHexString(RandomNumberGenerator.GetBytes(length / 2)).ToLowerInvariant();
}
