using System.Numerics;

namespace UiToolkit.Text;

/// <summary>Measuring without a renderer: a fixed advance per character (wide for CJK), good enough for layout headless.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public Vector2 Measure(UiFont? font, string text, float size)
    {
        var w = 0f;
        foreach (var ch in text)
        {
            w += ch >= 0x2E80 ? size : ch == ' ' ? size * 0.3f : size * 0.55f;
        }

        return new Vector2(w, size * 1.2f);
    }
}
