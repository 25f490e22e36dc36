using TesselCore.Assets;
using TesselCore.Core.App;

namespace ZizuzirUru.Main;

/// <summary>The launch scene (id 0).</summary>
public sealed class MainScene : SceneBase
{
    private static AssetLoader? loader;

    public override int GetSceneId() => 0;

    public override int GetBuildSceneIndex() => 0;

    public override object? GetAssetLoader() => loader ??= new AssetLoader();

    public override void OnEnter()
    {
    }

    public override void OnExit()
    {
    }

    public override void OnSwitchSceneComplete(object? param)
    {
    }

    public override void Dispose()
    {
        loader?.Dispose();
        loader = null;
    }
}
