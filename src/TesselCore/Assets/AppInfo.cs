/*
 * Keeps the installation's identity as static, process-wide values that start at the defaults.
 * AppInfoLoader either resets them with SetDefaults or overwrites them one by one from JSON.
 */
namespace TesselCore.Assets;

/// <summary>Which application, channel and version this installation is; filled by <see cref="AppInfoLoader"/>.</summary>
public static class AppInfo
{
    public const string DefaultAppName = "开发环境";
    public const string DefaultChannelName = "内网测试";
    public const string DefaultAppVersion = "0.0.0";

    /// <summary>
    /// Null after a load whose JSON lacks the key, since the loader does not insist on the string
    /// fields.
    /// </summary>
    public static string? AppName { get; set; } = DefaultAppName;

    public static AppChannelType ChannelType { get; set; } = AppChannelType.LocalDebug;

    public static string? ChannelName { get; set; } = DefaultChannelName;

    public static bool IsRelease { get; set; }

    public static string? AppVersion { get; set; } = DefaultAppVersion;

    public static long BundleVersionCode { get; set; }

    /// <summary>
    /// Must cover each property, or a value from an earlier load would survive the reset.
    /// </summary>
    public static void SetDefaults()
    {
        AppName = DefaultAppName;
        ChannelType = AppChannelType.LocalDebug;
        ChannelName = DefaultChannelName;
        IsRelease = false;
        AppVersion = DefaultAppVersion;
        BundleVersionCode = 0;
    }
}
