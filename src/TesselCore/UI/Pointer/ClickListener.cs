/*
 * Keeps a small press state that links the pointer handlers with the frame update. OnPointerDown
 * records the start time, Update fires the long press once that press has lasted long enough, and
 * OnPointerUp and OnPointerClick then read the fired flag to raise the long press release and to
 * hold back the plain click. Leaving the object resets the state, and destroying the component
 * drops the callbacks.
 */
using Engine.EventSystems;
using Engine.Physics2D;
using Engine.Physics3D;
using Engine.Scene;
using Engine.Timing;

namespace TesselCore.UI.Pointer;

/// <summary>
/// Turns pointer events on its object into callbacks: enter, exit, down, up, click, double click, and a long press
/// after <see cref="longPressDuration"/> seconds of game time (leaving the object cancels it).
/// </summary>
public sealed class ClickListener : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public Action<PointerEventData>? onPointerEnter;
    public Action<PointerEventData>? onPointerExit;
    public Action<PointerEventData>? onClickDown;
    public Action<PointerEventData>? onClickUp;
    public Action<PointerEventData>? onClick;
    public Action<PointerEventData>? onDblClick;
    public Action<SceneObject>? onLongPress;
    public Action<PointerEventData>? onLongPressUp;
    public float longPressDuration = 1.0f;

    private ListenerColliders? colliders;
    private bool isPressed;
    private bool isLongPressFired;
    private float pressTime;

    public bool IsPressed => isPressed;

    public bool IsLongPressFired => isLongPressFired;

    /// <summary>
    /// Created on first use, so the helper exists only once a collider is asked for.
    /// </summary>
    private ListenerColliders Colliders => colliders ??= new ListenerColliders(this);

    public static ClickListener Get(SceneObject obj) => (obj ?? throw new ArgumentNullException(nameof(obj))).GetOrAddComponent<ClickListener>();

    public static ClickListener Get(Component component) => Get((component ?? throw new ArgumentNullException(nameof(component))).SceneObject);

    public static ClickListener GetForm2D(SceneObject obj, bool addCollider = true) => ListenerColliders.GetForm2D<ClickListener>(obj, addCollider);

    public static ClickListener GetForm2D(Component component, bool addCollider = true) => GetForm2D(component.SceneObject, addCollider);

    public static ClickListener GetForm3D(SceneObject obj, bool addCollider = true) => ListenerColliders.GetForm3D<ClickListener>(obj, addCollider);

    public static ClickListener GetForm3D(Component component, bool addCollider = true) => GetForm3D(component.SceneObject, addCollider);

    public BoxCollider2D GetBoxCollider2D() => Colliders.Get2D();

    public BoxCollider GetBoxCollider() => Colliders.Get3D();

    public void ClearAllEvent()
    {
        onPointerEnter = onPointerExit = onClickDown = onClickUp = onClick = onDblClick = onLongPressUp = null;
        onLongPress = null;
    }

    public void OnPointerEnter(PointerEventData eventData) => onPointerEnter?.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData)
    {
        onPointerExit?.Invoke(eventData);
        CancelPress();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        onClickDown?.Invoke(eventData);
        isPressed = true;
        isLongPressFired = false;
        pressTime = Time.TimeSinceStart;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        onClickUp?.Invoke(eventData);
        isPressed = false;
        // The flag stays set after the release so that a click arriving next can still see it; the
        // next down or exit clears it.
        if (isLongPressFired)
        {
            onLongPressUp?.Invoke(eventData);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // With a click count of 2 both onDblClick and onClick run, unless a long press holds the
        // latter back; a count of 3 raises onClick alone.
        if (onDblClick is not null && eventData.ClickCount == 2)
        {
            onDblClick(eventData);
        }

        // A long press replaces the click only if onLongPress is set; without it a slow press
        // still counts as a click.
        if (!(onLongPress is not null && isLongPressFired))
        {
            onClick?.Invoke(eventData);
        }
    }

    /// <summary>What leaving the object does to a press: no long press is pending any more.</summary>
    internal void CancelPress()
    {
        isPressed = false;
        // Clearing this too means an up after leaving raises no onLongPressUp, even if the long
        // press had fired.
        isLongPressFired = false;
    }

    protected override void Update()
    {
        // A press at 10.0 with a duration of 1.0 fires on the first frame at 11.0 or later; the
        // flag then blocks repeats until a new press.
        if (isPressed && !isLongPressFired && Time.TimeSinceStart - pressTime >= longPressDuration)
        {
            isLongPressFired = true;
            onLongPress?.Invoke(SceneObject);
        }
    }

    protected override void OnDestroy() => ClearAllEvent();
}
