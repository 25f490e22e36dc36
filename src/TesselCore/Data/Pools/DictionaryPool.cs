using TesselCore.Core;

namespace TesselCore.Data.Pools;

/// <summary>Shared pool of empty dictionaries of one key and value type.</summary>
public static class DictionaryPool<TKey, TValue>
    where TKey : notnull
{
    private static readonly ObjectPool<Dictionary<TKey, TValue>> Pool = new(null, static dict => dict.Clear());

    public static Dictionary<TKey, TValue> Get() => Pool.Get();

    public static void Release(Dictionary<TKey, TValue> dictionary) => Pool.Release(dictionary);
}
