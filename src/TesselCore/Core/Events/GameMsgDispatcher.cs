namespace TesselCore.Core.Events;

/// <summary>GameMsg ids.</summary>
public sealed class GameMsgDispatcher : MsgKeyDispatcher<GameMsgDispatcher>
{
}
