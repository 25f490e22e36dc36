/*
 * Exposes an object's UI events as public delegates: the event system calls an override, which
 * invokes the matching delegate with the same event data, or does nothing when none is set. Get
 * and the GetForm methods return the object's one listener, adding it when missing, so separate
 * callers share the same delegates. A collider helper, made on first use, supplies the boxes for
 * callers that need them. Destroying the component clears the delegates.
 */
using Engine.EventSystems;
using Engine.Physics2D;
using Engine.Physics3D;
using Engine.Scene;

namespace TesselCore.UI.Pointer;

/// <summary>Turns every pointer and selection event on its object into a callback of the same name.</summary>
public sealed class EventListener : EventTrigger
{
    /// <summary>
    /// The press delegates and the last one are named apart from their overrides: OnPointerDown
    /// raises onClickDown, OnPointerUp onClickUp, OnPointerClick onClick, and OnUpdateSelected
    /// onUpdateSelect. Assigning with = replaces handlers that other callers added; += keeps them.
    /// </summary>
    public Action<PointerEventData>? onClickDown;
    public Action<PointerEventData>? onClickUp;
    public Action<PointerEventData>? onClick;
    public Action<PointerEventData>? onInitializePotentialDrag;
    public Action<PointerEventData>? onBeginDrag;
    public Action<PointerEventData>? onDrag;
    public Action<PointerEventData>? onEndDrag;
    public Action<PointerEventData>? onDrop;
    public Action<PointerEventData>? onPointerEnter;
    public Action<PointerEventData>? onPointerExit;
    public Action<PointerEventData>? onScroll;
    public Action<BaseEventData>? onSubmit;
    public Action<BaseEventData>? onSelect;
    public Action<BaseEventData>? onDeselect;
    public Action<BaseEventData>? onUpdateSelect;

    private ListenerColliders? colliders;

    /// <summary>
    /// Created on first access, so a listener whose box is never requested through it allocates no
    /// helper.
    /// </summary>
    private ListenerColliders Colliders => colliders ??= new ListenerColliders(this);

    public static EventListener Get(SceneObject obj) => (obj ?? throw new ArgumentNullException(nameof(obj))).GetOrAddComponent<EventListener>();

    public static EventListener Get(Component component) => Get((component ?? throw new ArgumentNullException(nameof(component))).SceneObject);

    /// <summary>
    /// With addCollider true, a missing BoxCollider2D is added before the listener is fetched, and
    /// an existing one is kept as it is. With false the colliders are left alone. A null object
    /// throws.
    /// </summary>
    public static EventListener GetForm2D(SceneObject obj, bool addCollider = true) => ListenerColliders.GetForm2D<EventListener>(obj, addCollider);

    public static EventListener GetForm3D(SceneObject obj, bool addCollider = true) => ListenerColliders.GetForm3D<EventListener>(obj, addCollider);

    /// <summary>
    /// Adds the box if the object has none, so this call can change the object. Later calls return
    /// the cached box until it is no longer alive, then fetch or add another.
    /// </summary>
    public BoxCollider2D GetBoxCollider2D() => Colliders.Get2D();

    public BoxCollider GetBoxCollider() => Colliders.Get3D();

    /// <summary>
    /// Drops the handlers of every subscriber, not just the caller's, because the delegates are
    /// shared.
    /// </summary>
    public void ClearAllEvent()
    {
        onClickDown = onClickUp = onClick = onInitializePotentialDrag = onBeginDrag = onDrag = onEndDrag = onDrop = null;
        onPointerEnter = onPointerExit = onScroll = null;
        onSubmit = onSelect = onDeselect = onUpdateSelect = null;
    }

    public override void OnPointerEnter(PointerEventData eventData) => onPointerEnter?.Invoke(eventData);

    public override void OnPointerExit(PointerEventData eventData) => onPointerExit?.Invoke(eventData);

    public override void OnPointerDown(PointerEventData eventData) => onClickDown?.Invoke(eventData);

    public override void OnPointerUp(PointerEventData eventData) => onClickUp?.Invoke(eventData);

    public override void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(eventData);

    public override void OnInitializePotentialDrag(PointerEventData eventData) => onInitializePotentialDrag?.Invoke(eventData);

    public override void OnBeginDrag(PointerEventData eventData) => onBeginDrag?.Invoke(eventData);

    public override void OnDrag(PointerEventData eventData) => onDrag?.Invoke(eventData);

    public override void OnEndDrag(PointerEventData eventData) => onEndDrag?.Invoke(eventData);

    public override void OnDrop(PointerEventData eventData) => onDrop?.Invoke(eventData);

    public override void OnScroll(PointerEventData eventData) => onScroll?.Invoke(eventData);

    public override void OnSubmit(BaseEventData eventData) => onSubmit?.Invoke(eventData);

    public override void OnSelect(BaseEventData eventData) => onSelect?.Invoke(eventData);

    public override void OnDeselect(BaseEventData eventData) => onDeselect?.Invoke(eventData);

    public override void OnUpdateSelected(BaseEventData eventData) => onUpdateSelect?.Invoke(eventData);

    /// <summary>
    /// Releases the handlers, so a destroyed listener that is still referenced does not keep their
    /// targets reachable.
    /// </summary>
    protected override void OnDestroy() => ClearAllEvent();
}
