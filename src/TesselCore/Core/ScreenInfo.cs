using Engine.Host;

namespace TesselCore.Core;

/// <summary>Screen and design facts taken once, when first asked: sizes, aspects (height over width) and the default camera size.</summary>
public static class ScreenInfo
{
    /// <summary>World units per 100 design pixels.</summary>
    public const float PixelsPerUnit = 100f;

    static ScreenInfo() => Refresh();

    public static int DesignWidth { get; private set; }

    public static int DesignHeight { get; private set; }

    public static int ScreenWidth { get; private set; }

    public static int ScreenHeight { get; private set; }

    public static float DesignAspect { get; private set; }

    public static float ScreenAspect { get; private set; }

    /// <summary>Half the design height in world units.</summary>
    public static float DefaultOrthographicSize { get; private set; }

    public static float ScreenToDesignHeight { get; private set; }

    /// <summary>Takes the figures again (a test or a new window changes the screen).</summary>
    public static void Refresh()
    {
        (DesignWidth, DesignHeight) = EngineSettings.DesignResolution;
        ScreenWidth = Screen.Width;
        ScreenHeight = Screen.Height;
        DesignAspect = (float)DesignHeight / DesignWidth;
        ScreenAspect = (float)ScreenHeight / ScreenWidth;
        DefaultOrthographicSize = DesignHeight * 0.5f / PixelsPerUnit;
        ScreenToDesignHeight = (float)ScreenHeight / DesignHeight;
    }
}
