namespace TesselCore.Assets;

/// <summary>One request of the bundle loader.</summary>
public sealed class BundleLoadReq : LoadReqBase
{
#pragma warning disable IDE1006 // record fields shared with the loaders
    public string? bundleName;
    public string? assetName;
    public string? pathName;
#pragma warning restore IDE1006
}
