using Engine.Scene;
using TesselCore.UI;
using ZizuzirUru.UICommon;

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
        return opener;
    }

    protected override void Update()
    {
        if (UIMgr.ExistingInstance is not { IsStartUp: true })
        {
            return;
        }

        ScreenOpener.Open(UIName);
        EngineObject.Destroy(SceneObject);
    }
}
