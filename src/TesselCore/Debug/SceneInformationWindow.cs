/*
 * Lists the active scene's name, path, build index and number of root objects as rows of an
 * inherited information page, querying the scene classes on each draw; the scene count and the
 * dirty, loaded and valid rows are fixed values.
 */
using Engine.Scene;

namespace TesselCore.Debug;

/// <summary>The console's page of the loaded scene.</summary>
public sealed class SceneInformationWindow : InformationWindow
{
    /// <summary>
    /// Reused as the buffer for each query, so drawing does not allocate a new list.
    /// </summary>
    private readonly List<SceneObject> roots = new();

    protected override string Title => "<b>Scene Information</b>";

    protected override void DrawRows()
    {
        SceneObject.GetRootObjects(roots);
        DrawItem("Scene Count", Text(1));
        DrawItem("Scene Count In Build Settings", Text(SceneLoader.BuildSceneCount));
        DrawItem("Active Scene Name", SceneLoader.ActiveSceneName);
        DrawItem("Active Scene Path", SceneLoader.ActiveScenePath);
        DrawItem("Active Scene Build Index", Text(SceneLoader.ActiveSceneBuildIndex));
        DrawItem("Active Scene Is Dirty", Text(false));
        DrawItem("Active Scene Is Loaded", Text(true));
        DrawItem("Active Scene Is Valid", Text(true));
        DrawItem("Active Scene Root Count", Text(roots.Count));
    }
}
