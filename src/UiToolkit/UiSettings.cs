using Engine.Mathematics;
using UiToolkit.Text;

namespace UiToolkit;

/// <summary>Toolkit-wide settings.</summary>
public static class UiSettings
{
    /// <summary>Colour of the layer drawn behind the topmost modal window.</summary>
    public static Color ModalLayerColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Whether a touched window comes to the front of the root.</summary>
    public static bool BringWindowToFrontOnClick { get; set; } = true;

    /// <summary>Sound every button plays on click unless it has its own (an engine audio clip).</summary>
    public static object? ButtonSound { get; set; }

    public static float ButtonSoundVolumeScale { get; set; } = 1f;

    /// <summary>Volume of every toolkit sound (0 silences them).</summary>
    public static float SoundVolume { get; set; } = 1f;

    /// <summary>Whether the toolkit plays its sounds at all.</summary>
    public static bool SoundEnabled { get; set; } = true;

    /// <summary>Plays a clip at a volume; the audio side installs it.</summary>
    public static Action<object, float>? SoundPlayer { get; set; }

    /// <summary>Draw text outlines with eight offsets instead of four.</summary>
    public static bool EnhancedTextOutline { get; set; }

    public static string DefaultFont
    {
        get => UiFontManager.DefaultFontName;
        set => UiFontManager.DefaultFontName = value ?? string.Empty;
    }
}
