namespace TesselCore.Assets;

/// <summary>The typed front end of asset loading: answers from the resource manager's cache, records what it loads.</summary>
public sealed class AssetLoader : AssetLoaderBase
{
    public const bool IsResourcesMode = true;
    public const bool IsSyncMode = false;

    protected override bool TryGetStored(string path, out object? asset)
    {
        if (Mgr.HasCacheAsset(path))
        {
            asset = Mgr.GetCacheAsset<object>(path);
            return true;
        }

        asset = null;
        return false;
    }
}
