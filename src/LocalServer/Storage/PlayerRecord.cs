using Newtonsoft.Json.Linq;

namespace LocalServer.Storage;

/// <summary>
/// A player's document held parsed in memory while the player is online, beside the text last committed for it.
/// The record itself is the player's lock: whoever holds it reads or changes the document, so changes of one
/// player run one after another while other players' run beside them.
/// </summary>
internal sealed class PlayerRecord
{
    public PlayerRecord(string uid)
    {
        Uid = uid;
    }

    public string Uid { get; }

    /// <summary>The document as changes see it; null until loaded, and after a change that was undone.</summary>
    public JObject? Doc { get; set; }

    /// <summary>The document's text as committed, or null when there is no such player.</summary>
    public string? Stored { get; set; }

    public bool Loaded { get; set; }

    /// <summary>The text a change left for the commit, or null when the document is as stored.</summary>
    public string? Pending { get; set; }

    /// <summary>Sessions of the player that keep the record in memory.</summary>
    public int Sessions { get; set; }

    /// <summary>How deep the holding thread has entered the record.</summary>
    public int Depth { get; set; }

    /// <summary>Dropped from the cache; a thread that finds it so takes the new record instead.</summary>
    public bool Gone { get; set; }

    /// <summary>The parsed document, read again from the committed text when a change was undone.</summary>
    public JObject? Current => Doc ??= Stored is null ? null : LocalServer.Protocol.JsonText.ParseObject(Stored);

    /// <summary>Forgets what a change did to the document; the next use parses the committed text again.</summary>
    public void Undo()
    {
        Doc = null;
        Pending = null;
    }
}
