using Engine.Host;

namespace TesselCore.Net;

/// <summary>A client message with its typed payload.</summary>
public class C2SJsonProto<T> : BaseC2SJsonProto
{
    public T? data;

    public bool Send() => Send(HostContext.Current);

    /// <summary>Sends through the connection of <paramref name="context"/>'s host.</summary>
    public bool Send(HostContext context) => WSNetMgr.In(context).Send(this);
}
