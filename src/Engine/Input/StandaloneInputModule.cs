/*
 * Compares the pointer's position and button with those of the previous run and sends the
 * resulting events to scene objects. Update calls Process, which raycasts through the event system
 * on the same object, then handles press, hover, drag, release, scroll and the selected object, in
 * that order. One PointerEventData lives across frames: Press stores the press and drag targets in
 * it, Drag may cancel the press, and Release uses and then clears what is left.
 */
using System.Numerics;
using Engine.EventSystems;
using Engine.Scene;
using Engine.Timing;

namespace Engine.Input;

/// <summary>
/// Feeds the pointer (mouse button 0 or the first touch) to the event system it sits beside: enter and exit, down,
/// up, click with a click count, potential drag, begin drag, drag, end drag, drop and scroll, on the nearest hit.
/// </summary>
public sealed class StandaloneInputModule : Behaviour
{
    /// <summary>Clicks closer together than this on the same object count up (double click).</summary>
    public const float DoubleClickTime = 0.3f;

    private readonly List<RaycastResult> _hits = new();
    private PointerEventData? _pointer;
    private Vector2 _lastPosition;
    /// <summary>
    /// Button level at the last full run of Process. Press and release edges come from this, so a
    /// run that returns early leaves the edge to be found by a later one.
    /// </summary>
    private bool _wasDown;

    public InputEventSystem? EventSystem => SceneObject.GetComponent<InputEventSystem>();

    /// <summary>The pointer as the module last saw it, or null before the first frame.</summary>
    public PointerEventData? Pointer => _pointer;

    protected internal override void Update() => Process();

    /// <summary>Runs one frame of pointer handling now.</summary>
    public void Process()
    {
        var system = EventSystem;
        if (system is null || !system.IsActiveAndEnabled)
        {
            return;
        }

        var p = _pointer ??= new PointerEventData(system);
        Vector2 pos = Input.MousePosition;
        bool down = Input.GetMouseButton(0);
        bool pressed = down && !_wasDown;
        bool released = !down && _wasDown;
        _wasDown = down;
        p.Reset();
        p.Delta = pos - _lastPosition;
        _lastPosition = pos;
        p.Position = pos;
        p.ScrollDelta = Input.MouseScrollDelta;

        bool takenAbove = InputEventSystem.PointerTakenAbove?.Invoke(pos) ?? false;
        // A layer above hides the scene only while no press target or drag is active. A gesture
        // begun on a scene object keeps getting hits when it passes under that layer, so it can
        // still end in a drop or click.
        if (takenAbove && !p.Dragging && p.PointerPress is null)
        {
            _hits.Clear();
        }
        else
        {
            system.RaycastAll(p, _hits);
        }

        p.PointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
        var over = p.PointerCurrentRaycast.SceneObject;

        if (pressed)
        {
            Press(p, system, over);
        }

        HandleHover(p, over);

        // Runs in the press frame too, since Press has just set the drag target; the distance is
        // zero then, so a positive threshold holds the drag back.
        if (p.PointerDrag is not null && down)
        {
            Drag(p, system);
        }

        if (released)
        {
            Release(p, over);
        }

        if (p.ScrollDelta != Vector2.Zero && over is not null)
        {
            ExecuteEvents.ExecuteHierarchy(over, p, EventHandlerKind.Scroll);
        }

        // Read last, because a press in this run may have cleared or changed the selection.
        if (system.CurrentSelected is { } selected)
        {
            ExecuteEvents.Execute(selected, new BaseEventData(system), EventHandlerKind.UpdateSelected);
        }
    }

