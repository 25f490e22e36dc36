using Engine.Scene;
using TesselCore.Data.Config;
using TesselCore.UI;
using ZizuzirUru.Main.Startup;

namespace ZizuzirUru.Desktop;

/// <summary>Waits for the UI manager to start, then opens one screen by its UI name, once.</summary>
public sealed class OpenUIOnStart : Behaviour
{
    public string UIName { get; private set; } = string.Empty;

    public static OpenUIOnStart Install(string uiName)
    {
        var obj = new SceneObject("Open UI On Start");
        EngineObject.DontDestroyOnLoad(obj);
        var opener = obj.AddComponent<OpenUIOnStart>();
        opener.UIName = uiName;

        // The first-play guide would close the screen asked for, and the start-up popups would cover it.
        ZizuzirUru.UICommon.GuidanceModel.SkipForThisRun = true;
        ZizuzirUru.Main.Startup.CommonInitCtrl.SkipPopupsForThisRun = true;
        return opener;
    }

    protected override void Update()
    {
        // Screens read the tables when they open, so they wait for the tables as well as for the UI.
        if (UIMgr.ExistingIn(Services) is not { IsStartUp: true } || ConfigMgr.ExistingIn(Services) is not { IsClientParseStarted: true })
        {
            return;
        }

        ScreenOpener.Open(Services, UIName);
        EngineObject.Destroy(SceneObject);
    }
}
