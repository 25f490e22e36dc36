using Newtonsoft.Json.Linq;

namespace ZizuzirUru.Protocol.Records;

/// <summary>Presence tests on a message's raw JSON, for replies that carry only some members of a record.</summary>
public static class RawJsonMembers
{
    /// <summary>The number at the path, or false when any step is absent or the value is not a number.</summary>
    public static bool TryGetNumber(string? raw, out double value, params string[] path)
    {
        value = 0;
        if (Find(raw, path) is not { } token || (token.Type != JTokenType.Integer && token.Type != JTokenType.Float))
        {
            return false;
        }

        value = token.Value<double>();
        return true;
    }

    /// <summary>Whether the member at the path is present (a null value counts as present).</summary>
    public static bool Has(string? raw, params string[] path) => Find(raw, path) is not null;

    private static JToken? Find(string? raw, string[] path)
    {
        if (string.IsNullOrEmpty(raw))
        {
            return null;
        }

        JToken? token;
        try
        {
            token = JToken.Parse(raw);
        }
        catch (Newtonsoft.Json.JsonReaderException)
        {
            return null;
        }

        foreach (var step in path)
        {
            if (token is not JObject obj || !obj.TryGetValue(step, StringComparison.Ordinal, out token))
            {
                return null;
            }
        }

        return token;
    }
}
