using System.Text;
using LocalServer.Protocol;
using Newtonsoft.Json.Linq;

namespace LocalServer.Storage;

/// <summary>
/// What one change did before it commits: the players it holds (their documents changed in memory), the records it
/// adds or changes. It commits all of that in one short write, or undoes the documents when it is refused or fails.
/// </summary>
internal sealed class StoreChange
{
    // A change that needs a second player waits this long for it, then fails instead of deadlocking on a player that
    // waits for this one.
    private static readonly TimeSpan OtherPlayerWait = TimeSpan.FromSeconds(2);

    private readonly PlayerStore store;
    private readonly List<PlayerRecord> held = new(2);

    public StoreChange(PlayerStore store)
    {
        this.store = store;
    }

    public PlayerStore Store => store;

    public IReadOnlyList<PlayerRecord> Players => held;

    public List<PendingRecord> Records { get; } = new();

    /// <summary>What to give back elsewhere when the change is undone, latest first.</summary>
    public List<Action> Undos { get; } = new();

    /// <summary>True once a part of the change was refused; the whole of it is undone then.</summary>
    public bool Refused { get; private set; }

    public HandlerReply Run(string uid, Func<PlayerChange, HandlerReply> change)
    {
        var player = Hold(uid);
        var doc = player.Current ?? throw new InvalidOperationException("unknown player");
        var reply = change(new PlayerChange(this, uid, doc));
        if (reply.Refused)
        {
            Refused = true;
            return reply;
        }

        // A document may not grow past the cap, so its login reply always fits the client's frame.
        var text = player.Draft;
        JsonText.CompactInto(text, doc);
        if (text.Length > (player.Stored?.Length ?? 0) && Encoding.UTF8.GetByteCount(text.Span) > store.MaxDocBytes)
        {
            Refused = true;
            return HandlerReply.Refuse("RECORD TOO LARGE");
        }

        player.KeepDraft();
        return reply;
    }

    public bool ChangeOther(string uid, Action<PlayerChange> change)
    {
        var other = Hold(uid);
        if (other.Current is not { } doc)
        {
            return false;
        }

        change(new PlayerChange(this, uid, doc));
        JsonText.CompactInto(other.Draft, doc);
        other.KeepDraft();
        return true;
    }

    public long AddRecord(string uid, string kind, long time, JObject record)
    {
        var id = store.NextRecordId();
        Records.Add(new PendingRecord(id, uid, kind, time, record, true));
        return id;
    }

    public bool UpdateRecord(string uid, string kind, long id, Action<JObject> change)
    {
        foreach (var pending in Records)
        {
            if (pending.Id == id && pending.Uid == uid && pending.Kind == kind)
            {
                change(pending.Doc);
                return true;
            }
        }

        if (store.ReadRecord(uid, kind, id) is not { } text)
        {
            return false;
        }

        var doc = JsonText.ParseObject(text);
        change(doc);
        Records.Add(new PendingRecord(id, uid, kind, 0, doc, false));
        return true;
    }

    /// <summary>Forgets everything the change did so far; the players stay held.</summary>
    public void Undo()
    {
        foreach (var player in held)
        {
            player.Undo();
        }

        Records.Clear();
        for (var i = Undos.Count - 1; i >= 0; i--)
        {
            Undos[i]();
        }

        Undos.Clear();
    }

    /// <summary>The committed texts become the players' own once the write is through.</summary>
    public void Committed()
    {
        foreach (var player in held)
        {
            player.Committed();
        }
    }

    public void Release()
    {
        for (var i = held.Count - 1; i >= 0; i--)
        {
            store.Exit(held[i]);
        }

        held.Clear();
    }

    private PlayerRecord Hold(string uid)
    {
        foreach (var player in held)
        {
            if (player.Uid == uid)
            {
                return player;
            }
        }

        var entered = store.Enter(uid, held.Count == 0 ? Timeout.InfiniteTimeSpan : OtherPlayerWait);
        held.Add(entered);
        return entered;
    }
}

/// <summary>A record a change adds (new) or changes, written when the change commits.</summary>
internal sealed record PendingRecord(long Id, string Uid, string Kind, long Time, JObject Doc, bool New);
