using TesselCore.Data.Crypto;

namespace ZizuzirUru.Main.App;

/// <summary>The build's own values. The cipher pair comes from the app secrets, not from code.</summary>
public static class AppEnvConfig
{
    public const bool WeakNetworkMode = false;
    public const bool QueryJavaBuildInfo = true;

    public static readonly string[] ServerUrls =
    {
        "wss://game.corvane.example/corvane/",
        "wss://play.corvane.example/corvane/",
        "wss://cdn-game.corvane.example/corvane/",
    };

    public static readonly object[]? BridgeList;

    /// <summary>Server addresses the host sets before the entry (the desktop's embedded server or its server setting).</summary>
    public static string[]? ServerUrlOverride { get; set; }

    public static string ProductWord => Rules.Net.ServerPaths.ProductWord;

    public static string DisplayName => "云杉拾金";

    public static string PackageId => "com.brambleworks.corvane";

    public static string CipherKey => AppSecrets.CipherKey;

    public static string CipherIv => AppSecrets.CipherIv;

    public static string ReleasePortSegment => Rules.Net.ServerPaths.ReleasePortSegment;

    public static string DebugPortSegment => Rules.Net.ServerPaths.DebugPortSegment;

    public static string ServerPath => "game.corvane.example/corvane";

    public static string JavaPrefix => "corvane";

    public static string CrashReporterAndroidId => "NoUseThisID!c2a9e7d04b";

    public static string CrashReporterIosId => "NoUseThisID!";

    public static void OnLauncherMain()
    {
    }

    public static void OnBeforeEnable()
    {
    }

    public static void OnAfterRegister()
    {
    }

    public static void OnGameStart()
    {
    }
}
