namespace TesselCore.Net;

/// <summary>A server message with its typed payload.</summary>
public class S2CJsonProto<T> : BaseS2CJsonProto
{
    public T? data;
}
