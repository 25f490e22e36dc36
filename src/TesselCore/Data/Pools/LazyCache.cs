/*
 * Looks a key up in a dictionary and calls the factory only on a miss. Dispose drops both, after
 * which Get and Items throw.
 */
namespace TesselCore.Data.Pools;

/// <summary>A dictionary filled on demand by a factory, at most once per key.</summary>
public class LazyCache<TKey, TValue>
    where TKey : notnull
{
    private Dictionary<TKey, TValue>? items = new();
    private Func<TKey, TValue>? factory;

    public LazyCache(Func<TKey, TValue> factory)
    {
        this.factory = factory;
    }

    public Dictionary<TKey, TValue> Items => items ?? throw new ObjectDisposedException(nameof(LazyCache<TKey, TValue>));

    public TValue Get(TKey key)
    {
        var dict = Items;
        if (!dict.TryGetValue(key, out var value))
        {
            // Stored only once the factory returns, so a throwing factory leaves the key absent
            // and the next Get tries again.
            value = factory!(key);
            dict[key] = value;
        }

        return value;
    }

    public void Dispose()
    {
        items?.Clear();
        items = null;
        factory = null;
    }
}
