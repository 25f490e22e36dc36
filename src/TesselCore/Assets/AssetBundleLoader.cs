/*
 * Serves typed asset requests from bundles, either at once or through routines. The Load methods
 * wrap their callback in a BundleLoadReq and meet in LoadInternal, which answers synchronous
 * requests through SyncGetAssetBundle and queues the others for OnGetAssetBundle; the SyncLoad
 * methods return the asset directly. Both ways open dependencies before the bundle itself. The
 * shared state lives in AssetBundleMgr: loadedBundles holds open bundles, while pendingRequests
 * and loadingBundles mark those that a routine is working on, so that other routines wait for
 * them.
 */
using System.Collections;
using Engine.Audio;
using Engine.Content;
using Engine.Rendering;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.Utils;

namespace TesselCore.Assets;

/// <summary>
/// Loads assets out of bundles by bundle and asset name, with every dependency the manifest lists. A bundle is
/// opened once; asynchronous requests for it queue behind one routine. Each delivered asset holds one reference to
/// its bundle, and each loaded bundle one reference to each of its dependencies.
/// </summary>
public sealed class AssetBundleLoader : SingletonMono<AssetBundleLoader>
{
    private AssetBundleMgr? bundleMgr;

    public override string LogTag => ResourcesLoader.LoaderTag;

    /// <summary>
    /// Fetched on first use if a call arrives before Create has run.
    /// </summary>
    private AssetBundleMgr Mgr => bundleMgr ??= AssetBundleMgr.In(Services);

    public override void Create()
    {
        base.Create();
        bundleMgr = AssetBundleMgr.In(Services);
    }

    /// <summary>
    /// Skips LoadKind because the asset type comes from T and not from the kind.
    /// </summary>
    public void Load<T>(string bundleName, string assetName, Action<object?>? callback, bool isSync)
        where T : class => LoadInternal(bundleName, assetName, new BundleLoadReq { kind = AssetKind.Generic, isSync = isSync, assetType = typeof(T), callback = callback });

    public void LoadObject(string bundleName, string assetName, Action<object?>? callback, bool isSync) => LoadKind(bundleName, assetName, AssetKind.Object, isSync, r => r.callback = callback);

    public void LoadTemplate(string bundleName, string assetName, Action<SceneTemplate?>? callback, bool isSync) => LoadKind(bundleName, assetName, AssetKind.Template, isSync, r => r.templateCallback = callback);

    public void LoadInstance(string bundleName, string assetName, SceneObjectCallback? callback, bool isSync) => LoadKind(bundleName, assetName, AssetKind.Instance, isSync, r => r.sceneObjectCallback = callback);

    public void LoadSprite(string bundleName, string assetName, Action<Sprite?>? callback, bool isSync) => LoadKind(bundleName, assetName, AssetKind.Sprite, isSync, r => r.spriteCallback = callback);

    public void LoadTexture(string bundleName, string assetName, Action<Texture?>? callback, bool isSync) => LoadKind(bundleName, assetName, AssetKind.Texture, isSync, r => r.textureCallback = callback);

    public void LoadAudioClip(string bundleName, string assetName, Action<AudioClip?>? callback, bool isSync) => LoadKind(bundleName, assetName, AssetKind.Audio, isSync, r => r.audioCallback = callback);

    public void LoadTextAsset(string bundleName, string assetName, Action<TextAsset?>? callback, bool isSync) => LoadKind(bundleName, assetName, AssetKind.Text, isSync, r => r.textCallback = callback);

    public void LoadMaterial(string bundleName, string assetName, Action<Material?>? callback, bool isSync) => LoadKind(bundleName, assetName, AssetKind.Material, isSync, r => r.materialCallback = callback);

    public void LoadShader(string bundleName, string assetName, Action<Shader?>? callback, bool isSync) => LoadKind(bundleName, assetName, AssetKind.Shader, isSync, r => r.shaderCallback = callback);

    public void LoadFont(string bundleName, string assetName, Action<Font?>? callback, bool isSync) => LoadKind(bundleName, assetName, AssetKind.Font, isSync, r => r.fontCallback = callback);

