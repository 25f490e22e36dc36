namespace Engine.Host;

/// <summary>Engine-wide quality and run settings that the game applies at start-up; backends read them.</summary>
public static class QualitySettings
{
    public static int VSyncCount { get; set; }

    public static int AntiAliasing { get; set; }

    public static float LodBias { get; set; } = 1f;

    /// <summary>Seconds of no input before the screen may sleep; -1 never.</summary>
    public static int SleepTimeout { get; set; } = -1;

    public static bool RunInBackground { get; set; } = true;

    public static bool AutoSimulation { get; set; } = true;

    public static bool AutoSyncTransforms { get; set; } = true;

    public static bool EngineLoggerEnabled { get; set; } = true;

    /// <summary>Which log kinds the engine's logger passes; 7 admits all.</summary>
    public static int LogFilter { get; set; } = 7;

    /// <summary>Size the game renders at; zero means the window's own size.</summary>
    public static (int Width, int Height) RenderResolution { get; set; }

    public static bool FullScreen { get; set; }

    /// <summary>The quality levels by name, lowest first.</summary>
    public static IReadOnlyList<string> Names { get; } = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    /// <summary>The current level (an index into <see cref="Names"/>).</summary>
    public static int Level { get; private set; } = 3;

    /// <summary>Whether the last level change applied its expensive changes (anti-aliasing and the like).</summary>
    public static bool LastChangeWasExpensive { get; private set; }

    /// <summary>Switches to a level; an index outside the names is ignored.</summary>
    public static void SetQualityLevel(int level, bool applyExpensiveChanges)
    {
        if ((uint)level >= (uint)Names.Count)
        {
            return;
        }

        Level = level;
        LastChangeWasExpensive = applyExpensiveChanges;
    }
}
