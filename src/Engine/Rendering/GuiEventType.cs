namespace Engine.Rendering;

/// <summary>Which pass the GUI hook is running: a key event (nothing is drawn) or the repaint.</summary>
public enum GuiEventType
{
    Repaint,
    KeyDown,
    KeyUp,
}
