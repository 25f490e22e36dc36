namespace TesselCore.Platform;

public class AndroidPlatformOS : PlatformOSApi
{
    public override PlatformType GetPlatformType() => PlatformType.Android;
}
