/*
 * Shape choices for vector art; ImageArt draws None as a rectangle.
 */
namespace UiToolkit.Objects;

public enum GraphShape
{
    None,
    Rect,
    RoundRect,
    Ellipse,
}
