using TesselCore.Core;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>
/// The fast and the regular list of queued (key, value) changes of a player record, with their pool of pairs.
/// A flush writes a list's pairs in order into the outgoing data, so the last queued value of a key wins.
/// </summary>
public sealed class PendingChangeLists : IDisposable
{
    private readonly List<PendingChange> fast = new();
    private readonly List<PendingChange> regular = new();
    private readonly ObjectPool<PendingChange> pool = new(null, static p => p.Clear());

    public int FastCount => fast.Count;

    public int RegularCount => regular.Count;

    public void QueueFast<T>(string key, T value) => Add(fast, key, PreferenceValue.Of(value));

    public void Queue<T>(string key, T value) => Add(regular, key, PreferenceValue.Of(value));

    public void FlushFast(Action<string, PreferenceValue> write) => Flush(fast, write);

    public void FlushRegular(Action<string, PreferenceValue> write) => Flush(regular, write);

    /// <summary>The fast list, then the regular one.</summary>
    public void FlushAll(Action<string, PreferenceValue> write)
    {
        Flush(fast, write);
        Flush(regular, write);
    }

    public void Clear()
    {
        foreach (var pair in fast.Concat(regular))
        {
            pool.Release(pair);
        }

        fast.Clear();
        regular.Clear();
    }

    public void Dispose()
    {
        Clear();
        pool.Dispose();
    }

    private void Add(List<PendingChange> list, string key, PreferenceValue value)
    {
        var pair = pool.Get();
        pair.key = key;
        pair.value = value;
        list.Add(pair);
    }

    private void Flush(List<PendingChange> list, Action<string, PreferenceValue> write)
    {
        if (list.Count == 0)
        {
            return;
        }

        foreach (var pair in list)
        {
            write(pair.key, pair.value);
            pool.Release(pair);
        }

        list.Clear();
    }
}
