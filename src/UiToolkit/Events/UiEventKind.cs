namespace UiToolkit.Events;

/// <summary>The stage events an object can listen to.</summary>
public enum UiEventKind
{
    Click,
    TouchBegin,
    TouchMove,
    TouchEnd,
    RollOver,
    RollOut,
    DragStart,
    DragMove,
    DragEnd,
    Drop,
}
