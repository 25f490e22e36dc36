/*
 * Lets a component take drag events along with the pointer's state.
 */
namespace Engine.EventSystems;

public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
