namespace Engine.EventSystems;

/// <summary>Marks a component that takes events from the event system.</summary>
#pragma warning disable CA1040 // a marker the handler interfaces share
public interface IEventSystemHandler
{
}
#pragma warning restore CA1040
