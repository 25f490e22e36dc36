using Engine.Host;

namespace TesselCore.Core.App;

public static class PlatformNames
{
    public const string Windows = "Windows";
    public const string Android = "Android";
    public const string IOS = "iOS";
    public const string OSX = "OSX";
    public const string Webgl = "Webgl";

    /// <summary>The folder name of the running platform; the desktop build counts as the Windows player.</summary>
    public static string? GetPlatformName() => Application.Platform switch
    {
        RuntimePlatform.Android => Android,
        RuntimePlatform.IOS => IOS,
        RuntimePlatform.Desktop => Windows,
        _ => null,
    };

    public static bool IsEditor() => false;
}
