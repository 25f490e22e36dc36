using Engine.Routines;

namespace Engine.Scene;

/// <summary>A scene load that happens during the next frame.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    internal void Run()
    {
        SceneLoader.Load(SceneName);
        Finish();
    }
}
