/*
 * Lets a component take pointer clicks along with the pointer's state.
 */
namespace Engine.EventSystems;

public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
