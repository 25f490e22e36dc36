namespace TesselCore.Net;

/// <summary>
/// What the connection needs of the game's build configuration: the server addresses, the two server paths and
/// the channel bridge's debug flag. The game fills it at start-up.
/// </summary>
public static class NetAppConfig
{
    public static string[] serverUrls = [];

    public static string releasePath = "/8006/";

    public static string debugPath = "/8056/";

    /// <summary>The channel bridge's debug flag.</summary>
    public static Func<bool>? IsDebugProvider { get; set; }

    /// <summary>True in the editor: detailed network lines are always written there.</summary>
    public static bool IsEditor { get; set; }

    public static bool IsDebug => IsDebugProvider?.Invoke() ?? false;
}
