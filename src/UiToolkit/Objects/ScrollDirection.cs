/*
 * Two scroll axes; Vertical comes first, so it is the default value.
 */
namespace UiToolkit.Objects;

public enum ScrollDirection
{
    Vertical,
    Horizontal,
}
