namespace TesselCore.Assets;

/// <summary>
/// A loader for dynamic content: the permanent table is asked before the cache, and every synchronous load lands
/// in the permanent table (a miss too), so later loads of the path by any dynamic loader answer at once.
/// </summary>
public sealed class DynamicAssetLoader : AssetLoaderBase
{
    /// <summary>A loader on the current host's manager; owners pass theirs.</summary>
    public DynamicAssetLoader()
        : this(ResMgr.Instance)
    {
    }

    public DynamicAssetLoader(ResMgr mgr)
        : base(mgr)
    {
    }

    public T? GetPermanentAsset<T>(string path)
        where T : class => Mgr.GetPermanentAsset<T>(path);

    protected override bool TryGetStored(string path, out object? asset)
    {
        if (Mgr.HasPermanentAsset(path))
        {
            asset = Mgr.GetPermanentAsset<object>(path);
            return true;
        }

        if (Mgr.HasCacheAsset(path))
        {
            asset = Mgr.GetCacheAsset<object>(path);
            return true;
        }

        asset = null;
        return false;
    }

    protected override void OnSyncLoaded(string path, object? asset) => Mgr.AddPermanentAsset(path, asset);
}
