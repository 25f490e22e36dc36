using Engine.Scene;
using ZizuzirUru.Main.Startup;

namespace ZizuzirUru.Desktop;

/// <summary>Loads the game's first scene and runs its two start hooks, as the engine does on a phone.</summary>
public static class GameBoot
{
    public static void Start() => Start(null);

    public static void Start(string? openUI) => Start(openUI, false);

    /// <summary>
    /// Starts the game; with a UI name, that screen opens once the UI manager has started, and with the advert
    /// flag a simulated rewarded video plays then.
    /// </summary>
    public static void Start(string? openUI, bool showAdvert) => Start(openUI, showAdvert, 0);

    /// <summary>As above; a tap count above 0 taps the block that many times by itself.</summary>
    public static void Start(string? openUI, bool showAdvert, int autoTaps)
    {
        SceneLoader.Load(MainLauncher.MainSceneName);
        MainLauncher.SceneMain();
        MainLauncher.SceneLoadAfter();
        CompactAfterStart.Install();
        if (openUI != null && OpenDebugConsoleOnStart.Handles(openUI))
        {
            OpenDebugConsoleOnStart.Install(openUI);
        }
        else if (openUI != null)
        {
            OpenUIOnStart.Install(openUI);
        }

        if (showAdvert)
        {
            ShowAdvertOnStart.Install();
        }

        if (autoTaps > 0)
        {
            AutoTapOnStart.Install(autoTaps);
        }
    }
}
