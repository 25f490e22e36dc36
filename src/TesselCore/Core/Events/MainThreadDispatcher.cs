namespace TesselCore.Core.Events;

/// <summary>Carries the MainThreadMsg ids from any thread to the main thread.</summary>
public sealed class MainThreadDispatcher : MainThreadKeyDispatcher<MainThreadDispatcher>
{
}
