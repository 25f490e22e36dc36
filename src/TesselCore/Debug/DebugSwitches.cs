namespace TesselCore.Debug;

/// <summary>Debug settings read at launch: logging, the on-screen log viewer and its opening gesture.</summary>
public static class DebugSwitches
{
    public static bool LogEnabled { get; set; } = true;

    /// <summary>Off: no on-screen log viewer ships with this build; the debug console takes its place.</summary>
    public static bool LogViewerEnabled { get; set; }

    public static int LogViewerCircleCount { get; set; } = 10;
}
