namespace TesselCore.Data;

/// <summary>Network facts shared by the framework.</summary>
public static class NetConst
{
    /// <summary>The channel bridge's network-available answer; filled when the bridge is set up.</summary>
    public static Func<bool>? NetAvailableProvider { get; set; }

    public static bool IsNetAvailable => NetAvailableProvider?.Invoke() ?? true;
}
