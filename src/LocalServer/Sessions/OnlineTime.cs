using Newtonsoft.Json.Linq;

namespace LocalServer.Sessions;

/// <summary>
/// The time the server has seen a player online, counted from its heartbeats: each beat adds the time since the
/// one before, unless the gap is longer than a connected client ever leaves (then the player was away). A login is
/// no beat: the time before a session's first heartbeat is not online time.
/// </summary>
public static class OnlineTime
{
    /// <summary>A login: the session's first heartbeat starts the count, so nothing before it is online time.</summary>
    public static void Start(JObject doc, long now) => Entry(doc)["last"] = 0L;

    /// <summary>Adds the time since the last counted beat.</summary>
    public static void Beat(JObject doc, long now, long maxGap)
    {
        var entry = Entry(doc);
        var gap = now - entry.Value<long>("last");
        if (gap > 0 && gap <= maxGap)
        {
            entry["seconds"] = entry.Value<long>("seconds") + gap;
        }

        entry["last"] = Math.Max(now, entry.Value<long>("last"));
    }

    /// <summary>Seconds online so far, with the time since the last counted beat while it is within the gap.</summary>
    public static long Seconds(JObject doc, long now, long maxGap)
    {
        var entry = Entry(doc);
        var gap = now - entry.Value<long>("last");
        return entry.Value<long>("seconds") + (gap > 0 && gap <= maxGap ? gap : 0);
    }

    /// <summary>Sets the counted seconds (tests and tools that give a player its history).</summary>
    public static void Set(JObject doc, long seconds, long now)
    {
        var entry = Entry(doc);
        entry["seconds"] = seconds;
        entry["last"] = now;
    }

    private static JObject Entry(JObject doc)
    {
        if (doc["online"] is not JObject entry)
        {
            entry = new JObject { ["seconds"] = 0L, ["last"] = 0L };
            doc["online"] = entry;
        }

        return entry;
    }
}
