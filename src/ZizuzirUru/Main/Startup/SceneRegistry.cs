/*
 * Creates the gameplay, lobby and main scenes for one host context and adds them to its scene
 * manager.
 */
using Engine.Host;
using TesselCore.Core.App;

namespace ZizuzirUru.Main.Startup;

public static class SceneRegistry
{
    public static void RegisterScenes(HostContext services)
    {
        var scenes = SceneMgr.In(services);
        scenes.AddScene(new GameplayScene(services));
        scenes.AddScene(new LobbyScene(services));
        scenes.AddScene(new MainScene(services));
    }
}
