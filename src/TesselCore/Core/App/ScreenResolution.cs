/*
 * Takes the design size from the engine settings and the screen size from Screen in a static
 * constructor, then derives the aspects and scales from them. The constructor runs once, before
 * the first access to any member, so a later change of screen size is not picked up; only
 * CurrentScreenSize can be reassigned.
 */
using System.Globalization;
using System.Numerics;
using Engine.Host;

namespace TesselCore.Core.App;

/// <summary>Design and screen sizes, computed once at first use; the current size follows the HD mode.</summary>
public static class ScreenResolution
{
    static ScreenResolution()
    {
        DesignSize = new Vector2(EngineSettings.DesignResolution.Width, EngineSettings.DesignResolution.Height);
        BaseScreenSize = new Vector2(Screen.Width, Screen.Height);
        CurrentScreenSize = BaseScreenSize;
        // Half the design height divided by 100: a height of 1280 gives 6.4.
        CameraSize = DesignSize.Y * 0.5f / 100f;
        // Both aspects are height over width, so a portrait size gives more than 1.
        DesignAspect = DesignSize.Y / DesignSize.X;
        ScreenAspect = BaseScreenSize.Y / BaseScreenSize.X;
        SizeText = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", BaseScreenSize.X, BaseScreenSize.Y);
        HeightScale = BaseScreenSize.Y / DesignSize.Y;
    }

    public static Vector2 DesignSize { get; }

    public static Vector2 BaseScreenSize { get; }

    public static Vector2 CurrentScreenSize { get; set; }

    public static float CameraSize { get; }

    public static float DesignAspect { get; }

    public static float ScreenAspect { get; }

    public static string SizeText { get; }

    public static float HeightScale { get; }

    public static int GetDesignWidth() => EngineSettings.DesignResolution.Width;

    public static int GetDesignHeight() => EngineSettings.DesignResolution.Height;
}
