namespace TesselCore.Core.App;

/// <summary>The framework's application configuration; empty until the game fills it at entry.</summary>
public static class FrameAppConfig
{
    public static string? ProductWord { get; set; }

    public static string? DisplayName { get; set; }

    public static string? PackageId { get; set; }

    /// <summary>Shared with the game server; never logged.</summary>
    public static string? CipherKey { get; set; }

    /// <summary>Shared with the game server; never logged.</summary>
    public static string? CipherIv { get; set; }

    public static string? ServerPath { get; set; }

    public static string[]? ServerUrls { get; set; }

    public static string? ReleasePortSegment { get; set; }

    public static string? DebugPortSegment { get; set; }

    public static string? JavaPrefix { get; set; }

    public static string? CrashReporterAndroidId { get; set; }

    public static string? CrashReporterIosId { get; set; }

    public static bool WeakNetworkMode { get; set; }

    public static bool QueryJavaBuildInfo { get; set; }

    public static object[]? BridgeList { get; set; }

    public static Action? BeforeEnableHook { get; set; }

    public static Action? AfterRegisterHook { get; set; }

    public static Action? GameStartHook { get; set; }

    /// <summary>Runs before every connection attempt; a host whose server is still starting waits for it here.</summary>
    public static Action? BeforeConnectHook { get; set; }
}
