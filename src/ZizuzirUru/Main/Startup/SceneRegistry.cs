using Engine.Host;
using TesselCore.Core.App;

namespace ZizuzirUru.Main.Startup;

public static class SceneRegistry
{
    public static void RegisterScenes(HostContext services)
    {
        var scenes = SceneMgr.In(services);
        scenes.AddScene(new GameplayScene());
        scenes.AddScene(new LobbyScene());
        scenes.AddScene(new MainScene());
    }
}
