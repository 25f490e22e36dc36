/*
 * Relays begin, drag and end calls synchronously from one connector to the next; the chain ends at
 * the first connector whose listener is null.
 */
using Engine.EventSystems;
using Engine.Scene;

namespace TesselCore.UI.Pointer;

/// <summary>Hands its object's drag events along a chain of linked drag connectors.</summary>
public sealed class DragConnector : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Links must not form a loop, since each handler calls the same handler on the next connector
    /// and would recurse without end.
    /// </summary>
    public DragConnector? listener;

    public static DragConnector Get(SceneObject obj) => (obj ?? throw new ArgumentNullException(nameof(obj))).GetOrAddComponent<DragConnector>();

    public static DragConnector Get(Component component) => Get((component ?? throw new ArgumentNullException(nameof(component))).SceneObject);

    public void OnBeginDrag(PointerEventData eventData) => listener?.OnBeginDrag(eventData);

    public void OnDrag(PointerEventData eventData) => listener?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData) => listener?.OnEndDrag(eventData);
}
