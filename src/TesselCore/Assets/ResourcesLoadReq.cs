namespace TesselCore.Assets;

/// <summary>One request of the resources loader.</summary>
public sealed class ResourcesLoadReq : LoadReqBase
{
#pragma warning disable IDE1006 // record fields shared with the loaders
    public string? path;
#pragma warning restore IDE1006
}
