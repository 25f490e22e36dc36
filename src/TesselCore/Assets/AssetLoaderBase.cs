using Engine.Audio;
using Engine.Content;
using Engine.Rendering;
using Engine.Scene;
using TesselCore.Utils;

namespace TesselCore.Assets;

/// <summary>
/// Loads assets by path through <see cref="ResMgr"/>, answering at once from what the manager already holds, and
/// records every path it handed on so its owner can drop them from the cache later (<see cref="UnloadAll"/>).
/// </summary>
public abstract class AssetLoaderBase : IDisposable
{
    private readonly List<string> loadedPaths = new();

    /// <param name="mgr">The resource manager of the loader's host.</param>
    protected AssetLoaderBase(ResMgr mgr)
    {
        ArgumentNullException.ThrowIfNull(mgr);
        Mgr = mgr;
    }

    protected ResMgr Mgr { get; }

    /// <summary>Paths handed to the manager, in call order, repeats kept.</summary>
    public IReadOnlyList<string> LoadedPaths => loadedPaths;

    public bool IsDisposed { get; private set; }

    /// <summary>Loads of a kind for callers that hold a plain-object callback; Generic and unknown kinds answer null at once.</summary>
    public void LoadTypeAsset(string path, AssetKind kind, Action<object?>? callback, bool isSync)
    {
        if (kind is AssetKind.Generic || AssetTypes.ForKind(kind) is null)
        {
            callback?.Invoke(null);
            return;
        }

        var request = new ResourcesLoadReq { path = path, kind = kind, isSync = isSync, assetType = AssetTypes.ForKind(kind) };
        SetPlainCallback(request, callback);
        Load(request);
    }

    public void LoadAsset<T>(string path, Action<object?>? callback, bool isSync)
        where T : class => Load(new ResourcesLoadReq { path = path, kind = AssetKind.Generic, isSync = isSync, assetType = typeof(T), callback = o => callback?.Invoke(o as T) });

    public void LoadObject(string path, Action<object?>? callback, bool isSync) => LoadTyped(path, callback, AssetKind.Object, isSync, static (r, cb) => r.callback = cb);

    public void LoadTemplate(string path, Action<SceneTemplate?>? callback, bool isSync) => LoadTyped(path, callback, AssetKind.Template, isSync, static (r, cb) => r.templateCallback = cb);

    public void LoadInstance(string path, SceneObjectCallback? callback, bool isSync) => Load(Req(path, AssetKind.Instance, isSync, r => r.sceneObjectCallback = callback));

    public void LoadSprite(string path, Action<Sprite?>? callback, bool isSync) => Load(Req(path, AssetKind.Sprite, isSync, r => r.spriteCallback = callback));

    public void LoadTexture(string path, Action<Texture?>? callback, bool isSync) => LoadTyped(path, callback, AssetKind.Texture, isSync, static (r, cb) => r.textureCallback = cb);

    public void LoadAudioClip(string path, Action<AudioClip?>? callback, bool isSync) => LoadTyped(path, callback, AssetKind.Audio, isSync, static (r, cb) => r.audioCallback = cb);

    public void LoadTextAsset(string path, Action<TextAsset?>? callback, bool isSync) => LoadTyped(path, callback, AssetKind.Text, isSync, static (r, cb) => r.textCallback = cb);

    public void LoadMaterial(string path, Action<Material?>? callback, bool isSync) => LoadTyped(path, callback, AssetKind.Material, isSync, static (r, cb) => r.materialCallback = cb);

    public void LoadShader(string path, Action<Shader?>? callback, bool isSync) => LoadTyped(path, callback, AssetKind.Shader, isSync, static (r, cb) => r.shaderCallback = cb);

    public void LoadFont(string path, Action<Font?>? callback, bool isSync) => LoadTyped(path, callback, AssetKind.Font, isSync, static (r, cb) => r.fontCallback = cb);

    public void LoadVideoClip(string path, Action<VideoClip?>? callback, bool isSync) => LoadTyped(path, callback, AssetKind.Video, isSync, static (r, cb) => r.videoCallback = cb);

    public void LoadAnimationController(string path, Action<AnimatorController?>? callback, bool isSync) => LoadTyped(path, callback, AssetKind.Animator, isSync, static (r, cb) => r.animatorCallback = cb);

    public void LoadDataObject(string path, Action<DataObject?>? callback, bool isSync) => LoadTyped(path, callback, AssetKind.DataAsset, isSync, static (r, cb) => r.dataCallback = cb);

    /// <summary>The typed synchronous load of the kind (Instance a new copy); Generic and unknown kinds give null. The flag is not used.</summary>
    public object? SyncLoadByType(string path, AssetKind kind, bool isSync = true)
    {
        _ = isSync;
        return kind switch
        {
            AssetKind.Instance => LoadAndInstantiate(path),
            AssetKind.Generic => null,
            _ when AssetTypes.ForKind(kind) is null => null,
            _ => SyncLoadKind(path, kind),
        };
    }

    public T? SyncLoad<T>(string path)
        where T : class
    {
        if (TryGetStored(path, out var stored))
        {
            return stored as T;
        }

        var asset = Mgr.SyncLoad<T>(path);
        Record(path);
        OnSyncLoaded(path, asset);
        return asset;
    }

    public object? SyncLoadObject(string path) => SyncLoadKind(path, AssetKind.Object);

