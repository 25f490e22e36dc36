/*
 * Forwards an object's pointer events through UIClickThrough, handing over the event data, the
 * kind of event and the current isPenetrateOnce flag. Down, up and click take the press route;
 * begin drag, drag, end drag and scroll take the drag route. The component keeps no state between
 * events, so Get switches forwarding on for an object and Remove takes it off again.
 */
using Engine.EventSystems;
using Engine.Scene;
using TesselCore.Utils;

namespace TesselCore.UI.Pointer;

/// <summary>Passes its object's presses, clicks, drags and scrolls on to what lies under the pointer.</summary>
public sealed class EventPenetrater : EventTrigger
{
    /// <summary>
    /// Read at each event, so a change made between a pointer down and its up already applies to
    /// the up.
    /// </summary>
    public bool isPenetrateOnce = true;

    public static EventPenetrater Get(SceneObject obj) => (obj ?? throw new ArgumentNullException(nameof(obj))).GetOrAddComponent<EventPenetrater>();

    public static EventPenetrater Get(Component component) => Get((component ?? throw new ArgumentNullException(nameof(component))).SceneObject);

    public static void Remove(SceneObject obj) => ListenerColliders.Remove<EventPenetrater>(obj);

    /// <summary>
    /// Unlike Get, a null component is accepted: the null passes through to
    /// ListenerColliders.Remove, which then does nothing.
    /// </summary>
    public static void Remove(Component component) => Remove(component?.SceneObject!);

    public override void OnPointerDown(PointerEventData eventData) => UIClickThrough.PassPressEvent(eventData, EventHandlerKind.PointerDown, isPenetrateOnce);

    public override void OnPointerUp(PointerEventData eventData) => UIClickThrough.PassPressEvent(eventData, EventHandlerKind.PointerUp, isPenetrateOnce);

    public override void OnPointerClick(PointerEventData eventData) => UIClickThrough.PassPressEvent(eventData, EventHandlerKind.PointerClick, isPenetrateOnce);

    public override void OnBeginDrag(PointerEventData eventData) => UIClickThrough.PassDragEvent(eventData, EventHandlerKind.BeginDrag, isPenetrateOnce);

    public override void OnDrag(PointerEventData eventData) => UIClickThrough.PassDragEvent(eventData, EventHandlerKind.Drag, isPenetrateOnce);

    public override void OnEndDrag(PointerEventData eventData) => UIClickThrough.PassDragEvent(eventData, EventHandlerKind.EndDrag, isPenetrateOnce);

    /// <summary>
    /// Scroll shares the drag route, not the press route.
    /// </summary>
    public override void OnScroll(PointerEventData eventData) => UIClickThrough.PassDragEvent(eventData, EventHandlerKind.Scroll, isPenetrateOnce);
}
