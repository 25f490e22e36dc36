using LocalServer.Timers;

namespace LocalServer.Storage;

/// <summary>The players' server timers.</summary>
internal sealed class TimerStore(StoreWriter writer, StoreReaders readers)
{
    private readonly TimerDueMark due = new();

    public int Upsert(string uid, string id, int timeout, long start, string? data)
    {
        var count = writer.Write(w =>
        {
            w.Execute(
                "INSERT INTO timers (uid, id, timeout, start, data) VALUES ($uid, $id, $timeout, $start, $data) " +
                "ON CONFLICT (uid, id) DO UPDATE SET timeout = excluded.timeout, start = excluded.start, data = excluded.data",
                ("$uid", uid), ("$id", id), ("$timeout", timeout), ("$start", start), ("$data", data));
            return Count(w, uid);
        });
        due.Stored(start + timeout);
        return count;
    }

    public int Delete(string uid, IEnumerable<string> ids) => writer.Write(w =>
    {
        foreach (var id in ids)
        {
            w.Execute("DELETE FROM timers WHERE uid = $uid AND id = $id", ("$uid", uid), ("$id", id));
        }

        return Count(w, uid);
    });

    public List<StoredTimer> List(string uid) =>
        readers.Read(r => r.Rows("SELECT uid, id, timeout, start, data FROM timers WHERE uid = $uid ORDER BY id", ReadTimer, ("$uid", uid)));

    /// <summary>Removes and returns the timers that have run out by <paramref name="now"/>; the database is asked only when one can have.</summary>
    public IReadOnlyList<StoredTimer> TakeDue(long now)
    {
        if (due.NoneDue(now))
        {
            return [];
        }

        var asking = due.Asking;
        var (taken, next) = TakeDueFromTable(now);
        due.Measured(asking, next);
        return taken;
    }

    // Apart from the look above, whose every second would otherwise pay for this one's closure.
    private (List<StoredTimer> Taken, long? Next) TakeDueFromTable(long now) => writer.Write(w =>
    {
        var taken = w.Rows("SELECT uid, id, timeout, start, data FROM timers WHERE start + timeout <= $now", ReadTimer, ("$now", now));
        // The same rows: this is the only writer, inside one write.
        w.Execute("DELETE FROM timers WHERE start + timeout <= $now", ("$now", now));

        return (taken, w.Scalar("SELECT MIN(start + timeout) FROM timers") as long?);
    });

    private static int Count(StoreConnection w, string uid) => (int)(long)w.Scalar("SELECT COUNT(*) FROM timers WHERE uid = $uid", ("$uid", uid))!;

    private static StoredTimer ReadTimer(StoreRow row) =>
        new(row.GetString(0), row.GetString(1), row.GetInt32(2), row.GetInt64(3), row.IsNull(4) ? null : row.GetString(4));
}
