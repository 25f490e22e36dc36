using System.Globalization;
using Newtonsoft.Json.Linq;

namespace LocalServer.Protocol;

/// <summary>Reads request fields the same way everywhere: wrong types give the fallback, numbers out of range throw a format error.</summary>
public static class RequestData
{
    public const int MaxNameChars = 64;
    public const int MaxEmailChars = 254;
    public const int MaxTextChars = 500;
    public const int MaxTagChars = 32;

    public static List<string> Strings(JToken? token) =>
        token is JArray array ? array.Where(t => t.Type == JTokenType.String).Select(t => t.Value<string>()!).Take(1000).ToList() : new List<string>();

    public static int Int(JObject data, string key, int fallback = 0)
    {
        var token = data[key];
        return token?.Type switch
        {
            JTokenType.Integer => checked((int)token.Value<long>()),
            JTokenType.Float => checked((int)token.Value<double>()),
            _ => fallback,
        };
    }

    /// <summary>A string field, or the fallback when the field is no string.</summary>
    public static string Text(JObject data, string key, string fallback = "") =>
        data[key] is JValue { Type: JTokenType.String } value ? value.Value<string>()! : fallback;

    public static string Limit(string text, int length) => text.Length <= length ? text : text[..length];

    public static bool IsPhoneNumber(string phone) =>
        phone.Length is >= 6 and <= 20 && phone.All(c => char.IsAsciiDigit(c) || c == '+' || c == '-' || c == ' ');

    public static string Day(long unixSeconds) =>
        DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
