namespace TesselCore.Data;

/// <summary>Network facts shared by the framework.</summary>
public static class NetConst
{
    /// <summary>Whether this host stores integers little-endian; the byte-order helpers swap only then.</summary>
    public static bool IsLittleEndian { get; set; } = BitConverter.IsLittleEndian;

    /// <summary>The channel bridge's network-available answer; filled when the bridge is set up.</summary>
    public static Func<bool>? NetAvailableProvider { get; set; }

    public static bool IsNetAvailable => NetAvailableProvider?.Invoke() ?? true;

#pragma warning disable CA2211, IDE1006 // server roots known to the version updater by these names
    /// <summary>Remote root of the asset server for the current run environment; none in this build.</summary>
    public static string? assetServerRoot;

    public static string? secondServerRoot;
#pragma warning restore CA2211, IDE1006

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
