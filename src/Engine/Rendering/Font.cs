using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A TrueType font by alias. The backend turns the bytes into glyphs on demand; without bytes the backend's
/// built-in font is used.
/// </summary>
public sealed class Font
{
    private FontCoverage? coverage;
    private IReadOnlyList<Font>? fallbacks;
    private bool? bold;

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

    /// <summary>The characters the font has glyphs for (none for the built-in font).</summary>
    public FontCoverage Coverage => coverage ??= Bytes is null ? FontCoverage.Empty : FontCoverage.Read(Bytes);

    /// <summary>True when the file says its weight is bold or heavier (600 and up).</summary>
    public bool IsBold => bold ??= Bytes is not null && WeightOf(Bytes) >= 600;

    /// <summary>
    /// Fonts asked, in order, for characters this font lacks; text is drawn in runs, each in the first font that has
    /// its characters.
    /// </summary>
    public IReadOnlyList<Font> Fallbacks
    {
        get => fallbacks ?? (IsBold && SharedBoldFallbacks.Count > 0 ? SharedBoldFallbacks : SharedFallbacks);
        set => fallbacks = value;
    }

    /// <summary>The fallbacks of every font that was given none of its own.</summary>
    public static IReadOnlyList<Font> SharedFallbacks { get; set; } = [];

    /// <summary>The fallbacks of every bold font that was given none of its own; when empty, bold fonts take <see cref="SharedFallbacks"/>.</summary>
    public static IReadOnlyList<Font> SharedBoldFallbacks { get; set; } = [];

    /// <summary>The font a character is drawn in: this one when it has the glyph or no fallback does.</summary>
    public Font For(int codepoint)
    {
        if (codepoint < 0x80 || Fallbacks.Count == 0 || Coverage.Has(codepoint))
        {
            return this;
        }

        foreach (var fallback in Fallbacks)
        {
            if (fallback.Coverage.Has(codepoint))
            {
                return fallback;
            }
        }

        return this;
    }

    /// <summary>What the backend keeps for this font (glyph atlases).</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Size in pixels of <paramref name="text"/> at <paramref name="fontSize"/> pixels per line.</summary>
    public Vector2 Measure(string text, float fontSize) => RenderSystem.Backend.MeasureText(this, text, fontSize);

    public override string ToString() => Alias;

    // The weight class of the OS/2 table; 400 (regular) when the file has none or cannot be read.
    private static int WeightOf(byte[] ttf)
    {
        try
        {
            int os2 = TrueTypeTables.Find(ttf, "OS/2"u8);
            return os2 < 0 ? 400 : TrueTypeTables.U16(ttf, os2 + 4);
        }
        catch (ArgumentOutOfRangeException)
        {
            return 400;
        }
    }
}
