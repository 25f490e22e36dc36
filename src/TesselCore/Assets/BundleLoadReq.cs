namespace TesselCore.Assets;

/// <summary>One request of the bundle loader.</summary>
public sealed class BundleLoadReq : LoadReqBase
{
    public string? bundleName;
    public string? assetName;
    public string? pathName;
}
