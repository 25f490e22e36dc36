/*
 * Copies the static AppInfo values into a singleton when Init runs, or again when ReadAppInfo is
 * called. Until then the strings are null and VersionParts is empty. The two static helpers work
 * on any split version, not on this instance's state.
 */
using TesselCore.Assets;
using System.Globalization;

namespace TesselCore.Core.App;

/// <summary>The application's version information, copied from the packaged app information at init.</summary>
public sealed class VersionInfoMgr : Singleton<VersionInfoMgr>
{
    public ChannelEnv ChannelType { get; private set; }

    public string? AppName { get; private set; }

    public string? ChannelName { get; private set; }

    public bool IsRelease { get; private set; }

    public string? AppVersion { get; private set; }

    public long BundleVersionCode { get; private set; }

    public string[] VersionParts { get; private set; } = Array.Empty<string>();

    /// <summary>
    /// Third part as a number, or 0 when it is missing or does not parse: "1.4.12" gives 12, while
    /// "1.4" and "1.4.2b" give 0.
    /// </summary>
    public static int GetPatchNumber(string[] versionParts) =>
        versionParts.Length > 2 && int.TryParse(versionParts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var patch) ? patch : 0;

    public static string JoinVersion(string[] versionParts) => string.Join(".", versionParts);

    public override void Init()
    {
        base.Init();
        ReadAppInfo();
    }

    public void ReadAppInfo()
    {
        ChannelType = (ChannelEnv)AppInfo.ChannelType;
        AppName = AppInfo.AppName;
        ChannelName = AppInfo.ChannelName;
        IsRelease = AppInfo.IsRelease;
        AppVersion = AppInfo.AppVersion;
        BundleVersionCode = AppInfo.BundleVersionCode;
        // A null version splits into one empty part, so VersionParts is not null and its patch
        // number reads as 0.
        VersionParts = (AppVersion ?? string.Empty).Split('.');
    }
}
