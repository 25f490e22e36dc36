using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Platform;

namespace ZizuzirUru.Channel;

/// <summary>
/// Chooses the platform bridges from the app configuration and starts them. A kind the configuration does not
/// name gets the bridge of the platform the engine runs on, so the desktop never runs on the Android bridge.
/// </summary>
public static class PlatformBridges
{
    public static void PreInit()
    {
        PlatformOSMgr.PreInit();
        CoreSDKMgr.PreInit();
    }

    public static void Init()
    {
        PlatformOSApi? os = null;
        BaseChannel? channel = null;
        CoreSDKBase? sdk = null;
        var list = FrameAppConfig.BridgeList;
        if (list != null)
        {
            foreach (var entry in list)
            {
                switch (entry)
                {
                    case PlatformOSApi o:
                        os = o;
                        break;
                    case BaseChannel c:
                        channel = c;
                        break;
                    case CoreSDKBase s:
                        sdk = s;
                        break;
                }
            }
        }

        var platform = Application.Platform;
        PlatformOSMgr.Init(os ?? DefaultPlatformOS(platform));
        ChannelFacade.Init(channel ?? DefaultChannel(platform));
        CoreSDKMgr.Init(sdk ?? DefaultCoreSDK(platform));
    }

    /// <summary>Android takes the managers' own default (null), which is the Android bridge.</summary>
    public static PlatformOSApi? DefaultPlatformOS(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.Desktop => new WindowsPlatformOS(),
        RuntimePlatform.IOS => new IOSPlatformOS(),
        _ => null,
    };

    public static BaseChannel? DefaultChannel(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.Desktop => new DesktopChannel(),
        RuntimePlatform.IOS => iOSChannel.DefaultNative != null ? new iOSChannel() : NoNative(new BaseChannel()),
        _ => null,
    };

    public static CoreSDKBase? DefaultCoreSDK(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.Desktop => new CoreSDKBase(),
        RuntimePlatform.IOS => IOSCoreSDK.DefaultNative != null ? new IOSCoreSDK() : NoNative(new CoreSDKBase()),
        _ => null,
    };

    // The iOS bridges call their native functions unguarded; without them linked the base answers instead.
    private static T NoNative<T>(T bridge)
    {
        LogUtil.LogWarning("[PlatformBridges]no native iOS functions linked; " + typeof(T).Name + " answers instead");
        return bridge;
    }

    public static void Dispose()
    {
        PlatformOSMgr.Dispose();
        CoreSDKMgr.Dispose();
    }
}
