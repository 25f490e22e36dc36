using TesselCore.Core;
using TesselCore.Net;
using TesselCore.UI;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main;

/// <summary>The presentation managers registered after the framework's, and the permanent assets of the launch.</summary>
public static class StartupPreload
{
    public static void RegisterManagers()
    {
        GlobalMgr.Instance.Register(UIMgr.Instance!);
    }

    public static void RegisterAll()
    {
        _ = UIMgr.Instance;
        UICommonRegister.RegisterBeforeStartUp();
        WSNetMgr.Instance.AddSendLogIgnore("C2S_heartbeat");
        WSNetMgr.Instance.AddReceiveLogIgnore("S2C_heartbeat");
    }

    public static void AfterStartUp()
    {
    }
}
