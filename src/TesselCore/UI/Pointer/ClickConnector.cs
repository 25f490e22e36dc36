/*
 * Lets one object take pointer input for a ClickListener that may sit on another object. Events go
 * to whatever the listener field holds at that moment and are dropped while it is null. Down, up
 * and click run the listener's own handlers, so its long press timing covers presses made here.
 */
using Engine.EventSystems;
using Engine.Scene;

namespace TesselCore.UI.Pointer;

/// <summary>Hands the enter, exit, down, up and click events of its object to a linked <see cref="ClickListener"/>.</summary>
public sealed class ClickConnector : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public ClickListener? listener;

    public static ClickConnector Get(SceneObject obj) => (obj ?? throw new ArgumentNullException(nameof(obj))).GetOrAddComponent<ClickConnector>();

    public static ClickConnector Get(Component component) => Get((component ?? throw new ArgumentNullException(nameof(component))).SceneObject);

    public void OnPointerEnter(PointerEventData eventData) => listener?.onPointerEnter?.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData)
    {
        if (listener is null)
        {
            return;
        }

        listener.onPointerExit?.Invoke(eventData);
        // Leaving this object must end the press held in the listener, or its Update could still
        // fire the long press.
        listener.CancelPress();
    }

    public void OnPointerDown(PointerEventData eventData) => listener?.OnPointerDown(eventData);

    public void OnPointerUp(PointerEventData eventData) => listener?.OnPointerUp(eventData);

    public void OnPointerClick(PointerEventData eventData) => listener?.OnPointerClick(eventData);
}
