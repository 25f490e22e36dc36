using Engine.Scene;

namespace TesselCore.Core;

/// <summary>Names of the framework's root scene objects and the objects recorded under them.</summary>
public static class FrameRootNames
{
    public const string FrameName = "[TesselFrame]";
    public const string LauncherName = "[Launcher]";
    public const string EngineEventSystemName = "[EngineEventSystem]";
    public const string ApplicationName = "[Application]";
    public const string PlatformOSName = "[PlatformOS]";
    public const string ChannelName = "[Channel]";
    public const string EngineSingletonName = "[EngineSingleton]";
    public const string MonoManagerName = "[MonoManager]";
    public const string DispatcherName = "[Dispatcher]";
    public const string LoaderName = "[Loader]";
    public const string SingletonName = "[Singleton]";
    public const string WorldSpaceName = "[WorldSpace]";
    public const string CameraName = "[Camera]";
    public const string UIName = "[UI]";
    public const string UICacheName = "[UICache]";
    public const string GamePlayName = "[GamePlay]";

    /// <summary>The tween library's own root object.</summary>
    public const string TweenRootName = global::Tween.TweenManager.RootName;

    /// <summary>The delayed-invocation helper's own root object.</summary>
    public const string InvokeRootName = TesselCore.Utils.Invoke.DelayedInvoker.RootName;

    /// <summary>What the engine appends to the name of a copy.</summary>
    public const string CloneSuffix = "(Clone)";

    /// <summary>The framework root: its name, version and date joined.</summary>
    public const string FrameRootName = FrameName + "_v1.0.2_2021/7/29";

    /// <summary>Every root name, in the framework's order, the clone suffix last.</summary>
    public static IReadOnlyList<string> Names { get; } = new[]
    {
        FrameName, LauncherName, EngineEventSystemName, ApplicationName, PlatformOSName, ChannelName,
        EngineSingletonName, MonoManagerName, DispatcherName, LoaderName, SingletonName, WorldSpaceName,
        CameraName, UIName, UICacheName, GamePlayName, TweenRootName, InvokeRootName, CloneSuffix,
    };

    public static SceneObject? FrameRoot { get; set; }

    public static SceneObject? Launcher { get; set; }

    public static SceneObject? Application { get; set; }

    /// <summary>The holder under which every engine-side singleton is placed.</summary>
    public static SceneObject? EngineSingleton { get; set; }

    public static SceneObject? MonoManager { get; set; }

    public static SceneObject? Dispatcher { get; set; }

    public static SceneObject? Loader { get; set; }

    /// <summary>Records a group object created under the singleton holder, when it is one of the known groups.</summary>
    public static void RecordGroup(SceneObject group)
    {
        switch (group.Name)
        {
            case MonoManagerName:
                MonoManager = group;
                break;
            case DispatcherName:
                Dispatcher = group;
                break;
            case LoaderName:
                Loader = group;
                break;
        }
    }
}
