using Engine.Scene;

namespace TesselCore.Assets;

/// <summary>Ties a dynamic loader to a scene object: its record is released when the object is destroyed.</summary>
public sealed class DynamicAssetLoaderComponent : Behaviour
{
    private DynamicAssetLoader? loader;

    public void Set(DynamicAssetLoader dynamicLoader) => loader = dynamicLoader;

    protected override void OnDestroy()
    {
        loader?.Release();
        loader = null;
    }

    protected override void OnApplicationQuit() => loader = null;
}
