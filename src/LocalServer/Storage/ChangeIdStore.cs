using LocalServer.Protocol;
using Newtonsoft.Json.Linq;

namespace LocalServer.Storage;

/// <summary>The answers of balance changes per player and change id, kept for a time so a repeat gets the first answer.</summary>
internal sealed class ChangeIdStore(StoreReaders readers, long keepSeconds)
{
    /// <summary>The stored type and answer of the id, or null when it is new.</summary>
    public (string Type, HandlerReply Answer)? Find(string uid, string changeId)
    {
        var stored = readers.Read(r =>
            r.First("SELECT type, answer FROM change_ids WHERE uid = $uid AND change_id = $id", static row => (row.GetString(0), row.GetString(1)), out var found, ("$uid", uid), ("$id", changeId))
                ? found : ((string, string)?)null);
        return stored is var (type, text) ? (type, Answer(text)) : null;
    }

    /// <summary>Keeps the answer inside the change's own write; the player's ids past their time go on the way.</summary>
    public void Keep(StoreConnection w, StoredAnswer answer) =>
        // Through the index: no other player's rows are read.
        w.Execute(
            "INSERT INTO change_ids (uid, change_id, time, type, answer) VALUES ($uid, $id, $time, $type, $answer); " +
            "DELETE FROM change_ids WHERE uid = $uid AND time < $forget;",
            ("$uid", answer.Uid), ("$id", answer.ChangeId), ("$time", answer.Time), ("$type", answer.Type), ("$answer", answer.Text), ("$forget", answer.Time - keepSeconds));

    /// <summary>The answer as it is kept, written straight from the reply: a wrapping object would take the data from the reply.</summary>
    public static string Text(HandlerReply reply) => JsonText.Write(reply, static (w, reply) =>
    {
        w.WriteStartObject();
        w.WritePropertyName("data");
        if (reply.Data is null)
        {
            w.WriteNull();
        }
        else
        {
            reply.Data.WriteTo(w);
        }

        w.WritePropertyName("err");
        w.WriteValue(reply.Err);
        w.WriteEndObject();
    });

    private static HandlerReply Answer(string text)
    {
        var stored = JsonText.ParseObject(text);
        var data = stored["data"] is { Type: not JTokenType.Null } d ? d : null;
        return new HandlerReply(data, stored.Value<string?>("err"));
    }
}

/// <summary>A change's answer as its change id keeps it.</summary>
internal readonly record struct StoredAnswer(string Uid, string ChangeId, string Type, string Text, long Time);
