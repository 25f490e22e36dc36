/*
 * Turns a path and an asset kind into a load through Resources, either returned directly or
 * delivered through a request's callback. The callback methods build a ResourcesLoadReq and hand
 * it to LoadInternal, which picks the type to load and then either completes the request at once
 * or starts a routine that completes it later. The SyncLoad methods skip the request and go to the
 * private SyncLoad, which alone reads and fills the set of missing paths. DecryptSyncLoad stands
 * apart: it reads from the packed bundle held by ResMgr and shares only the miss logging.
 */
using System.Collections;
using Engine.Audio;
using Engine.Content;
using Engine.Rendering;
using Engine.Scene;
using TesselCore.Core;
using TesselCore.Utils;

namespace TesselCore.Assets;

/// <summary>
/// Loads assets from the packaged resources by relative path, synchronously or on a later frame, typed by kind.
/// It keeps no cache of its own; a path found missing by a synchronous load is remembered for the run, so the miss
/// is logged once.
/// </summary>
public sealed class ResourcesLoader : SingletonMono<ResourcesLoader>
{
    public const string LoaderTag = "[Loader]";
    public const string NullAssetFormat = "[ResourcesLoader]Load Asset Is Null:{0}";

    /// <summary>
    /// Keyed by type as well as path, because a path that has no Sprite may still load as a
    /// Texture. Entries are not removed, so a recorded pair keeps returning null from synchronous
    /// loads on this instance.
    /// </summary>
    private readonly HashSet<(Type, string)> missing = new();

    public override string LogTag => LoaderTag;

    /// <summary>
    /// Generic says nothing about the type, so typeof(T) travels in assetType, which LoadInternal
    /// prefers over the type derived from the kind.
    /// </summary>
    public void Load<T>(string path, Action<object?>? callback, bool isSync)
        where T : class => LoadInternal(new ResourcesLoadReq { path = path, isSync = isSync, kind = AssetKind.Generic, assetType = typeof(T), callback = callback });

    public void LoadObject(string path, Action<object?>? callback, bool isSync) => LoadInternal(Req(path, AssetKind.Object, isSync, r => r.callback = callback));

    public void LoadTemplate(string path, Action<SceneTemplate?>? callback, bool isSync) => LoadInternal(Req(path, AssetKind.Template, isSync, r => r.templateCallback = callback));

    public void LoadInstance(string path, SceneObjectCallback? callback, bool isSync) => LoadInternal(Req(path, AssetKind.Instance, isSync, r => r.sceneObjectCallback = callback));

    /// <summary>
    /// The type that Req stores for a sprite is not the one loaded: LoadInternal replaces it after
    /// checking whether the path names a template.
    /// </summary>
    public void LoadSprite(string path, Action<Sprite?>? callback, bool isSync) => LoadInternal(Req(path, AssetKind.Sprite, isSync, r => r.spriteCallback = callback));

    public void LoadTexture(string path, Action<Texture?>? callback, bool isSync) => LoadInternal(Req(path, AssetKind.Texture, isSync, r => r.textureCallback = callback));

    public void LoadAudioClip(string path, Action<AudioClip?>? callback, bool isSync) => LoadInternal(Req(path, AssetKind.Audio, isSync, r => r.audioCallback = callback));

    public void LoadTextAsset(string path, Action<TextAsset?>? callback, bool isSync) => LoadInternal(Req(path, AssetKind.Text, isSync, r => r.textCallback = callback));

    public void LoadMaterial(string path, Action<Material?>? callback, bool isSync) => LoadInternal(Req(path, AssetKind.Material, isSync, r => r.materialCallback = callback));

    public void LoadShader(string path, Action<Shader?>? callback, bool isSync) => LoadInternal(Req(path, AssetKind.Shader, isSync, r => r.shaderCallback = callback));

    public void LoadFont(string path, Action<Font?>? callback, bool isSync) => LoadInternal(Req(path, AssetKind.Font, isSync, r => r.fontCallback = callback));

    public void LoadVideoClip(string path, Action<VideoClip?>? callback, bool isSync) => LoadInternal(Req(path, AssetKind.Video, isSync, r => r.videoCallback = callback));

    public void LoadAnimationController(string path, Action<AnimatorController?>? callback, bool isSync) => LoadInternal(Req(path, AssetKind.Animator, isSync, r => r.animatorCallback = callback));

    public void LoadDataObject(string path, Action<DataObject?>? callback, bool isSync) => LoadInternal(Req(path, AssetKind.DataAsset, isSync, r => r.dataCallback = callback));

    /// <summary>
    /// The cast gives null, not an exception, when the loaded asset is not a T.
    /// </summary>
    public T? SyncLoad<T>(string path)
        where T : class => SyncLoad(path, typeof(T)) as T;

    public object? SyncLoadObject(string path) => SyncLoad<object>(path);

    public SceneTemplate? SyncLoadTemplate(string path) => SyncLoad<SceneTemplate>(path);

    /// <summary>
    /// Returns a new copy on each successful call, whereas SyncLoadTemplate returns the template
    /// itself.
    /// </summary>
    public SceneObject? SyncLoadInstance(string path) => AssetConvert.NewCopy(SyncLoadTemplate(path));

