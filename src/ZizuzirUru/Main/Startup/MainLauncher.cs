using System.Reflection;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.App;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.App;

namespace ZizuzirUru.Main.Startup;

/// <summary>The two start hooks of the first scene: creates the framework root and hands over to the entry.</summary>
public static class MainLauncher
{
    public const string MainSceneName = "0_Main";
    public const string EntryTypeName = "ZizuzirUru.Main.AppMain";
    public const string EntryMethodName = "Main";

    /// <summary>Engine version this build was made for; the desktop host reports its own.</summary>
    public const string ExpectedEngineVersion = "2019.2";

    private static bool mainRan;

    public static bool IsEnabled { get; set; } = true;

    /// <summary>The engine's version text, as the host reports it.</summary>
    public static string EngineVersion { get; set; } = "2019.2.7f2";

    public static void SceneMain()
    {
        if (IsEnabled && SceneLoader.ActiveSceneName == MainSceneName)
        {
            LogUtil.Log("<color=green>[MainLauncher]SceneMain</color>");
            Main();
        }
    }

    public static void SceneLoadAfter()
    {
        if (IsEnabled && SceneLoader.ActiveSceneName == MainSceneName)
        {
            LogUtil.Log("<color=green>[MainLauncher]SceneLoadAfter</color>");
        }
    }

    public static void Main()
    {
        if (mainRan)
        {
            return;
        }

        LogUtil.Log("<color=green>[MainLauncher]Main</color>");
        if (!EngineVersion.StartsWith(ExpectedEngineVersion, StringComparison.Ordinal))
        {
            LogUtil.LogWarning("[MainLauncher]Engine version " + EngineVersion + " does not match " + ExpectedEngineVersion);
        }

        mainRan = true;
        EngineSettings.StartTime = WallClock.LocalNow;
        AppEnvConfig.OnLauncherMain();
        PlatformBridges.PreInit();
        CreateRoots();
    }

    public static void CreateRoots()
    {
        var root = new SceneObject(FrameRootNames.FrameRootName);
        FrameRootNames.FrameRoot = root;
        root.AddComponent<TesselFrame>();
        PersistUtil.DontDestroy(root);

        var launcherObject = new SceneObject(FrameRootNames.LauncherName);
        FrameRootNames.Launcher = launcherObject;
        launcherObject.Transform.SetParent(root.Transform, false);
        launcherObject.AddComponent<EngineLauncher>().Init(OnLauncherReady);
    }

    /// <summary>Finds the game's entry by name, so the framework never references the game directly.</summary>
    public static void OnLauncherReady()
    {
        var type = typeof(MainLauncher).Assembly.GetType(EntryTypeName);
        var method = type?.GetMethod(EntryMethodName, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method == null)
        {
            LogUtil.LogError("[MainLauncher]Entry " + EntryTypeName + "." + EntryMethodName + " not found");
            return;
        }

        method.Invoke(null, null);
    }

    /// <summary>Lets a fresh engine run the launch again in the same process (tests, a restarted host).</summary>
    public static void ResetForNewRun() => mainRan = false;

}
