/*
 * Lets a component take drop events along with the pointer's state.
 */
namespace Engine.EventSystems;

public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}
