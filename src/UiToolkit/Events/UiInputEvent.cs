using System.Numerics;

namespace UiToolkit.Events;

/// <summary>The touch or pointer facts of the event being dispatched.</summary>
public sealed class UiInputEvent
{
    public int TouchId { get; internal set; }

    /// <summary>Position in stage (screen pixel) coordinates.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>1 for a single click, 2 for a double click and so on.</summary>
    public int ClickCount { get; internal set; }

    public float X => Position.X;

    public float Y => Position.Y;
}
