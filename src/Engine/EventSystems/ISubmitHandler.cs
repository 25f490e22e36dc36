/*
 * Lets a component take submit events, which carry no pointer state.
 */
namespace Engine.EventSystems;

public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(BaseEventData eventData);
}
