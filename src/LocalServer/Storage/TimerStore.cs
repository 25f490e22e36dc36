using LocalServer.Timers;

namespace LocalServer.Storage;

/// <summary>The players' server timers.</summary>
internal sealed class TimerStore(StoreWriter writer, StoreReaders readers)
{
    public int Upsert(string uid, string id, int timeout, long start, string? data) => writer.Write(w =>
    {
        w.Execute(
            "INSERT INTO timers (uid, id, timeout, start, data) VALUES ($uid, $id, $timeout, $start, $data) " +
            "ON CONFLICT (uid, id) DO UPDATE SET timeout = excluded.timeout, start = excluded.start, data = excluded.data",
            ("$uid", uid), ("$id", id), ("$timeout", timeout), ("$start", start), ("$data", data));
        return Count(w, uid);
    });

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

    public List<StoredTimer> TakeDue(long now) => writer.Write(w =>
    {
        var due = w.Rows("SELECT uid, id, timeout, start, data FROM timers WHERE start + timeout <= $now", ReadTimer, ("$now", now));
        foreach (var timer in due)
        {
            w.Execute("DELETE FROM timers WHERE uid = $uid AND id = $id", ("$uid", timer.Uid), ("$id", timer.Id));
        }

        return due;
    });

    private static int Count(StoreConnection w, string uid) => (int)(long)w.Scalar("SELECT COUNT(*) FROM timers WHERE uid = $uid", ("$uid", uid))!;

    private static StoredTimer ReadTimer(StoreRow row) =>
        new(row.GetString(0), row.GetString(1), row.GetInt32(2), row.GetInt64(3), row.IsNull(4) ? null : row.GetString(4));
}
