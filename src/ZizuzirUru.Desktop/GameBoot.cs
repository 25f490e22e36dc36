using Engine.Scene;
using ZizuzirUru.Main;

namespace ZizuzirUru.Desktop;

/// <summary>Loads the game's first scene and runs its two start hooks, as the engine does on a phone.</summary>
public static class GameBoot
{
    public static void Start() => Start(null);

    /// <summary>Starts the game; with a UI name, that screen opens once the UI manager has started.</summary>
    public static void Start(string? openUI)
    {
        SceneLoader.Load(MainLauncher.MainSceneName);
        MainLauncher.SceneMain();
        MainLauncher.SceneLoadAfter();
        if (openUI != null)
        {
            OpenUIOnStart.Install(openUI);
        }
    }
}
