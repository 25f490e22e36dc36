using TesselCore.Net;

namespace ZizuzirUru.Main.Session;

/// <summary>The player data store's way to the game server; the connection's own in the game, a recording one in tests.</summary>
public interface IServerLink
{
    bool CanSend { get; }

    /// <summary>Sends a message; false when it was not handed to the socket.</summary>
    bool Send(BaseC2SJsonProto message);

    /// <summary>Sends a request under a fresh id (written into the message); false when it was not handed to the socket.</summary>
    bool SendRequest(BaseC2SJsonProto message);
}
