using LocalServer.Protocol;
using Newtonsoft.Json.Linq;

namespace LocalServer.Storage;

/// <summary>
/// The players' records (redeems, orders, credit changes), one JSON document each. Record ids are handed out
/// before their change commits, so a change never holds the writer while it works.
/// </summary>
internal sealed class RecordStore
{
    private readonly StoreWriter writer;
    private readonly StoreReaders readers;
    private long lastId;

    public RecordStore(StoreWriter writer, StoreReaders readers)
    {
        (this.writer, this.readers) = (writer, readers);
        lastId = (long)writer.Setup(w => w.Scalar("SELECT MAX(COALESCE((SELECT MAX(id) FROM records), 0), COALESCE((SELECT seq FROM sqlite_sequence WHERE name = 'records'), 0))"))!;
    }

    public long NextId() => Interlocked.Increment(ref lastId);

    public string? Read(string uid, string kind, long id) =>
        readers.Read(r => r.Scalar("SELECT doc FROM records WHERE uid = $uid AND kind = $kind AND id = $id", ("$uid", uid), ("$kind", kind), ("$id", id)) as string);

    public List<(long Id, JObject Doc)> List(string uid, string kind, int limit) => readers.Read(r => r.Rows(
        "SELECT id, doc FROM records WHERE uid = $uid AND kind = $kind ORDER BY id DESC LIMIT $limit",
        static row => (row.GetInt64(0), JsonText.ParseObject(row.GetString(1))),
        ("$uid", uid), ("$kind", kind), ("$limit", limit)));

    public void Replace(long id, string text) =>
        writer.Write(w => w.Execute("UPDATE records SET doc = $doc WHERE id = $id", ("$doc", text), ("$id", id)));

    /// <summary>Writes a change's records, their texts made beforehand, inside the change's own write.</summary>
    public static void WriteAll(StoreConnection w, (PendingRecord Record, string Text)[] records)
    {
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
    }
}
