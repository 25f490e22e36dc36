using System.Numerics;
using Engine.Rendering;

namespace UiToolkit.Text;

/// <summary>Measures with the engine's renderer, so layout matches what is drawn.</summary>
public sealed class BackendTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(UiFont? font, string text, float size)
    {
        var f = font?.EngineFont as Font ?? RenderSystem.DefaultFont;
        return RenderSystem.Backend.MeasureText(f, text, size);
    }
}
