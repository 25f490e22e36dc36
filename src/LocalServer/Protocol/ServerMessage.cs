using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LocalServer.Protocol;

/// <summary>
/// A message the server sends: the envelope of id, type, data and err, written out as it is sent instead of being
/// built as an object first. The data is the message's own: a part of another tree is copied, as adding it to an
/// envelope object would.
/// </summary>
public sealed class ServerMessage
{
    public ServerMessage(string type, long id, JToken data, string? err = null)
    {
        Type = type;
        Id = id;
        Data = data.Parent is null ? data : data.DeepClone();
        Err = string.IsNullOrEmpty(err) ? null : err;
    }

    public string Type { get; }

    public long Id { get; }

    public JToken Data { get; set; }

    /// <summary>The error text, written when it is not null.</summary>
    public string? Err { get; set; }

    /// <summary>The envelope's compact text.</summary>
    public string ToJson() => JsonText.Write(this, static (w, m) => m.WriteTo(w));

    /// <summary>The envelope as an object, for a caller that reads its fields.</summary>
    public JObject ToObject() => JsonText.ParseObject(ToJson());

    public void WriteTo(JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("id");
        writer.WriteValue(Id);
        writer.WritePropertyName("type");
        writer.WriteValue(Type);
        writer.WritePropertyName("data");
        Data.WriteTo(writer);
        if (Err is not null)
        {
            writer.WritePropertyName("err");
            writer.WriteValue(Err);
        }

        writer.WriteEndObject();
    }
}