    public SceneTemplate? SyncLoadTemplate(string path) => SyncLoadKind(path, AssetKind.Template) as SceneTemplate;

    public SceneObject? LoadAndInstantiate(string path) => AssetConvert.NewCopy(SyncLoadTemplate(path));

    public Sprite? SyncLoadSprite(string path) => SyncLoadKind(path, AssetKind.Sprite) as Sprite;

    public Texture? SyncLoadTexture(string path) => SyncLoadKind(path, AssetKind.Texture) as Texture;

    public AudioClip? SyncLoadAudioClip(string path) => SyncLoadKind(path, AssetKind.Audio) as AudioClip;

    public TextAsset? SyncLoadTextAsset(string path) => SyncLoadKind(path, AssetKind.Text) as TextAsset;

    public Material? SyncLoadMaterial(string path) => SyncLoadKind(path, AssetKind.Material) as Material;

    public Shader? SyncLoadShader(string path) => SyncLoadKind(path, AssetKind.Shader) as Shader;

    public Font? SyncLoadFont(string path) => SyncLoadKind(path, AssetKind.Font) as Font;

    public VideoClip? SyncLoadVideoClip(string path) => SyncLoadKind(path, AssetKind.Video) as VideoClip;

    public AnimatorController? SyncLoadAnimationController(string path) => SyncLoadKind(path, AssetKind.Animator) as AnimatorController;

    public DataObject? SyncLoadDataObject(string path) => SyncLoadKind(path, AssetKind.DataAsset) as DataObject;

    /// <summary>The cached asset as T; null when absent or of another type.</summary>
    public T? GetAsset<T>(string path)
        where T : class => Mgr.GetCacheAsset<T>(path);

    /// <summary>The cached asset, loading it into the cache first when absent (a miss is cached as null).</summary>
    public T? SyncLoadAsset<T>(string path, AssetKind kind)
        where T : class
    {
        if (!Mgr.HasCacheAsset(path))
        {
            Mgr.AddCacheAsset(path, SyncLoadByType(path, kind));
        }

        return Mgr.GetCacheAsset<T>(path);
    }

    public SceneObject? LoadAndInstantiateCached(string path) => AssetConvert.NewCopy(SyncLoadAsset<SceneTemplate>(path, AssetKind.Template));

    /// <summary>Drops every recorded path from the cache (a miss line per path not cached); the record stays.</summary>
    public void UnloadAll()
    {
        foreach (var path in loadedPaths)
        {
            Mgr.RemoveCacheAsset(path);
        }
    }

    /// <summary>Forgets the recorded paths; nothing is unloaded.</summary>
    public void Release() => loadedPaths.Clear();

    public void Dispose()
    {
        loadedPaths.Clear();
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }

    /// <summary>What the manager already holds for the path, looked up before any load.</summary>
    protected abstract bool TryGetStored(string path, out object? asset);

    /// <summary>Runs after a synchronous load that went to the manager.</summary>
    protected virtual void OnSyncLoaded(string path, object? asset)
    {
    }

    // A stored asset answers inside the call without building a request, so a cache hit allocates nothing.
    private void LoadTyped<T>(string path, Action<T?>? callback, AssetKind kind, bool isSync, Action<ResourcesLoadReq, Action<T?>?> setCallback)
        where T : class
    {
        if (TryGetStored(path, out var stored))
        {
            callback?.Invoke(stored as T);
            return;
        }

        var request = new ResourcesLoadReq { path = path, isSync = isSync, kind = kind, assetType = AssetTypes.ForKind(kind) };
        setCallback(request, callback);
        Load(request);
    }

    private void Load(ResourcesLoadReq request)
    {
        var path = request.path ?? string.Empty;
        if (TryGetStored(path, out var stored))
        {
            request.Complete(stored);
            return;
        }

        Mgr.LoadRequest(request);
        Record(path);
    }

    private object? SyncLoadKind(string path, AssetKind kind)
    {
        if (TryGetStored(path, out var stored))
        {
            return kind switch
            {
                AssetKind.Sprite => AssetConvert.SpriteOf(stored),
                _ => AssetTypes.ForKind(kind)!.IsInstanceOfType(stored) ? stored : null,
            };
        }

        var asset = Mgr.SyncLoadByKind(path, kind);
        Record(path);
        OnSyncLoaded(path, asset);
        return asset;
    }

    private void Record(string path)
    {
        if (!IsDisposed)
        {
            loadedPaths.Add(path);
        }
    }

    private static void SetPlainCallback(ResourcesLoadReq r, Action<object?>? cb)
    {
        if (cb is null)
        {
            return;
        }

        r.callback = cb;
        r.templateCallback = o => cb(o);
        r.sceneObjectCallback = o => cb(o);
        r.spriteCallback = o => cb(o);
        r.textureCallback = o => cb(o);
        r.audioCallback = o => cb(o);
        r.textCallback = o => cb(o);
        r.materialCallback = o => cb(o);
        r.shaderCallback = o => cb(o);
        r.fontCallback = o => cb(o);
        r.videoCallback = o => cb(o);
        r.animatorCallback = o => cb(o);
        r.dataCallback = o => cb(o);
    }

    private static ResourcesLoadReq Req(string path, AssetKind kind, bool isSync, Action<ResourcesLoadReq> setCallback)
    {
        var request = new ResourcesLoadReq { path = path, isSync = isSync, kind = kind, assetType = AssetTypes.ForKind(kind) };
        setCallback(request);
        return request;
    }
}
