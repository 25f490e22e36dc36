/*
 * Names the vertical placements; Top, being zero, is the default value.
 */
namespace UiToolkit.Text;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
