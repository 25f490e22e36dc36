namespace TesselCore.Core.Events;

/// <summary>A server timer's tag, with the timer's callback data as payload.</summary>
public sealed class NetTimerDispatcher : BaseMsgDispatcher<NetTimerDispatcher, string, object?>
{
}
