namespace TesselCore.Data;

/// <summary>Network facts shared by the framework.</summary>
public static class NetConst
{
    /// <summary>Whether this host stores integers little-endian; the byte-order helpers swap only then.</summary>
    public static bool IsLittleEndian { get; set; } = BitConverter.IsLittleEndian;

    /// <summary>The channel bridge's network-available answer; filled when the bridge is set up.</summary>
    public static Func<bool>? NetAvailableProvider { get; set; }

    public static bool IsNetAvailable => NetAvailableProvider?.Invoke() ?? true;
}
