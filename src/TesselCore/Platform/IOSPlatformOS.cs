namespace TesselCore.Platform;

public class IOSPlatformOS : PlatformOSApi
{
    public override PlatformType GetPlatformType() => PlatformType.iOS;
}
