using LocalServer.Protocol;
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
    public TextBuffer? Stored { get; private set; }

    public bool Loaded { get; set; }

    /// <summary>The text a change left for the commit, or null when the document is as stored.</summary>
    public TextBuffer? Pending => hasPending ? draft : null;

    /// <summary>
    /// Where a change writes the document's text; it is pending once the change keeps it. The two buffers trade
    /// places at each commit, so a player's changes write their texts without making new ones.
    /// </summary>
    public TextBuffer Draft => draft ??= new TextBuffer(Room(Stored?.Length ?? 0));

    /// <summary>Sessions of the player that keep the record in memory.</summary>
    public int Sessions { get; set; }

    /// <summary>How deep the holding thread has entered the record.</summary>
    public int Depth { get; set; }

    /// <summary>Dropped from the cache; a thread that finds it so takes the new record instead.</summary>
    public bool Gone { get; set; }

    /// <summary>The parsed document, read again from the committed text when a change was undone.</summary>
    public JObject? Current => Doc ??= Stored is null ? null : JsonText.ParseObject(Stored.OpenReader());

    private TextBuffer? draft;
    private bool hasPending;

    /// <summary>Takes the committed text as it was read or first written.</summary>
    public void SetStored(string? text)
    {
        if (text is null)
        {
            Stored = null;
            return;
        }

        Stored ??= new TextBuffer(Room(text.Length));
        Stored.Clear();
        Stored.Write(text);
    }

    /// <summary>The text written into <see cref="Draft"/> is the one to commit.</summary>
    public void KeepDraft() => hasPending = true;

    /// <summary>The pending text is the committed one now.</summary>
    public void Committed()
    {
        if (hasPending)
        {
            (Stored, draft) = (draft, Stored);
            hasPending = false;
        }
    }

    /// <summary>Gives the texts' buffers back once the record has left the cache.</summary>
    public void Release()
    {
        Stored?.Dispose();
        draft?.Dispose();
        (Stored, draft, hasPending) = (null, null, false);
    }

    // The buffers trade places, so each has room for the document and the parts its first changes add.
    private static int Room(int length) => Math.Max(2048, length * 2);

    /// <summary>Forgets what a change did to the document; the next use parses the committed text again.</summary>
    public void Undo()
    {
        Doc = null;
        hasPending = false;
    }
}
