using System.Numerics;

namespace UiToolkit.Text;

/// <summary>Measures a single line of text at a size, in the same units as the size.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(UiFont? font, string text, float size);
}
