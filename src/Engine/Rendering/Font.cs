using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A TrueType font by alias. The backend turns the bytes into glyphs on demand; without bytes the backend's
/// built-in font is used.
/// </summary>
public sealed class Font
{
    public Font(string alias, byte[]? ttf)
    {
        Alias = alias;
        Bytes = ttf;
    }

    /// <summary>The backend's built-in font.</summary>
    public static Font Default { get; } = new("default", null);

    public string Alias { get; }

    /// <summary>The TTF file, or null for the built-in font.</summary>
    public byte[]? Bytes { get; }

    /// <summary>What the backend keeps for this font (glyph atlases).</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Size in pixels of <paramref name="text"/> at <paramref name="fontSize"/> pixels per line.</summary>
    public Vector2 Measure(string text, float fontSize) => RenderSystem.Backend.MeasureText(this, text, fontSize);

    public override string ToString() => Alias;
}
