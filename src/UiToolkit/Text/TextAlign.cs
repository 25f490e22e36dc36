/*
 * Picks each line's horizontal place; TextLayout turns Left into Right for wrapped right-to-left
 * text.
 */
namespace UiToolkit.Text;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
