using Engine.Timing;
using TesselCore.Core;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Startup;

namespace ZizuzirUru.Main;

/// <summary>The game's static entry, found by name by the launcher.</summary>
public static class AppMain
{
    public static void Main()
    {
        LogUtil.LogFormat("[AppMain]Main Time: {0}", Time.UnscaledTime);
        AppConfig.Apply();
        BuildVersion.Apply();
        var app = ZizuzirUrulication.Instance;
        if (app != null)
        {
            AppFacade.Start(app);
        }
    }
}
