using Engine.Scene;

namespace TesselCore.UI;

/// <summary>
/// The word-art table of one language-dependent image: language codes and, in step, the picture of each as a
/// resource path or "ui://" address that a loader shows.
/// </summary>
public sealed class WordArtData : Behaviour
{
#pragma warning disable IDE1006, CA1002 // authored list fields, named as the templates fill them
    public List<string> language = new();

    public List<string> fonts = new();
#pragma warning restore IDE1006, CA1002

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
