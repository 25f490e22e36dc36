namespace TesselCore.Platform;

/// <summary>The operating-system layer of one platform.</summary>
public class PlatformOSApi
{
    public virtual PlatformType GetPlatformType() => PlatformType.None;
}
