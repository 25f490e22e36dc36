/*
 * Turns date members into text and back for the serializers JsonUtil builds, whose settings
 * register this converter. Those settings turn off date parsing in the reader, so dates normally
 * arrive here as string tokens and are parsed by ReadJson. Text that no accepted form matches
 * raises a JSON error.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace TesselCore.Data;

/// <summary>
/// Writes dates on the 24-hour clock and reads that form, the 12-hour form with an AM/PM marker, and ISO 8601.
/// </summary>
public sealed class JsonDateTimeConverter : JsonConverter
{
    private static readonly string[] readFormats =
    [
        JsonUtil.DateFormat,
        "yyyy/MM/dd hh:mm:ss tt",
        "yyyy/MM/dd H:mm:ss",
        "yyyy/MM/dd h:mm:ss tt",
    ];

    public override bool CanConvert(Type objectType) => objectType == typeof(DateTime) || objectType == typeof(DateTime?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is DateTime dt)
        {
            // The invariant culture keeps "/" and ":" literal, as other cultures may swap these
            // separators. Fractions of a second and the Kind are lost: 12:30:45.678 is written as
            // 12:30:45.
            writer.WriteValue(dt.ToString(JsonUtil.DateFormat, CultureInfo.InvariantCulture));
        }
        else
        {
            writer.WriteNull();
        }
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        switch (reader.TokenType)
        {
            case JsonToken.Null:
                // A null for a non-nullable date keeps the member's existing value, or gives
                // 0001/01/01 without one.
                return objectType == typeof(DateTime?) ? null : existingValue ?? default(DateTime);
            case JsonToken.Date when reader.Value is DateTime dt:
                return dt;
            case JsonToken.Date when reader.Value is DateTimeOffset dto:
                // Drops the offset without shifting the clock: 10:00 +02:00 stays 10:00.
                return dto.DateTime;
            case JsonToken.String when reader.Value is string text:
                if (text.Length == 0 && objectType == typeof(DateTime?))
                {
                    return null;
                }

                // Exact forms go first, so "2024/01/02 03:04:05 PM" gives 15:04:05; ISO text falls
                // to the second parse, where RoundtripKind keeps a trailing "Z" as UTC.
                if (DateTime.TryParseExact(text, readFormats, CultureInfo.InvariantCulture, DateTimeStyles.None, out var exact)
                    || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out exact))
                {
                    return exact;
                }

                // JsonUtil.IsJsonError recognises this type, so JsonEncryptUtil logs an unreadable
                // cache file instead of failing.
                throw new JsonSerializationException($"Unreadable date text '{text}' at {reader.Path}");
            default:
                throw new JsonSerializationException($"Unexpected token {reader.TokenType} for a date at {reader.Path}");
        }
    }
}
