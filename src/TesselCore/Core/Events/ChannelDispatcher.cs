namespace TesselCore.Core.Events;

/// <summary>Carries the platform callbacks' ChannelRawMsg and ChannelMsg ids to the main thread.</summary>
public sealed class ChannelDispatcher : MainThreadKeyDispatcher<ChannelDispatcher>
{
}
