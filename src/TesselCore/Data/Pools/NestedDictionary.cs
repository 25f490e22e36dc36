/*
 * Adds two helpers to a dictionary of dictionaries. GetOrCreate stores a new empty inner
 * dictionary for a missing outer key, so writes to its result are kept; Contains only looks and
 * creates nothing.
 */
namespace TesselCore.Data.Pools;

/// <summary>A two-level dictionary: outer key to an inner dictionary.</summary>
public class NestedDictionary<TOuter, TInner, TValue> : Dictionary<TOuter, Dictionary<TInner, TValue>>
    where TOuter : notnull
    where TInner : notnull
{
    public Dictionary<TInner, TValue> GetOrCreate(TOuter outerKey)
    {
        if (!TryGetValue(outerKey, out var inner))
        {
            inner = new Dictionary<TInner, TValue>();
            this[outerKey] = inner;
        }

        return inner;
    }

    public bool Contains(TOuter outerKey, TInner innerKey) =>
        TryGetValue(outerKey, out var inner) && inner.ContainsKey(innerKey);
}
