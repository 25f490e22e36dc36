using Engine.Scene;
using ZizuzirUru.Main;

namespace ZizuzirUru.Desktop;

/// <summary>Loads the game's first scene and runs its two start hooks, as the engine does on a phone.</summary>
public static class GameBoot
{
    public static void Start()
    {
        SceneLoader.Load(MainLauncher.MainSceneName);
        MainLauncher.SceneMain();
        MainLauncher.SceneLoadAfter();
    }
}
