namespace TesselCore.Net;

/// <summary>A message the client sends to the game server.</summary>
public class BaseC2SJsonProto : BaseJsonProto
{
}
