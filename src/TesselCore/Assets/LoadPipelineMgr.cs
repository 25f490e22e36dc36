using System.Collections;
using TesselCore.Core;
using TesselCore.Core.App;
using TesselCore.UI;
using TesselCore.Utils;

namespace TesselCore.Assets;

/// <summary>
/// Loads whole tables of assets ahead of use, a few per frame, into the resource manager's cache: a scene's preload
/// group (one at a time, once per id until released) and, once at start-up, the permanent assets.
/// </summary>
public sealed class LoadPipelineMgr : Singleton<LoadPipelineMgr>
{
    private readonly Dictionary<int, AssetLoader> loaders = new();
    private bool isPreLoading;
    private int preLoadTotal;
    private int preLoadedCount;
    private int loadsPerFrame = MainThreadUtil.GetFixedSix();
    private Action<int, int>? onProgress;
    private Action? onPreLoadComplete;
    private int currentPreLoadId;
    private int permanentLoadedCount;
    private int permanentTotal;
    private Action? onPermanentComplete;

    public bool IsPreLoading => isPreLoading;

    public override void Init()
    {
        base.Init();
        loadsPerFrame = MainThreadUtil.GetFixedSix();
    }

    public override void Dispose()
    {
        base.Dispose();
        loaders.Clear();
    }

    public int GetCurrentPreLoadId() => currentPreLoadId;

    public void PreLoad(int id, AssetLoader loader, IReadOnlyDictionary<string, AssetKind>? table, Action<int, int>? onProgress, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(loader);
        if (isPreLoading)
        {
            LogUtil.LogError("[LoadPipelineMgr]Error:PreLoading Now");
            return;
        }

        if (loaders.ContainsKey(id))
        {
            LogUtil.LogError("[LoadPipelineMgr]Error:Repeat PreLoad " + id);
            return;
        }

        LogUtil.Log("[LoadPipelineMgr]PreLoad: " + currentPreLoadId);
        onPreLoadComplete = onComplete;
        if (table is null || table.Count == 0)
        {
            OnAllPreLoadComplete();
            return;
        }

        currentPreLoadId = id;
        isPreLoading = true;
        preLoadTotal = table.Count;
        this.onProgress = onProgress;
        loaders[id] = loader;
        Start(OnStartPreLoad(loader, Snapshot(table), OnPreLoadAsset));
    }

    public void UnPreLoad(int id)
    {
        if (loaders.Remove(id, out var loader))
        {
            loader.UnloadAll();
            loader.Release();
        }
    }

    public void LoadPermanentAssets(IReadOnlyDictionary<string, AssetKind>? table, Action? onComplete)
    {
        LogUtil.Log("[LoadPipelineMgr]LoadPermanentAssets");
        onPermanentComplete = onComplete;
        permanentTotal = table?.Count ?? 0;
        if (table is null || table.Count == 0)
        {
            OnAllLoadPermanentComplete();
            return;
        }

        Start(OnStartLoadPermanent(Snapshot(table)));
    }

    public IEnumerator OnStartLoadPermanent(List<KeyValuePair<string, AssetKind>> table) =>
        OnStartPreLoad(ResMgr.In(Services).GetAssetLoader(), table, OnLoadPermanentAsset);

    /// <summary>Waits for the end of the frame, then starts the loads, six per frame end.</summary>
    public IEnumerator OnStartPreLoad(AssetLoader loader, List<KeyValuePair<string, AssetKind>> table, Action<string, object?> onAsset)
    {
        yield return YieldCache.endOfFrame;
        var i = 0;
        foreach (var (path, kind) in table)
        {
            if (i % loadsPerFrame == 0)
            {
                yield return YieldCache.endOfFrame;
            }

            var p = path;
            loader.LoadTypeAsset(p, kind, asset => onAsset(p, asset), false);
            i++;
        }
    }

    public void OnPreLoadAsset(string path, object? asset)
    {
        preLoadedCount++;
        ResMgr.In(Services).AddCacheAsset(path, asset);
        onProgress?.Invoke(preLoadedCount, preLoadTotal);
        if (preLoadedCount == preLoadTotal)
        {
            OnAllPreLoadComplete();
        }
    }

    public void OnAllPreLoadComplete()
    {
        LogUtil.Log("[LoadPipelineMgr]AllPreLoadComplete: " + currentPreLoadId);
        preLoadedCount = 0;
        isPreLoading = false;
        var done = onPreLoadComplete;
        onPreLoadComplete = null;
        done?.Invoke();
    }

    public void OnLoadPermanentAsset(string path, object? asset)
    {
        permanentLoadedCount++;
        ResMgr.In(Services).AddCacheAsset(path, asset);
        if (permanentLoadedCount == permanentTotal)
        {
            OnAllLoadPermanentComplete();
        }
    }

    public void OnAllLoadPermanentComplete()
    {
        LogUtil.Log("[LoadPipelineMgr]AllLoadPermanentComplete");
        permanentLoadedCount = 0;
        var done = onPermanentComplete;
        onPermanentComplete = null;
        done?.Invoke();
    }

    private static List<KeyValuePair<string, AssetKind>> Snapshot(IReadOnlyDictionary<string, AssetKind> table) => new(table);

    private void Start(IEnumerator routine) => CoroutineMgr.In(Services)?.StartRoutine(routine);
}
