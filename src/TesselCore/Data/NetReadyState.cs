namespace TesselCore.Data;

/// <summary>Session flags shared by the connection and the login.</summary>
public static class NetReadyState
{
    public static bool isLoginSucceed { get; set; }

    public static bool isGameShown { get; set; }

    public static bool allowReconnectDialog { get; set; } = true;

    /// <summary>The connection's connected flag; filled by the network manager.</summary>
    public static Func<bool>? ConnectedProvider { get; set; }

    public static bool CanSend => (ConnectedProvider?.Invoke() ?? false) && NetConst.IsNetAvailable && isLoginSucceed;

    public static void SetLoginSucceed(bool value) => isLoginSucceed = value;
}
