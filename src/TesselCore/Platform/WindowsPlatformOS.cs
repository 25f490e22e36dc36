/*
 * Reports Window where the base class would answer None.
 */
namespace TesselCore.Platform;

public class WindowsPlatformOS : PlatformOSApi
{
    public override PlatformType GetPlatformType() => PlatformType.Window;
}
