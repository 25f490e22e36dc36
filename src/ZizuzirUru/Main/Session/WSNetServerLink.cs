using Engine.Host;
using TesselCore.Data;
using TesselCore.Net;

namespace ZizuzirUru.Main.Session;

/// <summary>The game-server connection as the player data stores use it: the socket manager of the store's own host.</summary>
public sealed class WSNetServerLink : IServerLink
{
    /// <summary>The link of the current host, for owners that have no host of their own to name.</summary>
    public static readonly WSNetServerLink Shared = new(static () => HostContext.Current);

    private readonly Func<HostContext> services;

    /// <param name="services">The owner's host, asked on every send (an owner learns its host after it is made).</param>
    public WSNetServerLink(Func<HostContext> services) => this.services = services;

    public bool CanSend => NetReadyState.CanSend;

    public bool Send(BaseC2SJsonProto message) => WSNetMgr.In(services()).Send(message);

    public bool SendRequest(BaseC2SJsonProto message) => !WSNetMgr.In(services()).SendRpcTask(message).IsCompleted;
}
