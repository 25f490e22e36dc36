/*
 * Carries a changed player value from the caller's cache to the record, the outgoing queue and the
 * listeners. Set and SetBig follow the same order: compare, note old and new values, update cache
 * and record, queue, then announce on the typed dispatcher and the general one. SaveCollection
 * skips the comparison and the copying because the collection is already live, and ParseBig turns
 * stored text back into a number.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Data;

namespace ZizuzirUru.Main;

/// <summary>
/// Writes one field of the player record: its cached copy, the record, the queued change and the two announcements
/// under the field's preference key. An unchanged value writes nothing. Main thread only.
/// </summary>
public sealed class PreferenceWriter
{
    private readonly Func<Preferences> record;
    private readonly PreferenceChangeQueue queue;

    public PreferenceWriter(Func<Preferences> record, PreferenceChangeQueue queue)
    {
        this.record = record;
        this.queue = queue;
    }

    /// <summary>
    /// The key names the value in the outgoing data, prefKey names it to listeners. The cache is
    /// passed by reference, so the caller's own field is updated. An altered collection passed
    /// again would normally equal itself and write nothing; use SaveCollection for those.
    /// </summary>
    public void Set<T>(string key, string prefKey, ref T cache, T value, Action<Preferences, T> write, bool direct = false)
    {
        if (EqualityComparer<T>.Default.Equals(cache, value))
        {
            return;
        }

        var dispatcher = ValueChangeDispatcher<T>.Instance;
        var change = dispatcher.change;
        // Has to be read before the cache is overwritten: going from 5 to 8 must announce 5 as old
        // and 8 as new.
        change.oldValue = cache;
        change.newValue = value;
        cache = value;
        write(record(), value);
        // A direct value enters the outgoing message now and leaves with the next send; otherwise
        // it waits in the regular list for a flush.
        if (direct)
        {
            queue.Put(key, value);
        }
        else
        {
            queue.Queue(key, value);
        }

        // Announced last, so listeners that read the cache or the record find the new value.
        dispatcher.Dispatch(prefKey, change);
        DataChangeDispatcher.Instance.Dispatch(prefKey, null);
    }

    public void SetBig(string key, string prefKey, ref BigInteger cache, BigInteger value, Action<Preferences, string> write)
    {
        if (cache == value)
        {
            return;
        }

        var dispatcher = ValueChangeDispatcher<BigInteger>.Instance;
        var change = dispatcher.change;
        change.oldValue = cache;
        change.newValue = value;
        cache = value;
        // The record and the outgoing change both hold the number as text, while listeners get the
        // BigInteger itself.
        var text = value.ToString();
        write(record(), text);
        queue.Queue(key, text);
        dispatcher.Dispatch(prefKey, change);
        DataChangeDispatcher.Instance.Dispatch(prefKey, null);
    }

    /// <summary>Queues the live collection (sent as it stands when flushed) and announces it, changed or not.</summary>
    public void SaveCollection(string key, string prefKey, object collection)
    {
        queue.Queue(key, collection);
        // No old or new value is passed, so listeners must read the collection themselves.
        ValueChangeDispatcher<object>.Instance.Dispatch(prefKey, null!);
        DataChangeDispatcher.Instance.Dispatch(prefKey, null);
    }

    /// <summary>
    /// Null or empty text gives 0 silently; text that fails with one of the listed exceptions is
    /// logged under the key and also gives 0.
    /// </summary>
    public static BigInteger ParseBig(string? text, string key)
    {
        if (string.IsNullOrEmpty(text))
        {
            return new BigInteger(0);
        }

        try
        {
            return new BigInteger(text);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or OverflowException or IndexOutOfRangeException)
        {
            LogUtil.LogErrorFormat("[GameTaskDataMgr]{0} is not a whole number, read as 0: {1}", key, e.Message);
            return new BigInteger(0);
        }
    }
}