    private static void Press(PointerEventData p, InputEventSystem system, SceneObject? over)
    {
        p.EligibleForClick = true;
        p.Delta = Vector2.Zero;
        p.Dragging = false;
        p.PressPosition = p.Position;
        p.PointerPressRaycast = p.PointerCurrentRaycast;
        // The press belongs to the object that handled the down event, or failing that to the one
        // that would take a click, so an object with only a click handler can still be clicked.
        var handler = ExecuteEvents.ExecuteHierarchy(over, p, EventHandlerKind.PointerDown)
                      ?? ExecuteEvents.GetEventHandler(over, EventHandlerKind.PointerClick);
        float now = Time.UnscaledTime;
        // Time is measured from the previous press, not the first: presses on one object at 1.0,
        // 1.2 and 1.4 seconds count 1, 2, 3.
        if (handler is not null && ReferenceEquals(handler, p.LastPress) && now - p.ClickTime < DoubleClickTime)
        {
            p.ClickCount++;
        }
        else
        {
            p.ClickCount = 1;
        }

        p.ClickTime = now;
        p.PointerPress = handler;
        p.RawPointerPress = over;
        p.PointerDrag = ExecuteEvents.GetEventHandler(over, EventHandlerKind.Drag);
        if (p.PointerDrag is not null)
        {
            ExecuteEvents.Execute(p.PointerDrag, p, EventHandlerKind.InitializePotentialDrag);
        }

        // Checked after the down event, so an object that selected itself there stays selected. A
        // press that finds no handler leaves the selection alone.
        if (handler is not null && !ReferenceEquals(system.CurrentSelected, handler))
        {
            system.SetSelectedGameObject(null, p);
        }
    }

    private void Drag(PointerEventData p, InputEventSystem system)
    {
        if (!p.Dragging)
        {
            float threshold = system.PixelDragThreshold;
            // Squared lengths avoid a square root. With a threshold of 10, a move of (6, 8) gives
            // 100, which is not below 100, so the drag begins.
            if (p.UseDragThreshold && (p.Position - p.PressPosition).LengthSquared() < threshold * threshold)
            {
                return;
            }

            ExecuteEvents.Execute(p.PointerDrag, p, EventHandlerKind.BeginDrag);
            p.Dragging = true;
            // When another object takes the drag, the pressed one gets its up event now and loses
            // the click. If both are the same object, the press stays and can still end in a
            // click.
            if (p.PointerPress is not null && !ReferenceEquals(p.PointerPress, p.PointerDrag))
            {
                ExecuteEvents.Execute(p.PointerPress, p, EventHandlerKind.PointerUp);
                p.EligibleForClick = false;
                p.PointerPress = null;
                p.RawPointerPress = null;
            }
        }

        if (p.IsPointerMoving)
        {
            ExecuteEvents.Execute(p.PointerDrag, p, EventHandlerKind.Drag);
        }
    }

    private static void Release(PointerEventData p, SceneObject? over)
    {
        ExecuteEvents.Execute(p.PointerPress, p, EventHandlerKind.PointerUp);
        var clickHandler = ExecuteEvents.GetEventHandler(over, EventHandlerKind.PointerClick);
        // A click needs the pointer to be released over the same click handler that was pressed.
        // Drop is sent only when no click was.
        if (p.PointerPress is not null && ReferenceEquals(p.PointerPress, clickHandler) && p.EligibleForClick)
        {
            ExecuteEvents.Execute(p.PointerPress, p, EventHandlerKind.PointerClick);
        }
        else if (p.Dragging && over is not null)
        {
            ExecuteEvents.ExecuteHierarchy(over, p, EventHandlerKind.Drop);
        }

        if (p.Dragging)
        {
            ExecuteEvents.Execute(p.PointerDrag, p, EventHandlerKind.EndDrag);
        }

        // Remembered for the click count of the next press; a press cancelled by a drag keeps the
        // earlier object.
        p.LastPress = p.PointerPress ?? p.LastPress;
        p.EligibleForClick = false;
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.Dragging = false;
        p.PointerDrag = null;
    }

    // Enter and exit follow the ancestry of the object under the pointer, like nested hover areas.
    private static void HandleHover(PointerEventData p, SceneObject? over)
    {
        if (ReferenceEquals(p.PointerEnter, over))
        {
            return;
        }

        var hovered = p.Hovered;
        // Backwards, so removing an entry does not shift those still to visit. Ancestors of the
        // new object stay: moving between two buttons of one panel exits the first button but not
        // the panel.
        for (int i = hovered.Count - 1; i >= 0; i--)
        {
            var h = hovered[i];
            if (over is null || !over.Transform.IsChildOf(h.Transform))
            {
                hovered.RemoveAt(i);
                ExecuteEvents.Execute(h, p, EventHandlerKind.PointerExit);
            }
        }

        p.PointerEnter = over;
        for (var t = over?.Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            // An object already hovered had its ancestors entered with it, so the climb can stop
            // here.
            if (hovered.Contains(o))
            {
                break;
            }

            hovered.Add(o);
            ExecuteEvents.Execute(o, p, EventHandlerKind.PointerEnter);
        }
    }
}
