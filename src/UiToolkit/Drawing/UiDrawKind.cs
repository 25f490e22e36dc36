namespace UiToolkit.Drawing;

/// <summary>What one draw command draws.</summary>
public enum UiDrawKind
{
    Rect,
    RoundRect,
    Ellipse,
    Texture,
    Text,
    PushClip,
    PopClip,
}
