using Engine.Audio;
using Engine.Content;
using Engine.Host;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scene;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Utils;
using UiToolkit.Packages;

namespace TesselCore.Assets;

/// <summary>
/// Owns loaded assets by path: the asset cache (filled by preloads and cached synchronous loads), the permanent
/// table of the per-owner loaders, the permanent-asset list the launch loads once, and the shared
/// <see cref="AssetLoader"/>. Its typed loads forward to <see cref="ResourcesLoader"/> and touch no table.
/// </summary>
public sealed class ResMgr : Singleton<ResMgr>
{
    public const string CacheMissPrefix = "[ResMgr]Del Cache Asset Is Null:";
    public const string PermanentMissPrefix = "[ResMgr]Del Dynamic Asset Cache Is Null:";
    public const string PackedBundleFolder = "/_AssetBundles/Android/assets/_res/assetbundle/";

    /// <summary>Only its byte length counts: the packed bundles start after this many bytes.</summary>
    public const string PackedBundleKey = "TesselCorePackedBundleKey-0123456789abcdefghijkl";

    private AssetLoader? sharedLoader;

    public TextureMap? textureMap;
    public AssetBundle? packedBundle;

    private readonly Dictionary<string, object?> assetCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> permanentAssets = new(StringComparer.Ordinal);
    private Dictionary<string, AssetKind> permanentAssetList = new(StringComparer.Ordinal);
    private readonly Subscriptions subs = new();

    /// <summary>Runs once the permanent assets are in, before message 9: the host's audio manager loads its clips here.</summary>
    public Action? PermanentAudioClipHook { get; set; }

    /// <summary>The loader this host's framework code shares; bound to this manager's cache.</summary>
    public AssetLoader GetAssetLoader() => sharedLoader ??= new AssetLoader(this);

    public void ReleaseAssetLoader()
    {
        sharedLoader?.Dispose();
        sharedLoader = null;
    }

    public override void Init()
    {
        base.Init();
        subs.Clear();
        subs.Add(() => Application.LowMemory += OnLowMemory, () => Application.LowMemory -= OnLowMemory);

        // Skeleton components read their data through the shared loader, so it sits in this manager's cache.
        Skeleton.SkeletonAssets.Resolve = path => GetAssetLoader().SyncLoad<Skeleton.SkeletonData>(path);
    }

    public override void Dispose()
    {
        subs.Clear();
        base.Dispose();
        ReleaseAssetLoader();
        assetCache.Clear();
        permanentAssets.Clear();
    }

    /// <summary>The launch's start-up asset stage: nothing to load, so message 8 goes out at once.</summary>
    public void InitAssets() => AppMsgDispatcher.In(Services).Dispatch(AppMsg.InitAssetsComplete);

    /// <summary>The launch's permanent-asset stage; message 9 follows once every listed asset is in the cache.</summary>
    public void InitPermanentAssets() => LoadPipelineMgr.In(Services).LoadPermanentAssets(permanentAssetList, OnPermanentAssetsLoaded);

    public void OnPermanentAssetsLoaded()
    {
        PermanentAssetStore.In(Services).CollectPermanentAssets();
        PermanentAudioClipHook?.Invoke();
        AppMsgDispatcher.In(Services).Dispatch(AppMsg.InitPermanentAssetsComplete);
    }

    public void SetPermanentAssetList(Dictionary<string, AssetKind> table) => permanentAssetList = table ?? new Dictionary<string, AssetKind>(StringComparer.Ordinal);

    public Dictionary<string, AssetKind> GetPermanentAssetList() => permanentAssetList;

    private ResourcesLoader? Loader => ResourcesLoader.In(Services);

    /// <summary>Hands a built request to the resources loader (the typed loads below build theirs the same way).</summary>
    public void LoadRequest(ResourcesLoadReq request) => Loader?.LoadInternal(request);

    /// <summary>The synchronous load of a kind, delivered as the kind delivers.</summary>
    public object? SyncLoadByKind(string path, AssetKind kind) => Loader?.SyncLoadByKind(path, kind);

    public void LoadAsset<T>(string path, Action<object?>? callback, bool isSync)
        where T : class => Loader?.Load<T>(path, callback, isSync);

    public void LoadObject(string path, Action<object?>? callback, bool isSync) => Loader?.LoadObject(path, callback, isSync);

    public void LoadTemplate(string path, Action<SceneTemplate?>? callback, bool isSync) => Loader?.LoadTemplate(path, callback, isSync);

    public void LoadInstance(string path, SceneObjectCallback? callback, bool isSync) => Loader?.LoadInstance(path, callback, isSync);

    public void LoadSprite(string path, Action<Sprite?>? callback, bool isSync) => Loader?.LoadSprite(path, callback, isSync);

    public void LoadTexture(string path, Action<Texture?>? callback, bool isSync) => Loader?.LoadTexture(path, callback, isSync);

    public void LoadAudioClip(string path, Action<AudioClip?>? callback, bool isSync) => Loader?.LoadAudioClip(path, callback, isSync);

    public void LoadTextAsset(string path, Action<TextAsset?>? callback, bool isSync) => Loader?.LoadTextAsset(path, callback, isSync);

    public void LoadMaterial(string path, Action<Material?>? callback, bool isSync) => Loader?.LoadMaterial(path, callback, isSync);

    public void LoadShader(string path, Action<Shader?>? callback, bool isSync) => Loader?.LoadShader(path, callback, isSync);

    public void LoadFont(string path, Action<Font?>? callback, bool isSync) => Loader?.LoadFont(path, callback, isSync);

    public void LoadVideoClip(string path, Action<VideoClip?>? callback, bool isSync) => Loader?.LoadVideoClip(path, callback, isSync);

