namespace TesselCore.Assets;

/// <summary>One pending request of the resources loader.</summary>
public sealed class ResourcesLoadReq : LoadReqBase
{
    public string? path;
}