    public void LoadVideoClip(string bundleName, string assetName, Action<VideoClip?>? callback, bool isSync) => LoadKind(bundleName, assetName, AssetKind.Video, isSync, r => r.videoCallback = callback);

    public void LoadAnimationController(string bundleName, string assetName, Action<AnimatorController?>? callback, bool isSync) => LoadKind(bundleName, assetName, AssetKind.Animator, isSync, r => r.animatorCallback = callback);

    public void LoadDataObject(string bundleName, string assetName, Action<DataObject?>? callback, bool isSync) => LoadKind(bundleName, assetName, AssetKind.DataAsset, isSync, r => r.dataCallback = callback);

    /// <summary>
    /// Gives null when the bundle name does not resolve. Each call that reaches an open bundle adds
    /// a reference to it, so repeated calls for one asset add up.
    /// </summary>
    public T? SyncLoad<T>(string bundleName, string assetName)
        where T : class => Mgr.GetCheckABPakName(bundleName) is { } name ? SyncGetAssetBundle(name, assetName, typeof(T)) as T : null;

    public object? SyncLoadObject(string bundleName, string assetName) => SyncLoad<object>(bundleName, assetName);

    public SceneTemplate? SyncLoadTemplate(string bundleName, string assetName) => SyncLoad<SceneTemplate>(bundleName, assetName);

    public Sprite? SyncLoadSprite(string bundleName, string assetName) => SyncLoad<Sprite>(bundleName, assetName);

    public Texture? SyncLoadTexture(string bundleName, string assetName) => SyncLoad<Texture>(bundleName, assetName);

    public AudioClip? SyncLoadAudioClip(string bundleName, string assetName) => SyncLoad<AudioClip>(bundleName, assetName);

    public TextAsset? SyncLoadTextAsset(string bundleName, string assetName) => SyncLoad<TextAsset>(bundleName, assetName);

    public Material? SyncLoadMaterial(string bundleName, string assetName) => SyncLoad<Material>(bundleName, assetName);

    public Shader? SyncLoadShader(string bundleName, string assetName) => SyncLoad<Shader>(bundleName, assetName);

    public Font? SyncLoadFont(string bundleName, string assetName) => SyncLoad<Font>(bundleName, assetName);

    public VideoClip? SyncLoadVideoClip(string bundleName, string assetName) => SyncLoad<VideoClip>(bundleName, assetName);

    public AnimatorController? SyncLoadAnimationController(string bundleName, string assetName) => SyncLoad<AnimatorController>(bundleName, assetName);

    public DataObject? SyncLoadDataObject(string bundleName, string assetName) => SyncLoad<DataObject>(bundleName, assetName);

    /// <summary>The bundle opened as it is: no dependencies, not recorded, not counted.</summary>
    public AssetBundle? SyncLoadSingleAB(string bundleName) =>
        Mgr.GetBundlePath(bundleName) is { } path ? AssetBundle.LoadFromFile(path) : null;

    public T? SyncLoadAssetFormAB<T>(AssetBundle bundle, string assetName)
        where T : class => bundle?.LoadAsset<T>(assetName);

    public T? SyncLoadAssetFormAB<T>(string bundleName, string assetName)
        where T : class
    {
        var asset = SyncLoadSingleAB(bundleName)?.LoadAsset<T>(assetName);
        CheckLoadedAsset(asset, bundleName, assetName);
        return asset;
    }

    /// <summary>
    /// Only logs; callers still hand the null on.
    /// </summary>
    public static void CheckLoadedAsset(object? asset, string bundleName, string assetName)
    {
        if (asset == null)
        {
            LogUtil.LogErrorFormat("[AssetBundleLoader]Loaded Asset Is Null:{0}->{1}", bundleName, assetName);
        }
    }