    /// <summary>The sprite renderer's sprite when the path names a template, else the picture's sprite.</summary>
    public Sprite? SyncLoadSprite(string path) => AssetConvert.SpriteOf(SyncLoad(path, SpriteSourceType(path)));

    public Texture? SyncLoadTexture(string path) => SyncLoad<Texture>(path);

    public AudioClip? SyncLoadAudioClip(string path) => SyncLoad<AudioClip>(path);

    public TextAsset? SyncLoadTextAsset(string path) => SyncLoad<TextAsset>(path);

    public Material? SyncLoadMaterial(string path) => SyncLoad<Material>(path);

    public Shader? SyncLoadShader(string path) => SyncLoad<Shader>(path);

    public Font? SyncLoadFont(string path) => SyncLoad<Font>(path);

    public VideoClip? SyncLoadVideoClip(string path) => SyncLoad<VideoClip>(path);

    public AnimatorController? SyncLoadAnimationController(string path) => SyncLoad<AnimatorController>(path);

    public DataObject? SyncLoadDataObject(string path) => SyncLoad<DataObject>(path);

    /// <summary>The synchronous load of a kind, delivered as the kind delivers (Instance a new copy); null for Generic
    /// and values outside the kinds.</summary>
    public object? SyncLoadByKind(string path, AssetKind kind) => kind switch
    {
        AssetKind.Instance => SyncLoadInstance(path),
        AssetKind.Sprite => SyncLoadSprite(path),
        AssetKind.Generic => null,
        _ => AssetTypes.ForKind(kind) is { } type ? SyncLoad(path, type) : null,
    };

    /// <summary>The asset of the packed bundle that the texture map lists for the path; null with the miss line otherwise.</summary>
    public T? DecryptSyncLoad<T>(string path)
        where T : class
    {
        // Goes to the bundle without consulting the missing set, so a repeated miss is logged
        // again on each call. The bundle, the map and an entry for the path must all be present
        // before a load is tried.
        var mgr = ResMgr.In(Services);
        T? asset = null;
        if (mgr.packedBundle is { } bundle && mgr.textureMap?.assetNames is { } names && names.TryGetValue(path, out var assetName))
        {
            asset = bundle.LoadAsset<T>(assetName);
        }

        CheckLoadedAsset(asset, path);
        return asset;
    }

    /// <summary>
    /// Only logs; the null still reaches the caller or the request, so callers must handle it.
    /// </summary>
    public static void CheckLoadedAsset(object? asset, string path)
    {
        if (asset == null)
        {
            LogUtil.LogErrorFormat(NullAssetFormat, path);
        }
    }

    /// <summary>
    /// With isSync set, the request is completed before this method returns, so its callback can
    /// run inside the caller's own call. Otherwise the caller gets control back and the routine
    /// completes the request. A null request throws, while a null path is loaded as an empty one.
    /// </summary>
    public void LoadInternal(ResourcesLoadReq request)
    {
        ArgumentNullException.ThrowIfNull(request);
        var path = request.path ?? string.Empty;
        // A sprite always has its type worked out from the path. Other kinds use the request's own
        // type, then the kind's type, then object, so a hand-built Texture request without
        // assetType still loads as the type AssetTypes gives for Texture.
        var type = request.kind == AssetKind.Sprite ? SpriteSourceType(path) : request.assetType ?? AssetTypes.ForKind(request.kind) ?? typeof(object);
        if (request.isSync)
        {
            request.Complete(SyncLoad(path, type));
            return;
        }

        StartRoutine(LoadAsyncRoutine(request, path, type));
    }

    private object? SyncLoad(string path, Type type)
    {
        // A known miss returns before both the load and the log. For example, two SyncLoadFont
        // calls on an absent path give one Resources.Load and one error line; the second call
        // stops here.
        if (missing.Contains((type, path)))
        {
            return null;
        }

        var asset = Resources.Load(path, type);
        if (asset == null)
        {
            missing.Add((type, path));
        }

        CheckLoadedAsset(asset, path);
        return asset;
    }

    /// <summary>
    /// Neither reads nor fills the missing set, so an asynchronous request tries the load even
    /// after a synchronous miss, and logs its own failure.
    /// </summary>
    private IEnumerator LoadAsyncRoutine(ResourcesLoadReq request, string path, Type type)
    {
        var operation = Resources.LoadAsync(path, type);
        // The asset is read only after the routine resumes, since the operation has to finish
        // first. The request is then completed even when the asset is null, so a waiting caller
        // still hears of the failure.
        yield return operation;
        var asset = operation.Asset;
        CheckLoadedAsset(asset, path);
        request.Complete(asset);
    }

    /// <summary>
    /// A template wins when the path has both a template and a picture. The type chosen here also
    /// becomes part of the key in the missing set.
    /// </summary>
    private static Type SpriteSourceType(string path) =>
        Resources.Exists<SceneTemplate>(path) ? typeof(SceneTemplate) : typeof(Sprite);

    /// <summary>
    /// Each kind has its own callback field on the request, so the caller passes a small setter
    /// that fills the matching one.
    /// </summary>
    private static ResourcesLoadReq Req(string path, AssetKind kind, bool isSync, Action<ResourcesLoadReq> setCallback)
    {
        var request = new ResourcesLoadReq { path = path, isSync = isSync, kind = kind, assetType = AssetTypes.ForKind(kind) };
        setCallback(request);
        return request;
    }
}
