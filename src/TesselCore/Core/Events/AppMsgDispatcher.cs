namespace TesselCore.Core.Events;

/// <summary>AppMsg ids: application life cycle, start-up stages, loading screen, network state, screen events.</summary>
public sealed class AppMsgDispatcher : MsgKeyDispatcher<AppMsgDispatcher>
{
}
