/*
 * Lets a component take cancel events, which carry no pointer state.
 */
namespace Engine.EventSystems;

public interface ICancelHandler : IEventSystemHandler
{
    void OnCancel(BaseEventData eventData);
}
