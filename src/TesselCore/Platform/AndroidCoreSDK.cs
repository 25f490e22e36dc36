namespace TesselCore.Platform;

/// <summary>The core SDK bridge of the Android app.</summary>
public class AndroidCoreSDK : CoreSDKBase
{
}
