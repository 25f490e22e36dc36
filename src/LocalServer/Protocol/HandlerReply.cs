using Newtonsoft.Json.Linq;

namespace LocalServer.Protocol;

/// <summary>What a handler answers: the reply's data, its error text, or both (a refusal has only the error).</summary>
public readonly record struct HandlerReply(JToken? Data, string? Err)
{
    /// <summary>A refusal changes nothing: the store rolls back a change that ends in one.</summary>
    public bool Refused => Data is null && Err is not null;

    public static HandlerReply Refuse(string err) => new(null, err);

    public static implicit operator HandlerReply(JObject data) => new(data, null);

    /// <summary>A reply kept as its compact text (see <see cref="JsonText.Object"/>).</summary>
    public static implicit operator HandlerReply(JRaw data) => new(data, null);
}
