/*
 * Keeps the logical scenes by id and tracks the current one. A switch looks the scene up, makes it
 * current through SetCurrentScene, and only if that succeeds asks SceneSwitchMgr for the
 * engine-level switch, passing the scene's HandleSwitchComplete as the completion callback. Scenes
 * must be added before they are switched to.
 */
using TesselCore.UI;

namespace TesselCore.Core.App;

/// <summary>Makes one logical scene current and hands the engine-level switch to <see cref="SceneSwitchMgr"/>.</summary>
public sealed class SceneMgr : Singleton<SceneMgr>
{
    public Dictionary<int, SceneBase>? scenes = new();

    public SceneBase? currentScene;

    public void AddScene(SceneBase scene)
    {
        scenes ??= new Dictionary<int, SceneBase>();
        // The first scene registered under an id wins; a later one with the same id is ignored.
        scenes.TryAdd(scene.GetSceneId(), scene);
    }

    public SceneBase? GetScene(int id)
    {
        if (scenes != null && scenes.TryGetValue(id, out var scene))
        {
            return scene;
        }

        LogUtil.LogError("[SceneMgr]No Have This Scene: " + id);
        return null;
    }

    /// <summary>
    /// Returns false for null or the scene already current, which stops the callers from starting
    /// an engine switch. Otherwise the old scene exits first, and currentScene changes before Enter
    /// so that code run by Enter sees the new scene.
    /// </summary>
    public bool SetCurrentScene(SceneBase? scene)
    {
        if (scene == null)
        {
            LogUtil.LogError("[SceneMgr]Set Scene Failed: Scene Is Null");
            return false;
        }

        if (ReferenceEquals(scene, currentScene))
        {
            LogUtil.LogError("[SceneMgr]Set Scene Failed: Switch Repetitive Scene");
            return false;
        }

        currentScene?.Exit();
        currentScene = scene;
        scene.Enter();
        return true;
    }

    public void InitialMain()
    {
        if (scenes == null || scenes.Count == 0)
        {
            return;
        }

        LogUtil.LogFormat("[SceneMgr]Start To Init Main Scene {0} Idx", 0);
        var scene = GetScene(0);
        if (SetCurrentScene(scene))
        {
            SceneSwitchMgr.In(Services)?.SwitchInitialScene(0, scene!.HandleSwitchComplete);
        }
    }

    public void SwitchScene(int id)
    {
        LogUtil.LogFormat("[SceneMgr]Switch Scene To {0} Idx", id);
        var scene = GetScene(id);
        if (SetCurrentScene(scene))
        {
            // Windows are closed only after the switch is accepted, so a refused id leaves them
            // open. ExistingIn may give null, and then there is nothing to close.
            UIMgr.ExistingIn(Services)?.SwitchSceneCloseAllUI();
            SceneSwitchMgr.In(Services)?.SwitchScene(id, scene!.HandleSwitchComplete);
        }
    }

    public SceneBase? GetCurrentScene() => currentScene;

    /// <summary>
    /// Gives -1 when no scene is current.
    /// </summary>
    public int GetCurrentSceneId() => currentScene?.GetSceneId() ?? -1;

    public bool IsCurrentScene(int id) => currentScene != null && currentScene.GetSceneId() == id;

    public object? GetCurrentSceneLoader() => currentScene?.GetAssetLoader();

    /// <summary>
    /// Disposes the registered scenes without calling Exit on the current one. Afterwards GetScene
    /// finds nothing until AddScene creates a new table.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        if (scenes != null)
        {
            foreach (var scene in scenes.Values)
            {
                scene.Dispose();
            }

            scenes.Clear();
            scenes = null;
        }

        currentScene = null;
    }
}
