using System.Numerics;
using Engine.Input;
using Engine.Scene;

namespace Engine.EventSystems;

/// <summary>One pointer's state as the event system reports it to handlers.</summary>
public class PointerEventData : BaseEventData
{
    public PointerEventData(InputEventSystem? eventSystem)
        : base(eventSystem)
    {
    }

    public int PointerId { get; set; }

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    public PointerButton Button { get; set; }

    /// <summary>Clicks in a row on the same object: 2 for the second click of a double click.</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last click.</summary>
    public float ClickTime { get; set; }

    public bool EligibleForClick { get; set; }

    public bool Dragging { get; set; }

    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The object the pointer is over that takes enter and exit.</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>The object that took the press (its click handler, or its down handler).</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object hit when pressing, whether or not it handles the press.</summary>
    public SceneObject? RawPointerPress { get; set; }

    public SceneObject? LastPress { get; set; }

    public SceneObject? PointerDrag { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>Objects entered by this pointer, innermost first.</summary>
    public List<SceneObject> Hovered { get; } = new();

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
}