    public void LoadAnimationController(string path, Action<AnimatorController?>? callback, bool isSync) => Loader?.LoadAnimationController(path, callback, isSync);

    public void LoadDataObject(string path, Action<DataObject?>? callback, bool isSync) => Loader?.LoadDataObject(path, callback, isSync);

    public T? SyncLoad<T>(string path)
        where T : class => Loader?.SyncLoad<T>(path);

    public object? SyncLoadObject(string path) => Loader?.SyncLoadObject(path);

    public SceneTemplate? SyncLoadTemplate(string path) => Loader?.SyncLoadTemplate(path);

    public Sprite? SyncLoadSprite(string path) => Loader?.SyncLoadSprite(path);

    public Texture? SyncLoadTexture(string path) => Loader?.SyncLoadTexture(path);

    public AudioClip? SyncLoadAudioClip(string path) => Loader?.SyncLoadAudioClip(path);

    public TextAsset? SyncLoadTextAsset(string path) => Loader?.SyncLoadTextAsset(path);

    public Material? SyncLoadMaterial(string path) => Loader?.SyncLoadMaterial(path);

    public Shader? SyncLoadShader(string path) => Loader?.SyncLoadShader(path);

    public Font? SyncLoadFont(string path) => Loader?.SyncLoadFont(path);

    public VideoClip? SyncLoadVideoClip(string path) => Loader?.SyncLoadVideoClip(path);

    public AnimatorController? SyncLoadAnimationController(string path) => Loader?.SyncLoadAnimationController(path);

    public DataObject? SyncLoadDataObject(string path) => Loader?.SyncLoadDataObject(path);

    public SceneObject? InstantiateTemplate(string path) => AssetConvert.NewCopy(SyncLoadTemplate(path));

    /// <summary>The name the game's own screens and tools use for <see cref="InstantiateTemplate"/>.</summary>
    public SceneObject? InstantiateObject(string path) => InstantiateTemplate(path);

    /// <summary>Adds the UI package read from the resource path; the name is not used.</summary>
    public UiPackage? LoadUIPackage(string name, string path)
    {
        _ = name;
        return UiPackage.AddPackage(path);
    }

    /// <summary>Adds the UI package that a loaded bundle holds as its first text asset.</summary>
    public UiPackage? LoadUIPackageFromBundle(AssetBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        foreach (var name in bundle.GetAllAssetNames())
        {
            if (bundle.LoadAsset<TextAsset>(name) is { } text)
            {
                return UiPackage.AddPackageFromText(text.Text, name);
            }
        }

        return null;
    }

    public void AddCacheAsset(string path, object? asset) => assetCache.TryAdd(path, asset);

    public bool HasCacheAsset(string path) => assetCache.ContainsKey(path);

    public T? GetCacheAsset<T>(string path)
        where T : class => assetCache.GetValueOrDefault(path) as T;

    public void RemoveCacheAsset(string path)
    {
        if (!assetCache.Remove(path))
        {
            LogUtil.LogError(CacheMissPrefix + path);
        }
    }

    public SceneObject? InstantiateCachedAsset(string path) => AssetConvert.NewCopy(assetCache.GetValueOrDefault(path));

    public List<string> GetCacheAssetPaths() => new(assetCache.Keys);

    public void AddPermanentAsset(string path, object? asset) => permanentAssets.TryAdd(path, asset);

    public bool HasPermanentAsset(string path) => permanentAssets.ContainsKey(path);

    public T? GetPermanentAsset<T>(string path)
        where T : class => permanentAssets.GetValueOrDefault(path) as T;

    public void RemovePermanentAsset(string path)
    {
        if (!permanentAssets.Remove(path))
        {
            LogUtil.LogError(PermanentMissPrefix + path);
        }
    }

    /// <summary>Empties the permanent table (every scene switch); the asset cache stays.</summary>
    public void ClearAssetCache() => permanentAssets.Clear();

    public List<string> GetPermanentAssetPaths() => new(permanentAssets.Keys);

    public void OnBeforeSwitchScene()
    {
    }

    /// <summary>Kept for the table models, which release their file after parsing; the cache owns nothing to free.</summary>
    public void UnloadAsset(string path) => _ = path;

    public void UnloadObject(object? asset) => Resources.Unload(asset);

    public AsyncOperation PurgeAssets(bool fullClean)
    {
        if (fullClean)
        {
            GCUtilCollect();
        }

        return Resources.UnloadUnusedAssets();
    }

    public void OnLowMemory()
    {
        Resources.UnloadUnusedAssets();
        GCUtilCollect();
    }

    public List<LoadedAssetInfo> FindAllLoadedObjects() => Resources.GetLoadedAssets();

    public static (string? BundleFileName, string AssetName) SplitAssetPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var slash = path.LastIndexOf('/');
        return (BundleNameRule.GetBundleFileName(path), slash < 0 ? path : path[(slash + 1)..]);
    }

    public static string? GetBundleFileName(string path) => BundleNameRule.GetBundleFileName(path);

    public AssetBundle? LoadPackedBundle(string name) =>
        RawBundleLoader.LoadFromFileWithKeyOffset(PathUtil.GetStreamingAssetsPath().TrimEnd('/') + PackedBundleFolder + name, PackedBundleKey);

    /// <summary>A new copy of the template the path's second segment names inside the bundle.</summary>
    public SceneObject? InstantiateFromBundle(AssetBundle bundle, string path)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var parts = (path ?? string.Empty).Split('/');
        return parts.Length < 2 ? null : AssetConvert.NewCopy(bundle.LoadAsset<SceneTemplate>(parts[1]));
    }

    private static void GCUtilCollect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }
}
