using TesselCore.Core.App;

namespace ZizuzirUru.Main.Startup;

public static class SceneRegistry
{
    public static void RegisterScenes()
    {
        var scenes = SceneMgr.Instance;
        scenes.AddScene(new GameplayScene());
        scenes.AddScene(new LobbyScene());
        scenes.AddScene(new MainScene());
    }
}
