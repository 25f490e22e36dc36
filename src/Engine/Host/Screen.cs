using Engine.Mathematics;

namespace Engine.Host;

/// <summary>Size of the screen (the window on a desktop) in pixels, as of the start of this frame.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 720;

    public static int Height { get; private set; } = 1280;

    public static float Dpi { get; private set; } = 96f;

    public static Rect SafeArea { get; private set; } = new(0, 0, 720, 1280);

    /// <summary>Frames per second the display shows; the desktop window assumes 60.</summary>
    public static int RefreshRate { get; set; } = 60;

    public static string Orientation => Height >= Width ? "Portrait" : "LandscapeLeft";

    public static string FullScreenMode => QualitySettings.FullScreen ? "FullScreenWindow" : "Windowed";

    public static float Brightness => 1f;

    public static bool CursorVisible => true;

    public static string CursorLockState => "None";

    public static bool AutorotateToPortrait => true;

    public static bool AutorotateToPortraitUpsideDown => false;

    public static bool AutorotateToLandscapeLeft => false;

    public static bool AutorotateToLandscapeRight => false;

    /// <summary>Parts of the screen a camera or notch covers; a desktop window has none.</summary>
    public static IReadOnlyList<Rect> Cutouts => [];

    /// <summary>The sizes the display offers: here the window's own.</summary>
    public static IReadOnlyList<(int Width, int Height, int RefreshRate)> Resolutions => [(Width, Height, RefreshRate)];

    /// <summary>Raised with the new width and height when the size changes.</summary>
    public static event Action<int, int>? Resized;

    internal static void Update(IHostBackend backend)
    {
        Dpi = backend.Dpi;
        SafeArea = backend.SafeArea;
        if (backend.Width == Width && backend.Height == Height)
        {
            return;
        }

        Width = backend.Width;
        Height = backend.Height;
        Resized?.Invoke(Width, Height);
    }

    internal static void Reset(IHostBackend backend)
    {
        Width = backend.Width;
        Height = backend.Height;
        Dpi = backend.Dpi;
        SafeArea = backend.SafeArea;
    }
}
