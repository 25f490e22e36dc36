/*
 * Keeps reference-counted bundles loaded until their counts run out, and unloads a bundle together
 * with the dependencies it was holding. Init reads the manifest, whose names then decide what
 * UnloadBundle accepts. A release runs from ReleaseBundle to UnloadBundleRef to
 * ReleaseDependencies and back to ReleaseBundle for each dependency, so one call can unload a
 * whole chain. The public tables are keyed by bundle name with case-sensitive comparison, and the
 * two bulk unloads work from a copied list because the chain alters loadedBundles.
 */
using Engine.Content;
using TesselCore.Core;
using TesselCore.Utils;

namespace TesselCore.Assets;

/// <summary>
/// Which bundles exist (the manifest), which are loaded with their counts and dependencies, and which requests wait
/// for a bundle. The bundle loader fills the tables; releasing and unloading are done here.
/// </summary>
public sealed class AssetBundleMgr : Singleton<AssetBundleMgr>
{
    public string bundleRoot = string.Empty;
    public AssetBundleManifest? manifest;
    public readonly List<string> allBundleNames = new();
    /// <summary>
    /// Each name listed under a bundle is released once when that bundle is unloaded.
    /// </summary>
    public readonly Dictionary<string, string[]> loadedDependencies = new(StringComparer.Ordinal);
    public readonly Dictionary<string, AssetBundleRef> loadedBundles = new(StringComparer.Ordinal);
    /// <summary>
    /// While a name has an entry here, releasing it lowers the count but leaves the bundle loaded.
    /// </summary>
    public readonly Dictionary<string, List<BundleLoadReq>> pendingRequests = new(StringComparer.Ordinal);
    public readonly List<string> loadingBundles = new();
    public readonly List<string> residentBundles = new();
    private readonly List<AssetBundleRef> unloadScratch = new();

    /// <summary>Reads the manifest from the bundle root, then calls <paramref name="onDone"/>.</summary>
    public void Init(Action? onDone)
    {
        LogUtil.Log("[AssetBundleMgr]Init AssetBundle");
        bundleRoot = PathUtil.GetWwwPlatformPath();
        LoadManifest();
        // Runs even when the manifest could not be loaded, so a callback that needs it has to
        // check for null.
        onDone?.Invoke();
    }

    public void LoadManifest()
    {
        var platform = Core.App.PlatformNames.GetPlatformName() ?? string.Empty;
        var bundle = AssetBundleLoader.In(Services)?.SyncLoadSingleAB(platform);
        if (bundle == null)
        {
            LogUtil.LogError("[AssetBundleMgr]LoadManifest Error: " + GetBundlePath(platform));
            return;
        }

        manifest = bundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
        if (manifest != null)
        {
            allBundleNames.AddRange(manifest.GetAllAssetBundles());
        }

        // The manifest stays in use after this, so the bundle is let go with false, where the bulk
        // unloads pass true.
        bundle.Unload(false);
    }

    public void AddResidentBundle(string name)
    {
        if (!residentBundles.Contains(name))
        {
            residentBundles.Add(name);
        }
    }

    public bool IsResidentBundle(string name) => residentBundles.Contains(name);

    /// <summary>The lower-cased name when the manifest lists it; null with an error line otherwise.</summary>
    public string? GetCheckABPakName(string? name)
    {
        // Null becomes an empty name. The lookup is case-sensitive, so "UI/Main" is found only if
        // the manifest lists "ui/main".
        var lower = (name ?? string.Empty).ToLowerInvariant();
        if (allBundleNames.Contains(lower))
        {
            return lower;
        }

        LogUtil.LogError("[AssetBundleMgr]GetCheckABPakName Error:" + lower);
        return null;
    }

