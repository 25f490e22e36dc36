using LocalServer.Protocol;
using Newtonsoft.Json.Linq;

namespace LocalServer.Activities;

/// <summary>
/// The record keeps when the next check-in opens (Unix seconds); the client is told how long it still has to wait,
/// 0 once it may check in again.
/// </summary>
public static class CheckInWait
{
    /// <summary>
    /// A copy of the basic record (as its text) with the check-in's opening time turned into the wait left at
    /// <paramref name="now"/>, written from the record without copying it first.
    /// </summary>
    public static JToken? ForClient(JToken? basic, long now)
    {
        if (basic is not JObject record || record["daily_check_in"] is not JObject check)
        {
            return JsonText.Snapshot(basic);
        }

        return JsonText.Raw((record, check, Left(check, now)), static (w, state) =>
        {
            var (record, check, left) = state;
            w.WriteStartObject();
            foreach (var property in record.Properties())
            {
                w.WritePropertyName(property.Name);
                if (!ReferenceEquals(property.Value, check))
                {
                    property.Value.WriteTo(w);
                    continue;
                }

                w.WriteStartObject();
                foreach (var field in check.Properties())
                {
                    w.WritePropertyName(field.Name);
                    if (field.Name == "next_time")
                    {
                        w.WriteValue(left);
                    }
                    else
                    {
                        field.Value.WriteTo(w);
                    }
                }

                if (check["next_time"] is null)
                {
                    w.WritePropertyName("next_time");
                    w.WriteValue(left);
                }

                w.WriteEndObject();
            }

            w.WriteEndObject();
        });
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
