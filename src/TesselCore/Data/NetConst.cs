namespace TesselCore.Data;

/// <summary>Network facts shared by the framework.</summary>
public static class NetConst
{
    /// <summary>Whether this host stores integers little-endian; the byte-order helpers swap only then.</summary>
    public static bool IsLittleEndian { get; set; } = BitConverter.IsLittleEndian;

    /// <summary>The channel bridge's network-available answer; filled when the bridge is set up.</summary>
    public static Func<bool>? NetAvailableProvider { get; set; }

    public static bool IsNetAvailable => NetAvailableProvider?.Invoke() ?? true;

    /// <summary>Remote root of the asset server for the current run environment; none in this build.</summary>
    public static string? assetServerRoot { get; set; }

    public static string? secondServerRoot { get; set; }

    /// <summary>Clears the server roots for the run environment (0 local debug, 1 net check, 2 net release).</summary>
    public static void InitEnvUrls(int environment)
    {
        if (environment is >= 0 and <= 2)
        {
            assetServerRoot = null;
            secondServerRoot = null;
        }
    }
}
