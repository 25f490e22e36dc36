using System.Numerics;
using UiToolkit.Objects;

namespace UiToolkit.Stage;

/// <summary>What the stage remembers of one touch between frames: where it began, what it reached, drag and drop, clicks.</summary>
internal sealed class UiTouch
{
    public bool Down;
    public Vector2 Position;
    public Vector2 DownPosition;
    public UiObject? BeginTarget;
    public readonly List<UiObject> BeganChain = new();
    public readonly List<UiObject> Monitors = new();
    public bool ClickCancelled;
    public UiObject? DragTarget;
    public Vector2 DragStartPosition;
    public bool Dragging;
    public bool Dropping;
    public object? DropData;
    public UiObject? LastClickTarget;
    public float LastClickTime = -10f;
    public int ClickCount;
}
