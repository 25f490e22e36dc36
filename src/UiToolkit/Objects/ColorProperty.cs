/*
 * Gives callers one colour to read or write by matching the object's type to the property that
 * holds its colour. Both switches must list the same kinds, or a colour written would not read
 * back.
 */
using Engine.Mathematics;

namespace UiToolkit.Objects;

/// <summary>The colour of an object whatever its kind (tint, text colour, fill, title colour).</summary>
public static class ColorProperty
{
    /// <summary>
    /// Kinds without a colour read as white.
    /// </summary>
    public static Color Get(UiObject o) => o switch
    {
        UiImage i => i.Color,
        UiTextField t => t.Color,
        UiGraph g => g.FillColor,
        UiLoader l => l.Color,
        UiButton b => b.TitleColor,
        UiLabel lb => lb.TitleColor,
        _ => Color.White,
    };

    /// <summary>
    /// Kinds without a colour ignore the write.
    /// </summary>
    public static void Set(UiObject o, Color c)
    {
        switch (o)
        {
            case UiImage i:
                i.Color = c;
                break;
            case UiTextField t:
                t.Color = c;
                break;
            case UiGraph g:
                g.FillColor = c;
                break;
            case UiLoader l:
                l.Color = c;
                break;
            case UiButton b:
                b.TitleColor = c;
                break;
            case UiLabel lb:
                lb.TitleColor = c;
                break;
        }
    }
}
