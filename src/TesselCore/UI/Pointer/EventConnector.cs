/*
 * Relays pointer, drag, scroll and selection events to the connector in the link field, which
 * relays them again, so one call runs down the chain until it meets a null link. Get fetches or
 * creates the connector on an object, and the caller then sets its link to build the chain.
 */
using Engine.EventSystems;
using Engine.Scene;

namespace TesselCore.UI.Pointer;

/// <summary>Hands its object's events along a chain of linked connectors; a connector without a link does nothing.</summary>
public sealed class EventConnector : EventTrigger
{
    /// <summary>
    /// Next link, read afresh at each event, so it can be set, swapped or cleared at any time. The
    /// chain must end in null: if A links to B and B back to A, an event recurses until the stack
    /// overflows.
    /// </summary>
    public EventConnector? listener;

    public static EventConnector Get(SceneObject obj) => (obj ?? throw new ArgumentNullException(nameof(obj))).GetOrAddComponent<EventConnector>();

    public static EventConnector Get(Component component) => Get((component ?? throw new ArgumentNullException(nameof(component))).SceneObject);

    public override void OnPointerEnter(PointerEventData eventData) => listener?.OnPointerEnter(eventData);

    public override void OnPointerExit(PointerEventData eventData) => listener?.OnPointerExit(eventData);

    public override void OnPointerDown(PointerEventData eventData) => listener?.OnPointerDown(eventData);

    public override void OnPointerUp(PointerEventData eventData) => listener?.OnPointerUp(eventData);

    public override void OnPointerClick(PointerEventData eventData) => listener?.OnPointerClick(eventData);

    public override void OnBeginDrag(PointerEventData eventData) => listener?.OnBeginDrag(eventData);

    public override void OnDrag(PointerEventData eventData) => listener?.OnDrag(eventData);

    public override void OnEndDrag(PointerEventData eventData) => listener?.OnEndDrag(eventData);

    public override void OnScroll(PointerEventData eventData) => listener?.OnScroll(eventData);

    public override void OnSubmit(BaseEventData eventData) => listener?.OnSubmit(eventData);

    public override void OnSelect(BaseEventData eventData) => listener?.OnSelect(eventData);

    public override void OnDeselect(BaseEventData eventData) => listener?.OnDeselect(eventData);

    public override void OnUpdateSelected(BaseEventData eventData) => listener?.OnUpdateSelected(eventData);
}
