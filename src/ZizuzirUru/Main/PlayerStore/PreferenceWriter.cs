using Engine.Host;
using TesselCore.Core.Events;
using TesselCore.Data;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>
/// Writes one field of the player record: its cached copy, the record, the queued change and the two announcements
/// under the field's change key. An unchanged value writes nothing. Main thread only.
/// </summary>
public sealed class PreferenceWriter
{
    private readonly PlayerRecord record;
    private readonly PreferenceChangeQueue queue;
    private readonly Func<HostContext> servicesSource;
    private HostContext? services;

    /// <param name="services">The store's host, asked once on the first write (the store is put in its host after it is made).</param>
    public PreferenceWriter(PlayerRecord record, PreferenceChangeQueue queue, Func<HostContext> services)
    {
        this.record = record;
        this.queue = queue;
        servicesSource = services;
    }

    private HostContext Services => services ??= servicesSource();

    public void Set<T>(PlayerField<T> field, T value)
    {
        ref var cached = ref record.Cached(field);
        if (EqualityComparer<T>.Default.Equals(cached, value))
        {
            return;
        }

        var dispatcher = ValueChangeDispatcher<T>.In(Services);
        var change = dispatcher.change;
        change.oldValue = cached;
        change.newValue = value;
        cached = value;
        field.In(record.Current) = value;
        if (field.SentAtOnce)
        {
            queue.Put(field.Key, value);
        }
        else
        {
            queue.Queue(field.Key, value);
        }

        Announce(dispatcher, field, change);
    }

    public void Set(BigPlayerField field, BigInteger value)
    {
        var cached = record.Get(field);
        if (cached == value)
        {
            return;
        }

        var dispatcher = ValueChangeDispatcher<BigInteger>.In(Services);
        var change = dispatcher.change;
        change.oldValue = cached;
        change.newValue = value;
        record.SetCached(field, value);
        var text = value.ToString();
        field.In(record.Current) = text;
        queue.Queue(field.Key, text);
        Announce(dispatcher, field, change);
    }

    /// <summary>Queues the live collection (sent as it stands when flushed) and announces it, changed or not.</summary>
    public void Save<T>(PlayerCollection<T> field)
        where T : class
    {
        queue.Queue(field.Key, record.Get(field));
        ValueChangeDispatcher<object>.In(Services).Dispatch(field.ChangeKey, null!);
        DataChangeDispatcher.In(Services).Dispatch(field.ChangeKey, null);
    }

    private void Announce<T>(ValueChangeDispatcher<T> dispatcher, PlayerField field, ValueChange<T> change)
    {
        dispatcher.Dispatch(field.ChangeKey, change);
        DataChangeDispatcher.In(Services).Dispatch(field.ChangeKey, null);
    }
}
