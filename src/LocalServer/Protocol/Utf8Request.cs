using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using Newtonsoft.Json.Linq;

namespace LocalServer.Protocol;

/// <summary>
/// Reads a request straight from a text frame's UTF-8, with no string of the whole text and no Newtonsoft reader,
/// into the same tokens Newtonsoft reads. It takes strict JSON only: for anything Newtonsoft might read otherwise
/// (comments, lenient syntax, numbers past a long, strings it reads as dates, invalid UTF-8) it gives up, and the
/// text goes the Newtonsoft way.
/// </summary>
public static class Utf8Request
{
    // Below Newtonsoft's own 64, so nothing this reader takes is too deep for Newtonsoft.
    private static readonly JsonReaderOptions Options = new() { MaxDepth = 60 };

    private const int NameSlots = 64;
    private const int MaxKeptNameBytes = 32;

    // Property names and message types repeat from request to request: each thread keeps the last it read by hash.
    [ThreadStatic]
    private static string?[]? names;

    /// <summary>False when the text is for Newtonsoft to read; else the request (null for a request with no type text).</summary>
    public static bool TryRead(ReadOnlySpan<byte> utf8, out ClientRequest? request)
    {
        request = null;
        if (!Utf8.IsValid(utf8))
        {
            return false;
        }

        try
        {
            var reader = new Utf8JsonReader(utf8, Options);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return false;
            }

            JToken? id = null, data = null;
            string? type = null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                // Of a field given twice the last counts, as Newtonsoft reads it.
                var field = reader.ValueTextEquals("id"u8) ? "id" : reader.ValueTextEquals("type"u8) ? "type" : reader.ValueTextEquals("data"u8) ? "data" : null;
                reader.Read();
                if (field is null)
                {
                    reader.Skip();
                }
                else if (field == "type")
                {
                    type = reader.TokenType == JsonTokenType.String ? Name(ref reader) : null;
                    if (type is null || MayBeDate(type))
                    {
                        return false;
                    }
                }
                else if (Value(ref reader) is { } value)
                {
                    (id, data) = field == "id" ? (value, data) : (id, value);
                }
                else
                {
                    return false;
                }
            }

            // Anything after the object throws.
            while (reader.Read())
            {
            }

            request = type is null ? null : new ClientRequest(id, type, data);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Not strict JSON, or a string no UTF-16 text holds: Newtonsoft decides.
            return false;
        }
    }

    /// <summary>The value the reader stands on as Newtonsoft reads it, or null when only Newtonsoft may read it.</summary>
    private static JToken? Value(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var obj = new JObject();
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var name = Name(ref reader);
                    reader.Read();
                    if (Value(ref reader) is not { } value)
                    {
                        return null;
                    }

                    // A name given twice keeps its place and takes the last value, as Newtonsoft loads it.
                    obj[name] = value;
                }

                return obj;
            case JsonTokenType.StartArray:
                var array = new JArray();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    if (Value(ref reader) is not { } item)
                    {
                        return null;
                    }

                    array.Add(item);
                }

                return array;
            case JsonTokenType.String:
                var text = reader.GetString()!;
                return MayBeDate(text) ? null : new JValue(text);
            case JsonTokenType.Number:
                return Number(ref reader);
            case JsonTokenType.True:
                return new JValue(true);
            case JsonTokenType.False:
                return new JValue(false);
            default:
                return JValue.CreateNull();
        }
    }

    /// <summary>A number with a point or an exponent is a double, any other a long; a longer one only Newtonsoft reads.</summary>
    private static JValue? Number(ref Utf8JsonReader reader)
    {
        if (reader.ValueSpan.IndexOfAny(".eE"u8) >= 0)
        {
            return reader.TryGetDouble(out var real) ? new JValue(real) : null;
        }

        return reader.TryGetInt64(out var whole) ? new JValue(whole) : null;
    }

    /// <summary>Newtonsoft reads a string of these shapes as a date; such a text is left to it.</summary>
    private static bool MayBeDate(string text) =>
        text.StartsWith("/Date(", StringComparison.Ordinal) || (text.Length is >= 19 and <= 40 && char.IsDigit(text[0]) && text[10] == 'T');

    /// <summary>The string the reader stands on, the thread's kept one when it read the same short name last.</summary>
    private static string Name(ref Utf8JsonReader reader)
    {
        var raw = reader.ValueSpan;
        if (reader.ValueIsEscaped || raw.Length > MaxKeptNameBytes || !Ascii.IsValid(raw))
        {
            return reader.GetString()!;
        }

        var hash = 2166136261;
        foreach (var b in raw)
        {
            hash = (hash ^ b) * 16777619;
        }

        ref var slot = ref (names ??= new string?[NameSlots])[hash % NameSlots];
        if (slot is { } kept && Ascii.Equals(raw, kept))
        {
            return kept;
        }

        return slot = reader.GetString()!;
    }
}
