namespace TesselCore.Assets;

/// <summary>The typed front end of asset loading: answers from the resource manager's cache, records what it loads.</summary>
public sealed class AssetLoader : AssetLoaderBase
{
    /// <summary>A loader on the current host's manager; owners pass theirs.</summary>
    public AssetLoader()
        : this(ResMgr.Instance)
    {
    }

    public AssetLoader(ResMgr mgr)
        : base(mgr)
    {
    }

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
