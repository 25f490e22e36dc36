using Engine.Scene;

namespace TesselCore.UI;

/// <summary>
/// The word-art table of one language-dependent image: language codes and, in step, the picture of each as a
/// resource path or "ui://" address that a loader shows.
/// </summary>
public sealed class WordArtData : Behaviour
{
#pragma warning disable CA1002 // lists the authored data and the callers fill in place
    public List<string> language = new();

    public List<string> fonts = new();
#pragma warning restore CA1002

    /// <summary>The picture of a language code, or null when the table has none.</summary>
    public string? GetArt(string? languageCode)
    {
        if (languageCode is null)
        {
            return null;
        }

        int i = language.IndexOf(languageCode);
        return i >= 0 && i < fonts.Count ? fonts[i] : null;
    }
}
