namespace TesselCore.Net;

/// <summary>A client message with its typed payload.</summary>
public class C2SJsonProto<T> : BaseC2SJsonProto
{
    public T? data;

    public bool Send() => WSNetMgr.Instance.Send(this);
}