    /// <summary>The record of a loaded bundle whose recorded dependencies are all loaded too; null otherwise.</summary>
    public AssetBundleRef? GetLoadedBundle(string name)
    {
        if (!loadedBundles.TryGetValue(name, out var record))
        {
            return null;
        }

        // A bundle without an entry here counts as complete.
        if (loadedDependencies.TryGetValue(name, out var deps))
        {
            foreach (var dep in deps)
            {
                if (!loadedBundles.ContainsKey(dep))
                {
                    return null;
                }
            }
        }

        return record;
    }

    /// <summary>The bundle file of a manifest name, or null when the name would leave the bundle folder.</summary>
    public string? GetBundlePath(string name) => Engine.Content.ContentPath.Resolve(bundleRoot, name);

    /// <summary>
    /// Empty, not null, until a manifest has been loaded.
    /// </summary>
    public string[] GetAllDependencies(string name) => manifest?.GetAllDependencies(name) ?? Array.Empty<string>();

    public void UnloadBundle(string name, bool unloadAll)
    {
        var checkedName = GetCheckABPakName(name);
        if (checkedName != null)
        {
            ReleaseBundle(checkedName, unloadAll);
        }
    }

    public void ReleaseBundle(string name, bool unloadAll)
    {
        // Null also when a dependency is missing, in which case the count stays as it is.
        var record = GetLoadedBundle(name);
        if (record == null)
        {
            return;
        }

        record.Release();
        // If A at count 1 depends on B at count 1 and neither is resident or pending, releasing A
        // takes it to 0 and unloads it, which takes B to 0 and unloads it too.
        if (record.CanUnload() && !pendingRequests.ContainsKey(name))
        {
            UnloadBundleRef(record, unloadAll);
        }
    }

    public void UnloadBundleRef(AssetBundleRef record, bool unloadAll)
    {
        record.Unload(unloadAll);
        // Removed before the dependencies are released, so a cycle leading back to this name finds
        // no record and stops.
        loadedBundles.Remove(record.abName);
        ReleaseDependencies(record.abName, unloadAll);
    }

    public void ReleaseDependencies(string name, bool unloadAll)
    {
        // Taking the entry out first keeps the same dependencies from being released twice for one
        // load.
        if (loadedDependencies.Remove(name, out var deps))
        {
            foreach (var dep in deps)
            {
                ReleaseBundle(dep, unloadAll);
            }
        }
    }

    /// <summary>
    /// Picks up bundles that ReleaseBundle left loaded, such as one whose count reached 0 while a
    /// request was pending.
    /// </summary>
    public void UnloadReleasableBundles()
    {
        foreach (var record in loadedBundles.Values)
        {
            if (record.CanUnload() && !pendingRequests.ContainsKey(record.abName))
            {
                unloadScratch.Add(record);
            }
        }

        foreach (var record in unloadScratch)
        {
            // An earlier pass of this loop may already have unloaded this record as a dependency
            // of another.
            if (loadedBundles.ContainsKey(record.abName))
            {
                UnloadBundleRef(record, true);
            }
        }

        unloadScratch.Clear();
    }

    /// <summary>
    /// Ignores counts, resident marks and pending requests, unlike UnloadReleasableBundles.
    /// </summary>
    public void UnloadAllLoadedAB()
    {
        unloadScratch.AddRange(loadedBundles.Values);
        foreach (var record in unloadScratch)
        {
            if (loadedBundles.ContainsKey(record.abName))
            {
                UnloadBundleRef(record, true);
            }
        }

        unloadScratch.Clear();
        LogUtil.Log("[AssetBundleMgr]UnloadAllLoadedAB");
    }

    /// <summary>
    /// A new list, so a caller can unload while walking it; the records in it are the live ones.
    /// </summary>
    public List<AssetBundleRef> GetAllLoadedBundles() => new(loadedBundles.Values);

    public override void Dispose()
    {
        base.Dispose();
        // Has to come before the tables are cleared, since unloading reads loadedDependencies and
        // pendingRequests.
        UnloadAllLoadedAB();
        allBundleNames.Clear();
        loadedDependencies.Clear();
        pendingRequests.Clear();
        loadingBundles.Clear();
        residentBundles.Clear();
        manifest = null;
    }
}
