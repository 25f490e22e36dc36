using TesselCore.Data;
using TesselCore.Net;

namespace ZizuzirUru.Main.Session;

/// <summary>The game-server connection as the player data stores use it.</summary>
public sealed class WSNetServerLink : IServerLink
{
    public static readonly WSNetServerLink Shared = new();

    public bool CanSend => NetReadyState.CanSend;

    public bool Send(BaseC2SJsonProto message) => WSNetMgr.Instance.Send(message);

    public bool SendRequest(BaseC2SJsonProto message) => !WSNetMgr.Instance.SendRpcTask(message).IsCompleted;
}
