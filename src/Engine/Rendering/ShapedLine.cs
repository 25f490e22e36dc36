namespace Engine.Rendering;

/// <summary>A line of text as the shaper placed it: glyphs in visual order (left to right) and its width.</summary>
public sealed class ShapedLine
{
    public ShapedLine(IReadOnlyList<ShapedGlyph> glyphs, float advance)
    {
        Glyphs = glyphs;
        Advance = advance;
    }

    public IReadOnlyList<ShapedGlyph> Glyphs { get; }

    /// <summary>Width of the line in units of the font size.</summary>
    public float Advance { get; }
}
