using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Main.PlayerStore;

/// <summary>A collection (or nested record) of the player record, created empty on first use and sent whole, as it then stands, when saved.</summary>
public sealed class PlayerCollection<T> : PlayerField
    where T : class
{
    private readonly Func<Preferences, T> getOrCreate;

    /// <param name="getOrCreate">The member, put in place empty when the record has none.</param>
    public PlayerCollection(string key, Func<Preferences, T> getOrCreate)
        : base(key) => this.getOrCreate = getOrCreate;

    public T Of(Preferences record) => getOrCreate(record);
}
