using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>Reaches one member of a player record in place, for reading and writing alike.</summary>
public delegate ref T RecordSlot<T>(Preferences record);

/// <summary>
/// One stored field of the player record, named once: its key is the record member's own name, which is the key of
/// the record's JSON (saved files and the server know the field by it), and its changes are announced under
/// "Preferences_" + key.
/// </summary>
public abstract class PlayerField
{
    public const string ChangePrefix = "Preferences_";

    private protected PlayerField(string key)
    {
        Key = key;
        ChangeKey = ChangePrefix + key;
    }

    public string Key { get; }

    public string ChangeKey { get; }

    /// <summary>Fills the store's cached copy of this field from a record just taken up; collections keep none.</summary>
    internal virtual void Load(Preferences record, PlayerRecord into)
    {
    }
}

/// <summary>A scalar of the record; the store reads it from its cached copy.</summary>
public sealed class PlayerField<T> : PlayerField
{
    private readonly RecordSlot<T> slot;
    private readonly Func<T, T>? loaded;

    /// <param name="sentAtOnce">Written straight into the outgoing message instead of the change lists.</param>
    /// <param name="loaded">Mends the value a loaded record holds before it is cached.</param>
    public PlayerField(string key, RecordSlot<T> slot, bool sentAtOnce = false, Func<T, T>? loaded = null)
        : base(key)
    {
        this.slot = slot;
        this.loaded = loaded;
        SentAtOnce = sentAtOnce;
    }

    public bool SentAtOnce { get; }

    /// <summary>The field's member in the given record.</summary>
    public ref T In(Preferences record) => ref slot(record);

    internal override void Load(Preferences record, PlayerRecord into)
    {
        var value = slot(record);
        into.Cached(this) = loaded is null ? value : loaded(value);
    }
}
