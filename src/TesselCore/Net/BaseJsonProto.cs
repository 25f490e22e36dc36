namespace TesselCore.Net;

/// <summary>Envelope shared by every game-server message: the request id and the message name.</summary>
public class BaseJsonProto
{
    public long id;

    public string? type;

    public static implicit operator bool(BaseJsonProto? proto) => proto is not null;
}