    /// <summary>
    /// Completes the request in one of three ways: at once with null if the name does not resolve,
    /// before returning if it is synchronous, or later from a routine. Callers must therefore be
    /// ready for the callback to run inside this call.
    /// </summary>
    public void LoadInternal(string bundleName, string assetName, BundleLoadReq request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var name = Mgr.GetCheckABPakName(bundleName);
        // The resolved name is the key in all the manager's tables, so everything below uses it
        // and not the caller's spelling.
        request.bundleName = name;
        request.assetName = assetName;
        if (name == null)
        {
            request.Complete(null);
            return;
        }

        var type = request.assetType ?? typeof(object);
        if (request.isSync)
        {
            request.Complete(SyncGetAssetBundle(name, assetName, type));
            return;
        }

        // An entry means that a routine already serves this bundle, and its loop will also reach
        // requests appended now.
        if (Mgr.pendingRequests.TryGetValue(name, out var waiting))
        {
            waiting.Add(request);
            return;
        }

        // Entered before the routine starts, because the routine takes its work from this list and
        // later requests recognise it by the key.
        Mgr.pendingRequests[name] = new List<BundleLoadReq> { request };
        StartRoutine(OnGetAssetBundle(name));
    }

    /// <summary>
    /// Opens the bundle if needed, then answers the queued requests one after another in order of
    /// arrival. The name must already have its list in pendingRequests.
    /// </summary>
    public IEnumerator OnGetAssetBundle(string name)
    {
        var record = Mgr.GetLoadedBundle(name);
        if (record == null)
        {
            yield return LoadBundleAsync(name);
            // LoadBundleAsync returns no result; whether it succeeded shows only in the record.
            record = Mgr.GetLoadedBundle(name);
            if (record == null)
            {
                // Nothing will serve these requests now; answering null lets a waiting preload finish.
                if (Mgr.pendingRequests.Remove(name, out var dropped))
                {
                    foreach (var r in dropped)
                    {
                        r.Complete(null);
                    }
                }

                LogUtil.LogError("[AssetBundleLoader]OnGetAssetBundle Error: Dependency Incomplete " + name);
                yield break;
            }
        }

        if (!Mgr.pendingRequests.TryGetValue(name, out var requests))
        {
            Mgr.pendingRequests.Remove(name);
            LogUtil.LogError("[AssetBundleLoader]OnGetAssetBundle Error: LoadReqs Is Null " + name);
            yield break;
        }

        // Requests can be appended while the routine waits or a callback runs. An index with Count
        // read on each pass serves them too, where foreach would throw: if a second request
        // arrives during the first load, Count becomes 2 and i = 1 is handled.
        for (var i = 0; i < requests.Count; i++)
        {
            var request = requests[i];
            // Without an open bundle, load stays null, the wait is skipped and the request is
            // answered with null.
            AssetBundleRequest? load = record.GetBundle()?.LoadAssetAsync(request.assetName ?? string.Empty, request.assetType ?? typeof(object));
            if (load != null)
            {
                yield return load;
            }

            var asset = load?.Asset;
            CheckLoadedAsset(asset, name, request.assetName ?? string.Empty);
            // Counted before the callback, so the bundle is already held when the receiver gets
            // the asset.
            record.Retain();
            request.Complete(asset);
        }

        // Nothing yields between the last Count check and this removal, so no routine can queue a
        // request that would be lost. The next one finds no entry and starts a new routine.
        Mgr.pendingRequests.Remove(name);
    }

    /// <summary>
    /// Waits for the dependencies, then opens the bundle and records it. A missing path or a failed
    /// open leaves no entry in loadedBundles, which callers must check. Taking references on the
    /// new record is left to them.
    /// </summary>
    public IEnumerator LoadBundleAsync(string name)
    {
        var path = Mgr.GetBundlePath(name);
        yield return LoadDependenciesAsync(name);
        if (path == null)
        {
            yield break;
        }

        var open = AssetBundle.LoadFromFileAsync(path);
        yield return open;
        if (open.AssetBundle != null)
        {
            Mgr.loadedBundles[name] = new AssetBundleRef(name, open.AssetBundle, Mgr);
        }
    }

    /// <summary>
    /// Clears the mark set by LoadDependenciesAsync whether or not the bundle opened; routines
    /// waiting for this name would otherwise never stop if opening failed.
    /// </summary>
    public IEnumerator LoadDependencyBundleAsync(string name)
    {
        yield return LoadBundleAsync(name);
        Mgr.loadingBundles.Remove(name);
    }

