using Newtonsoft.Json.Linq;

namespace LocalServer.Storage;

/// <summary>
/// One player's document inside a store transaction. Records written through it commit with the document, and a
/// refusal or a fault rolls both back.
/// </summary>
public sealed class PlayerChange
{
    private readonly PlayerStore store;

    internal PlayerChange(PlayerStore store, string uid, JObject doc)
    {
        this.store = store;
        Uid = uid;
        Doc = doc;
    }

    public string Uid { get; }

    public JObject Doc { get; }

    public long AddRecord(string kind, long time, JObject record) => store.InsertRecord(Uid, kind, time, record);

    /// <summary>Stores an order's record with its own id written into it as "id"; the id, as the order's reply names it.</summary>
    public string AddOrder(string kind, long time, JObject record)
    {
        var id = AddRecord(kind, time, record);
        var text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateRecord(kind, id, r => r["id"] = text);
        return text;
    }

    public bool UpdateRecord(string kind, long id, Action<JObject> change) => store.ChangeRecord(Uid, kind, id, change);

    /// <summary>Changes another player's document in the same transaction; false when there is no such player.</summary>
    public bool UpdateOther(string uid, Action<PlayerChange> change) => store.ChangeOther(uid, change);
}
