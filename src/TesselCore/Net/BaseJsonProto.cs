using Newtonsoft.Json;

namespace TesselCore.Net;

/// <summary>Envelope shared by every game-server message: the request id and the message name.</summary>
public class BaseJsonProto
{
    // The envelope reads id, type, data, err on the wire, whatever class declares each member.
    [JsonProperty(Order = -10)]
    public long id;

    [JsonProperty(Order = -9)]
    public string? type;

    public static implicit operator bool(BaseJsonProto? proto) => proto is not null;
}
