/*
 * Relays each press, release and click it receives to UIClickThrough.PassPressEvent, with the
 * matching event kind and the current isPenetrateOnce flag; it keeps no state between events.
 */
using Engine.EventSystems;
using Engine.Scene;
using TesselCore.Utils;

namespace TesselCore.UI.Pointer;

/// <summary>Passes its object's presses, releases and clicks on to what lies under the pointer.</summary>
public sealed class ClickPenetrater : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool isPenetrateOnce = true;

    /// <summary>
    /// An object that already has the component gets that same one back, with its isPenetrateOnce
    /// unchanged.
    /// </summary>
    public static ClickPenetrater Add(SceneObject obj) => (obj ?? throw new ArgumentNullException(nameof(obj))).GetOrAddComponent<ClickPenetrater>();

    public static ClickPenetrater Add(Component component) => Add((component ?? throw new ArgumentNullException(nameof(component))).SceneObject);

    public static void Remove(SceneObject obj) => ListenerColliders.Remove<ClickPenetrater>(obj);

    /// <summary>
    /// A null component is not rejected here; a null object goes on to ListenerColliders.Remove.
    /// </summary>
    public static void Remove(Component component) => Remove(component?.SceneObject!);

    public void OnPointerDown(PointerEventData eventData) => UIClickThrough.PassPressEvent(eventData, EventHandlerKind.PointerDown, isPenetrateOnce);

    public void OnPointerUp(PointerEventData eventData) => UIClickThrough.PassPressEvent(eventData, EventHandlerKind.PointerUp, isPenetrateOnce);

    public void OnPointerClick(PointerEventData eventData) => UIClickThrough.PassPressEvent(eventData, EventHandlerKind.PointerClick, isPenetrateOnce);
}
