using TesselCore.Data.Pools;

namespace TesselCore.Core.Events;

/// <summary>
/// Key to an ordered, non-empty list borrowed from the list pool: a key's list is taken when its first item
/// arrives and handed back when a removal empties it. No duplicate check; removal takes the first equal item.
/// </summary>
internal class KeyedLists<TKey, TItem>
    where TKey : notnull
{
    private readonly Dictionary<TKey, List<TItem>> map = new();

    public bool ContainsKey(TKey key) => map.ContainsKey(key);

    public bool TryGetValue(TKey key, out List<TItem> list) => map.TryGetValue(key, out list!);

    public void Add(TKey key, TItem item)
    {
        if (!map.TryGetValue(key, out var list))
        {
            list = ListPool<TItem>.Get();
            map.Add(key, list);
        }

        list.Add(item);
    }

    public void Remove(TKey key, TItem item)
    {
        if (!map.TryGetValue(key, out var list))
        {
            return;
        }

        var index = list.IndexOf(item);
        if (index < 0)
        {
            return;
        }

        list.RemoveAt(index);
        if (list.Count == 0)
        {
            map.Remove(key);
            ListPool<TItem>.Release(list);
        }
    }

    public bool Has(TKey key, TItem item) => map.TryGetValue(key, out var list) && list.Contains(item);

    /// <summary>Returns the key's list to the pool and forgets the key.</summary>
    public void Drop(TKey key)
    {
        if (map.Remove(key, out var list))
        {
            ListPool<TItem>.Release(list);
        }
    }

    /// <summary>Forgets every key without returning the lists.</summary>
    public void Clear() => map.Clear();

    /// <summary>A pooled copy of the first <paramref name="count"/> items, so a walk is not changed by edits.</summary>
    public static List<TItem> CopyOf(List<TItem> list, int count)
    {
        var copy = ListPool<TItem>.Get();
        for (var i = 0; i < count; i++)
        {
            copy.Add(list[i]);
        }

        return copy;
    }
}
