using Engine.Timing;

namespace TesselCore.Core;

/// <summary>
/// The framework's engine settings: build flags, delays, languages and versions, with the limits the start-up
/// applies to the engine. Statics with their build defaults; <see cref="Init"/> runs at every enable.
/// </summary>
public static class EngineSettings
{
    public const int HFRFrameRate = 60;
    public const int NormalFrameRate = 45;
    public const float HDResolutionFactor = 1.0f;
    public const float ReducedResolutionFactor = 0.9f;
    public const int ScreenSleepTimeout = -1;
    public const int VSyncCount = 0;
    public const int EngineLogFilter = 7;
    public const float ProgressStepConst = 0.022222222f;
    public const float FullProgress = 100.0f;

    public static string? PackageId { get; set; }

    public static bool DebugMode { get; set; } = true;

    public static string AppVersion { get; set; } = "null";

    public static string? BuildStamp { get; set; }

    public static string? LocalConfigVersion { get; set; }

    public static string? ServerConfigVersion { get; set; }

    public static string? ServerConfigFileName { get; set; }

    public static bool UsePackagedAssets { get; set; } = true;

    public static bool DebugToolsEnabled { get; set; } = true;

    public static bool HotUpdateAssets { get; set; }

    public static bool DebugConsoleEnabled { get; set; }

    public static bool ProfilerOverlayEnabled { get; set; }

    public static bool EngineLogEnabled { get; set; } = true;

    public static bool LogEnabled { get; set; } = true;

    public static float FrameTime { get; set; } = 1f / 60f;

    public static bool HasAssetPackage { get; set; } = true;

    public static (int Width, int Height) DesignResolution { get; set; } = (720, 1280);

    public static bool ApplyEngineSettings { get; set; } = true;

    public static bool ParseConfigAtInit { get; set; }

    public static bool AllowRollbackConfig { get; set; }

    public static string JavaPlayerClass { get; set; } = "com.tessel.engine.player.EnginePlayerActivity";

    public static bool ChannelDebug { get; set; } = true;

    public static BuildMode BuildType { get; set; } = BuildMode.Debug;

    public static int VersionCode { get; set; } = 2;

    public static bool InterstitialReady { get; set; } = true;

    public static bool RewardedVideoReady { get; set; } = true;

    public static bool MultiLanguage { get; set; } = true;

    public static string CurrentLanguage { get; set; } = "en";

    public static string DeviceLanguage { get; set; } = "en";

    public static string FallbackLanguage { get; set; } = "en";

    public static bool CheckAppUpdateOnLogin { get; set; } = true;

    public static float SdkCallDelay { get; set; } = 0.5f;

    public static bool DelayedProgress { get; set; } = true;

    public static float ProgressStep { get; set; } = 1f / 45f;

    public static float ProgressCompleteDelay { get; set; } = 0.5f;

    public static float GameStartDelay { get; set; } = 0.5f;

    /// <summary>Ctrl and UICtrl names kept closed by the module registry; empty as built.</summary>
    public static List<string> ClosedModules { get; } = new();

    public static bool InstallCheck { get; set; }

    public static int VersionInfoCode { get; set; }

    public static string[]? VersionNameParts { get; set; }

    public static string[] AssetVersion { get; set; } = { "0", "0", "0" };

    public static string[] NewAssetVersion { get; set; } = { "0", "0", "0" };

    public static DateTime StartTime { get; set; }

    /// <summary>Version name the platform reports for the app; the desktop host fills it.</summary>
    public static string ReportedAppVersion { get; set; } = "1.0.0";

    public static void Init()
    {
        AppVersion = ReportedAppVersion;
        RefreshFrameTime();
        UsePackagedAssets = true;
        HotUpdateAssets = false;
        DebugToolsEnabled = true;
    }

    /// <summary>Seconds per frame at the target rate; an unset rate (-1) keeps the current value.</summary>
    public static void RefreshFrameTime()
    {
        if (Time.TargetFrameRate > 0)
        {
            FrameTime = 1f / Time.TargetFrameRate;
        }
    }

    /// <summary>Copies the version manager's values: install check, version code and the split version name.</summary>
    public static void CopyVersionInfo(bool installCheck, int versionCode, string[] versionNameParts)
    {
        InstallCheck = installCheck;
        VersionInfoCode = versionCode;
        VersionNameParts = versionNameParts;
    }
}
