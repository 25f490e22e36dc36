namespace TesselCore.Assets;

/// <summary>One request of the resources loader.</summary>
public sealed class ResourcesLoadReq : LoadReqBase
{
    public string? path;
}
