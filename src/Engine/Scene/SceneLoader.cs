namespace Engine.Scene;

/// <summary>
/// Switches scenes: every root object not kept with <see cref="EngineObject.DontDestroyOnLoad"/> is destroyed,
/// then <see cref="Loaded"/> lets the game build the new scene.
/// </summary>
public static class SceneLoader
{
    public static string ActiveSceneName { get; private set; } = "Main";

    /// <summary>Scenes are built by code here, so the build lists none by file.</summary>
    public static int BuildSceneCount => 0;

    public static string ActiveScenePath => "Scenes/" + ActiveSceneName;

    /// <summary>-1: the scene is not in the build list.</summary>
    public static int ActiveSceneBuildIndex => -1;

    /// <summary>Scaled seconds when the active scene was loaded.</summary>
    public static float LoadedAtTime { get; private set; }

    /// <summary>Raised with the scene name after a load.</summary>
    public static event Action<string>? Loaded;

    public static void Load(string sceneName)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        var roots = World.Current.Roots.ToArray();
        foreach (var root in roots)
        {
            if (!root.SceneObject.KeepOnLoad)
            {
                root.SceneObject.DestroyNow();
            }
        }

        ActiveSceneName = sceneName;
        LoadedAtTime = Timing.Time.TimeSinceStart;
        var handlers = Loaded;
        if (handlers is null)
        {
            return;
        }

        foreach (Action<string> h in handlers.GetInvocationList())
        {
            try
            {
                h(sceneName);
            }
            catch (Exception e)
            {
                World.Report(e);
            }
        }
    }

    /// <summary>Loads during the next frame, before routines run.</summary>
    public static SceneLoadOperation LoadAsync(string sceneName)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        var op = new SceneLoadOperation(sceneName);
        World.Current.PendingSceneLoads.Add(op);
        return op;
    }

    internal static void Reset()
    {
        ActiveSceneName = "Main";
        LoadedAtTime = 0;
    }
}
