using TesselCore.Core.App;
using TesselCore.Platform;

namespace ZizuzirUru.Channel;

/// <summary>Chooses the platform bridges from the app configuration and starts them.</summary>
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

        PlatformOSMgr.Init(os);
        ChannelFacade.Init(channel);
        CoreSDKMgr.Init(sdk);
    }

    public static void Dispose()
    {
        PlatformOSMgr.Dispose();
        CoreSDKMgr.Dispose();
    }
}
