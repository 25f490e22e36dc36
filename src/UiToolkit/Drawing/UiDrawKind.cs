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

    /// <summary>An engine object drawn at this place of the list (<see cref="UiDrawCommand.Texture"/> holds its wrapper).</summary>
    EngineObject,
}
