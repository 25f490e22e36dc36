/*
 * Relays its object's begin, drag and end events to UIClickThrough.PassDragEvent, each with its
 * own event kind, and holds nothing between them but the flag.
 */
using Engine.EventSystems;
using Engine.Scene;
using TesselCore.Utils;

namespace TesselCore.UI.Pointer;

/// <summary>Passes its object's drag events on to what lies under the pointer.</summary>
public sealed class DragPenetrater : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Read anew for each event, so changing it in mid-drag affects the remaining drag and end
    /// calls.
    /// </summary>
    public bool isPenetrateOnce = true;

    public static DragPenetrater Add(SceneObject obj) => (obj ?? throw new ArgumentNullException(nameof(obj))).GetOrAddComponent<DragPenetrater>();

    /// <summary>
    /// Despite its name this also adds the component when the object lacks it, as it goes through
    /// Add.
    /// </summary>
    public static DragPenetrater Get(Component component) => Add((component ?? throw new ArgumentNullException(nameof(component))).SceneObject);

    public static void Remove(SceneObject obj) => ListenerColliders.Remove<DragPenetrater>(obj);

    public static void Remove(Component component) => Remove(component?.SceneObject!);

    public void OnBeginDrag(PointerEventData eventData) => UIClickThrough.PassDragEvent(eventData, EventHandlerKind.BeginDrag, isPenetrateOnce);

    public void OnDrag(PointerEventData eventData) => UIClickThrough.PassDragEvent(eventData, EventHandlerKind.Drag, isPenetrateOnce);

    public void OnEndDrag(PointerEventData eventData) => UIClickThrough.PassDragEvent(eventData, EventHandlerKind.EndDrag, isPenetrateOnce);
}
