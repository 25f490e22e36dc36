using Newtonsoft.Json.Linq;

namespace LocalServer.Storage;

/// <summary>
/// One player's document inside a store change. Records written through it commit with the document, and a
/// refusal or a fault undoes both.
/// </summary>
public sealed class PlayerChange
{
    private readonly StoreChange scope;

    internal PlayerChange(StoreChange scope, string uid, JObject doc)
    {
        this.scope = scope;
        Uid = uid;
        Doc = doc;
    }

    public string Uid { get; }

    public JObject Doc { get; }

    public long AddRecord(string kind, long time, JObject record) => scope.AddRecord(Uid, kind, time, record);

    /// <summary>Stores an order's record with its own id written into it as "id"; the id, as the order's reply names it.</summary>
    public string AddOrder(string kind, long time, JObject record)
    {
        var id = AddRecord(kind, time, record);
        var text = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateRecord(kind, id, r => r["id"] = text);
        return text;
    }

    public bool UpdateRecord(string kind, long id, Action<JObject> change) => scope.UpdateRecord(Uid, kind, id, change);

    /// <summary>Runs the action should the change be undone (refused or failed), to give back what it took outside the player.</summary>
    public void OnUndo(Action undo) => scope.Undos.Add(undo);

    /// <summary>Changes another player's document in the same change; false when there is no such player.</summary>
    public bool UpdateOther(string uid, Action<PlayerChange> change) => scope.ChangeOther(uid, change);
}
