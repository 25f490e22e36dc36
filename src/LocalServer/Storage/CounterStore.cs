namespace LocalServer.Storage;

/// <summary>The players' named counters.</summary>
internal sealed class CounterStore(StoreWriter writer, StoreReaders readers)
{
    public int Get(string uid, string name, string type) =>
        readers.Read(r => r.Scalar(
            "SELECT cnt FROM counters WHERE uid = $uid AND name = $name AND type = $type",
            ("$uid", uid), ("$name", name), ("$type", type))) is long value ? (int)value : 0;

    public void Add(string uid, string name, string type, int cnt) => writer.Write(w => w.Execute(
        "INSERT INTO counters (uid, name, type, cnt) VALUES ($uid, $name, $type, $cnt) " +
        "ON CONFLICT (uid, name, type) DO UPDATE SET cnt = cnt + excluded.cnt",
        ("$uid", uid), ("$name", name), ("$type", type), ("$cnt", cnt)));
}
