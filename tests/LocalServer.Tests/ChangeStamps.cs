using System.Reflection;
using Newtonsoft.Json.Linq;
using TesselCore.Net;

namespace LocalServer.Tests;

/// <summary>
/// The requests that move a balance carry a change id, as the game's own requests do: the test clients stamp one on
/// each that comes without, made at the server's time, unless a test sends one bare on purpose.
/// </summary>
public static class ChangeStamps
{
    /// <summary>Every request type whose data has a change id.</summary>
    public static readonly IReadOnlySet<string> Types = typeof(C2S_update_credit_data).Assembly.GetTypes()
        .Where(t => t.Name.StartsWith("C2S_", StringComparison.Ordinal) && t.Name.EndsWith("_data", StringComparison.Ordinal))
        .Where(t => t.GetField("change_id", BindingFlags.Public | BindingFlags.Instance) is not null)
        .Select(t => t.Name[..^"_data".Length]).ToHashSet(StringComparer.Ordinal);

    /// <summary>A change's data with a fresh id made at the given second when it has none (a copy; the data stays as it was).</summary>
    public static JObject Stamp(string type, JObject data, long now)
    {
        if (!Types.Contains(type) || data["change_id"] is not null)
        {
            return data;
        }

        var stamped = (JObject)data.DeepClone();
        stamped["change_id"] = ChangeIdStamp.Make(now);
        return stamped;
    }

    /// <summary>
    /// Sends a request of the game's protocol classes with a fresh id when its data has none; the id is taken out
    /// again once it went, so a request sent twice is two changes, as two presses are.
    /// </summary>
    public static TResult Send<TResult>(BaseC2SJsonProto request, long now, Func<BaseC2SJsonProto, TResult> send)
    {
        var data = request.GetType().GetField("data")?.GetValue(request);
        if (data?.GetType().GetField("change_id") is not { } field || field.GetValue(data) is not null)
        {
            return send(request);
        }

        field.SetValue(data, ChangeIdStamp.Make(now));
        try
        {
            return send(request);
        }
        finally
        {
            field.SetValue(data, null);
        }
    }
}
