using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LocalServer.Protocol;

/// <summary>
/// One client message as it came: its id, type and data, read from the text without an object around them.
/// Other fields are read past; of a field given twice the last counts, as when the whole text is read as an object.
/// </summary>
public sealed record ClientRequest(JToken? Id, string Type, JToken? Data)
{
    /// <summary>The request of a text frame's UTF-8, as <see cref="Parse(string)"/> reads the text it decodes to.</summary>
    public static ClientRequest? Parse(ReadOnlySpan<byte> utf8) =>
        Utf8Request.TryRead(utf8, out var request) ? request : Parse(System.Text.Encoding.UTF8.GetString(utf8));

    /// <summary>The request of the text; null when it is no JSON object or has no text for its type.</summary>
    public static ClientRequest? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            using var reader = JsonText.Reader(text);
            if (!Next(reader) || reader.TokenType != JsonToken.StartObject)
            {
                return null;
            }

            JToken? id = null, type = null, data = null;
            while (Next(reader) && reader.TokenType == JsonToken.PropertyName)
            {
                var name = (string)reader.Value!;
                if (!Next(reader))
                {
                    throw new JsonReaderException("the text ends inside the request");
                }

                switch (name)
                {
                    case "id":
                        id = JsonText.ReadToken(reader);
                        break;
                    case "type":
                        type = JsonText.ReadToken(reader);
                        break;
                    case "data":
                        data = JsonText.ReadToken(reader);
                        break;
                    default:
                        reader.Skip();
                        break;
                }
            }

            if (reader.TokenType != JsonToken.EndObject)
            {
                throw new JsonReaderException("the request object is not closed");
            }

            JsonText.ReadToEnd(reader);
            return type is JValue { Type: JTokenType.String } typeText ? new ClientRequest(id, typeText.Value<string>()!, data) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Moves to the next token past any comments, which reading the text as an object would leave out.</summary>
    private static bool Next(JsonReader reader)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
            {
                return true;
            }
        }

        return false;
    }
}
