using TesselCore.Data;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>
/// The player record the store owns and the cached copy of its scalars that the getters read: the copy is filled
/// when a record is taken up and follows the store's own writes only. Main thread only.
/// </summary>
public sealed class PlayerRecord
{
    private readonly Preferences cached = new();
    private readonly Dictionary<BigPlayerField, BigInteger> bigs = new();

    public PlayerRecord() => Load(Current);

    public Preferences Current { get; private set; } = new();

    /// <summary>Takes up the record and copies every scalar of it into the cache; nothing is queued or announced.</summary>
    public void Load(Preferences record)
    {
        Current = record;
        foreach (var field in PlayerFields.All)
        {
            field.Load(record, this);
        }
    }

    /// <summary>Lets go of the record (the store shutting down); the cached copies stay as they are.</summary>
    public void Release() => Current = new Preferences();

    public T Get<T>(PlayerField<T> field) => field.In(cached);

    public BigInteger Get(BigPlayerField field) => bigs[field];

    public T Get<T>(PlayerCollection<T> field)
        where T : class => field.Of(Current);

    internal ref T Cached<T>(PlayerField<T> field) => ref field.In(cached);

    internal void SetCached(BigPlayerField field, BigInteger value) => bigs[field] = value;
}
