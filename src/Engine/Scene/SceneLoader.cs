namespace Engine.Scene;

/// <summary>
/// Switches scenes: every root object not kept with <see cref="EngineObject.DontDestroyOnLoad"/> is destroyed,
/// then <see cref="Loaded"/> lets the game build the new scene.
/// </summary>
public static class SceneLoader
{
    public static string ActiveSceneName { get; private set; } = "Main";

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

    internal static void Reset() => ActiveSceneName = "Main";
}
