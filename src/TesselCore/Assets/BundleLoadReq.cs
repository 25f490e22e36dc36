namespace TesselCore.Assets;

/// <summary>One pending request of the bundle loader.</summary>
public sealed class BundleLoadReq : LoadReqBase
{
    public string? bundleName;
    public string? assetName;
    public string? pathName;
}