    /// <summary>
    /// Takes one reference on each dependency that is open in the end. A dependency may be open
    /// already, be claimed by this routine, or be in the hands of another routine, which is then
    /// waited for.
    /// </summary>
    public IEnumerator LoadDependenciesAsync(string name)
    {
        var deps = Mgr.GetAllDependencies(name);
        if (deps.Length == 0)
        {
            yield break;
        }

        Mgr.loadedDependencies[name] = deps;
        foreach (var dep in deps)
        {
            if (Mgr.loadedBundles.TryGetValue(dep, out var loaded))
            {
                loaded.Retain();
                continue;
            }

            // A direct request marks its bundle in pendingRequests and a dependency load in
            // loadingBundles, so both must be free. The mark is set before the first yield, so
            // that another routine needing the same bundle waits and does not open it twice.
            if (!Mgr.pendingRequests.ContainsKey(dep) && !Mgr.loadingBundles.Contains(dep))
            {
                Mgr.loadingBundles.Add(dep);
                yield return LoadDependencyBundleAsync(dep);
                // Asked again because opening may have failed; such a dependency gets no reference
                // and the loop goes on to the next.
                if (Mgr.loadedBundles.TryGetValue(dep, out var opened))
                {
                    opened.Retain();
                }

                continue;
            }

            // Ends when the bundle is open or when both marks are gone, which is how a failed load
            // elsewhere releases this wait.
            while (!Mgr.loadedBundles.ContainsKey(dep) && (Mgr.loadingBundles.Contains(dep) || Mgr.pendingRequests.ContainsKey(dep)))
            {
                yield return YieldCache.endOfFrame;
            }

            if (Mgr.loadedBundles.TryGetValue(dep, out var other))
            {
                other.Retain();
            }
        }
    }

    /// <summary>
    /// Expects a name already resolved by GetCheckABPakName. Opens the bundle if it has no record,
    /// loads the asset and adds a reference for the caller; null with a logged error means that the
    /// bundle could not be opened.
    /// </summary>
    public object? SyncGetAssetBundle(string name, string assetName, Type type)
    {
        var record = Mgr.GetLoadedBundle(name);
        if (record == null)
        {
            SyncLoadBundle(name);
            record = Mgr.GetLoadedBundle(name);
            if (record == null)
            {
                LogUtil.LogError("[AssetBundleLoader]SyncGetAssetBundle Error: " + name);
                return null;
            }
        }

        var asset = record.GetBundle()?.LoadAsset(assetName, type);
        CheckLoadedAsset(asset, name, assetName);
        record.Retain();
        return asset;
    }

    public void SyncLoadBundle(string name)
    {
        SyncLoadDependencies(name);
        // Keeps an existing record, with the references counted on it, from being replaced by a
        // new one.
        if (Mgr.loadedBundles.ContainsKey(name))
        {
            return;
        }

        if (Mgr.GetBundlePath(name) is { } path && AssetBundle.LoadFromFile(path) is { } bundle)
        {
            Mgr.loadedBundles[name] = new AssetBundleRef(name, bundle, Mgr);
        }
    }

    /// <summary>
    /// Works with SyncLoadBundle by recursion. If A lists B and B lists C, C is opened first and
    /// referenced for B, then B is opened and referenced for A, and A comes last.
    /// </summary>
    public void SyncLoadDependencies(string name)
    {
        var deps = Mgr.GetAllDependencies(name);
        if (deps.Length == 0)
        {
            return;
        }

        Mgr.loadedDependencies[name] = deps;
        foreach (var dep in deps)
        {
            if (!Mgr.loadedBundles.ContainsKey(dep))
            {
                SyncLoadBundle(dep);
            }

            if (Mgr.loadedBundles.TryGetValue(dep, out var loaded))
            {
                loaded.Retain();
            }
        }
    }

    /// <summary>
    /// Builds the request for the typed Load methods. setCallback stores the caller's delegate in
    /// the request field for its kind, and must run before LoadInternal, which may complete the
    /// request immediately.
    /// </summary>
    private void LoadKind(string bundleName, string assetName, AssetKind kind, bool isSync, Action<BundleLoadReq> setCallback)
    {
        var request = new BundleLoadReq { kind = kind, isSync = isSync, assetType = kind == AssetKind.Sprite ? typeof(Sprite) : AssetTypes.ForKind(kind) };
        setCallback(request);
        LoadInternal(bundleName, assetName, request);
    }
}
