namespace Engine.EventSystems;

/// <summary>The kinds of event the event system executes on objects, one per handler interface.</summary>
public enum EventHandlerKind
{
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    PointerClick,
    InitializePotentialDrag,
    BeginDrag,
    Drag,
    EndDrag,
    Drop,
    Scroll,
    UpdateSelected,
    Select,
    Deselect,
    Move,
    Submit,
    Cancel,
}
