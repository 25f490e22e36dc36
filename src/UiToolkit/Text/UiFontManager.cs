using Engine.Diagnostics;

namespace UiToolkit.Text;

/// <summary>The registry of fonts by alias, the default font and the text measurer in use.</summary>
public static class UiFontManager
{
    private static readonly Dictionary<string, UiFont> Fonts = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Warned = new(StringComparer.Ordinal);

    /// <summary>Alias of the font used when an object names none (or an unknown one).</summary>
    public static string DefaultFontName { get; set; } = string.Empty;

    /// <summary>Measures text; the renderer installs a real one, headless uses the approximation.</summary>
    public static ITextMeasurer Measurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>Raised when a font is registered, so texts using the alias lay out again.</summary>
    public static int Version { get; private set; }

    /// <summary>Registers a font under an alias (its own name when none is given); a later registration replaces it.</summary>
    public static void RegisterFont(UiFont font, string? alias = null)
    {
        ArgumentNullException.ThrowIfNull(font);
        Fonts[alias ?? font.Name] = font;
        Version++;
    }

    public static void UnregisterFont(string alias)
    {
        if (Fonts.Remove(alias))
        {
            Version++;
        }
    }

    public static bool HasFont(string alias) => Fonts.ContainsKey(alias);

    /// <summary>The font of an alias, else the default font, else null (the renderer's built-in font).</summary>
    public static UiFont? GetFont(string? alias)
    {
        if (!string.IsNullOrEmpty(alias) && Fonts.TryGetValue(alias, out var f))
        {
            return f;
        }

        if (!string.IsNullOrEmpty(alias) && alias != DefaultFontName && Warned.Add(alias))
        {
            EngineLog.Warning($"[UiToolkit] font {alias} is not registered; the default font draws it");
        }

        return !string.IsNullOrEmpty(DefaultFontName) && Fonts.TryGetValue(DefaultFontName, out var d) ? d : null;
    }

    public static void Clear()
    {
        Fonts.Clear();
        Warned.Clear();
        DefaultFontName = string.Empty;
        Version++;
    }
}
