/*
 * Exposes the drag, drop, press, click and selection-update events of its object as plain delegate
 * fields, so that code can react without writing a component. Each handler only invokes its
 * matching field and ignores the event when the field is null; no press or drag state is kept, so
 * a click is passed on whether or not a drag came before it. Collider requests go to a helper made
 * on demand, and destroying the component clears the callbacks.
 */
using Engine.EventSystems;
using Engine.Physics2D;
using Engine.Physics3D;
using Engine.Scene;

namespace TesselCore.UI.Pointer;

/// <summary>Turns drag, press and click events on its object into callbacks.</summary>
public sealed class DragListener : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IUpdateSelectedHandler
{
    /// <summary>
    /// The callbacks are public delegates: += adds a subscriber, while plain assignment replaces
    /// those already there.
    /// </summary>
    public Action<PointerEventData>? onInitializePotentialDrag;
    public Action<PointerEventData>? onBeginDrag;
    public Action<PointerEventData>? onDrag;
    public Action<PointerEventData>? onEndDrag;
    public Action<PointerEventData>? onDrop;
    public Action<PointerEventData>? onClickDown;
    public Action<PointerEventData>? onClickUp;
    public Action<PointerEventData>? onClick;
    public Action<BaseEventData>? onUpdateSelect;

    private ListenerColliders? colliders;

    /// <summary>
    /// Built on the first collider request and reused for later ones.
    /// </summary>
    private ListenerColliders Colliders => colliders ??= new ListenerColliders(this);

    public static DragListener Get(SceneObject obj) => (obj ?? throw new ArgumentNullException(nameof(obj))).GetOrAddComponent<DragListener>();

    public static DragListener Get(Component component) => Get((component ?? throw new ArgumentNullException(nameof(component))).SceneObject);

    public static DragListener GetForm2D(SceneObject obj, bool addCollider = true) => ListenerColliders.GetForm2D<DragListener>(obj, addCollider);

    public static DragListener GetForm3D(SceneObject obj, bool addCollider = true) => ListenerColliders.GetForm3D<DragListener>(obj, addCollider);

    public BoxCollider2D GetBoxCollider2D() => Colliders.Get2D();

    public BoxCollider GetBoxCollider() => Colliders.Get3D();

    public void ClearAllEvent()
    {
        onInitializePotentialDrag = onBeginDrag = onDrag = onEndDrag = onDrop = onClickDown = onClickUp = onClick = null;
        // Its event type is BaseEventData, so it cannot join the chained assignment above.
        onUpdateSelect = null;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => onInitializePotentialDrag?.Invoke(eventData);

    public void OnBeginDrag(PointerEventData eventData) => onBeginDrag?.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => onDrag?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => onEndDrag?.Invoke(eventData);

    public void OnDrop(PointerEventData eventData) => onDrop?.Invoke(eventData);

    public void OnPointerDown(PointerEventData eventData) => onClickDown?.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => onClickUp?.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(eventData);

    public void OnUpdateSelected(BaseEventData eventData) => onUpdateSelect?.Invoke(eventData);

    /// <summary>
    /// Releases the delegates, so the destroyed component no longer keeps their targets reachable.
    /// </summary>
    protected override void OnDestroy() => ClearAllEvent();
}
