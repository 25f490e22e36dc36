/*
 * Lets a component take move events, passed as plain BaseEventData.
 */
namespace Engine.EventSystems;

public interface IMoveHandler : IEventSystemHandler
{
    void OnMove(BaseEventData eventData);
}
