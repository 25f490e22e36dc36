using Newtonsoft.Json.Linq;

namespace LocalServer.Activities;

/// <summary>
/// The record keeps when the next check-in opens (Unix seconds); the client is told how long it still has to wait,
/// 0 once it may check in again.
/// </summary>
public static class CheckInWait
{
    /// <summary>A copy of the basic record with the check-in's opening time turned into the wait left at <paramref name="now"/>.</summary>
    public static JToken? ForClient(JToken? basic, long now)
    {
        if (basic?.DeepClone() is not JObject copy)
        {
            return basic?.DeepClone();
        }

        if (copy["daily_check_in"] is JObject check)
        {
            check["next_time"] = Left(check, now);
        }

        return copy;
    }

    /// <summary>The check-in record as the client reads it.</summary>
    public static JObject ForClient(JObject check, long now)
    {
        var copy = (JObject)check.DeepClone();
        copy["next_time"] = Left(check, now);
        return copy;
    }

    private static long Left(JObject check, long now) => Math.Max(0, check.Value<long>("next_time") - now);
}
