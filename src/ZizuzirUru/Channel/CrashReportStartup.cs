using Engine.Host;
using TesselCore.Core;
using TesselCore.Data;

namespace ZizuzirUru.Channel;

/// <summary>Starts the crash reporter with the app id of the running platform; placeholder ids leave it off.</summary>
public static class CrashReportStartup
{
    public const int SceneTag = 3450;

    public static string? DefaultChannel { get; private set; }

    public static string? DefaultVersion { get; private set; }

    public static string? DefaultUser { get; private set; }

    public static string? AndroidAppId { get; private set; }

    public static string? IosAppId { get; private set; }

    public static bool IsStarted { get; private set; }

    public static ICrashReporter Reporter { get; set; } = new LogOnlyCrashReporter();

    public static void SetDefaults(string? channel, string? version, string? user)
    {
        DefaultChannel = channel;
        DefaultVersion = version;
        DefaultUser = user;
    }

    public static void Start(string? androidId, string? iosId)
    {
        var id = Application.Platform switch
        {
            RuntimePlatform.Android => androidId,
            RuntimePlatform.IOS => iosId,
            _ => null,
        };

        // The ids of this build are placeholders ("NoUseThisID!…"), so the reporter stays off in it.
        if (string.IsNullOrEmpty(id) || id.Contains("No", StringComparison.Ordinal))
        {
            return;
        }

        AndroidAppId = androidId;
        IosAppId = iosId;
        Reporter.Start(id, DefaultChannel, DefaultVersion, DefaultUser, SceneTag);
        IsStarted = true;
        LogUtil.Log("[CrashReportStartup]crash reporter started, app id: " + SensitiveDataMask.Mask(id));
    }

    /// <summary>The reporter's channel text: the language, marked "debug_" in a debug build.</summary>
    public static string ChannelText(BaseChannel channel) =>
        (channel.IsDebug() ? "debug_" : string.Empty) + channel.GetLanguage();
}
