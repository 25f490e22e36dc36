using Engine.Scene;

namespace TesselCore.Core;

/// <summary>Names of the framework's root scene objects and the objects recorded under them.</summary>
public static class FrameRootNames
{
    public const string FrameRootName = "[TesselFrame]_v1.0.2_2021/7/29";
    public const string LauncherName = "[Launcher]";
    public const string EngineEventSystemName = "[EngineEventSystem]";
    public const string ApplicationName = "[Application]";
    public const string EngineSingletonName = "[EngineSingleton]";
    public const string MonoManagerName = "[MonoManager]";
    public const string DispatcherName = "[Dispatcher]";
    public const string LoaderName = "[Loader]";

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
