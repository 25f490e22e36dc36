using TesselCore.Data.Pools;

namespace TesselCore.Core.Events;

/// <summary>
/// One table of a dispatcher: key to an ordered, non-empty list of callbacks borrowed from the list pool.
/// Shared by every dispatcher flavour so that they agree on ordering, pooling and error handling.
/// </summary>
internal sealed class ListenerTable<TMsg, TParam>
    where TMsg : notnull
{
    private readonly Dictionary<TMsg, List<Action<TParam>>> map = new();

    public bool ContainsKey(TMsg key) => map.ContainsKey(key);

    public void Add(TMsg key, Action<TParam> callback)
    {
        if (!map.TryGetValue(key, out var list))
        {
            list = ListPool<Action<TParam>>.Get();
            map.Add(key, list);
        }

        list.Add(callback);
    }

    public void Remove(TMsg key, Action<TParam> callback)
    {
        if (!map.TryGetValue(key, out var list))
        {
            return;
        }

        var index = list.IndexOf(callback);
        if (index < 0)
        {
            return;
        }

        list.RemoveAt(index);
        if (list.Count == 0)
        {
            map.Remove(key);
            ListPool<Action<TParam>>.Release(list);
        }
    }

    public bool Has(TMsg key, Action<TParam> callback) => map.TryGetValue(key, out var list) && list.Contains(callback);

    /// <summary>Returns the key's list to the pool and forgets the key.</summary>
    public void Drop(TMsg key)
    {
        if (map.Remove(key, out var list))
        {
            ListPool<Action<TParam>>.Release(list);
        }
    }

    /// <summary>Forgets every key without returning the lists.</summary>
    public void Clear() => map.Clear();

    /// <summary>
    /// Calls the key's callbacks. A single callback is called directly, so its exception reaches the poster;
    /// with several, a pooled copy is walked so changes during the pass do not alter who is called, and each
    /// exception is logged before the next callback runs.
    /// </summary>
    public void Pass(TMsg key, TParam payload)
    {
        if (!map.TryGetValue(key, out var list))
        {
            return;
        }

        var count = list.Count;
        if (count == 1)
        {
            list[0](payload);
            return;
        }

        var copy = ListPool<Action<TParam>>.Get();
        for (var i = 0; i < count; i++)
        {
            copy.Add(list[i]);
        }

        for (var i = 0; i < count; i++)
        {
            try
            {
                copy[i](payload);
            }
            catch (Exception e)
            {
                LogUtil.LogError(e);
            }
        }

        ListPool<Action<TParam>>.Release(copy);
    }
}
