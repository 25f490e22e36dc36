/*
 * Keeps a SceneObjectPool for each template path and forwards gets and releases to it. The first
 * Get for a path builds its pool from the parents, loader and callbacks set at that moment, so
 * these should be set before the first Get. Later changes reach only pools built afterwards.
 */
using Engine.Scene;

namespace TesselCore.Assets;

/// <summary>One pool per template path, made on first use with the shared parents, loader and callbacks.</summary>
public sealed class SceneObjectPoolMgr : IDisposable
{
    private readonly Dictionary<string, SceneObjectPool> pools = new(StringComparer.Ordinal);
    private Transform? recycleParent;
    private Transform? spawnParent;
    /// <summary>
    /// A private loader lets the manager work without SetLoader; ownsLoader records whether it must
    /// be disposed here.
    /// </summary>
    private DynamicAssetLoader loader = new();
    private bool ownsLoader = true;
    private Action<SceneObject>? onCreate;
    private Action<SceneObject>? onGet;
    private Action<SceneObject>? onRelease;

    public int TotalCount => pools.Values.Sum(p => p.TotalCount);

    public int FreeCount => pools.Values.Sum(p => p.FreeCount);

    public int UsedCount => pools.Values.Sum(p => p.UsedCount);

    public void SetParents(Transform? recycle, Transform? spawn)
    {
        recycleParent = recycle;
        spawnParent = spawn;
    }

    /// <summary>Loads the templates of pools made from now on through the caller's loader (the caller keeps owning it).</summary>
    public void SetLoader(DynamicAssetLoader dynamicLoader)
    {
        ArgumentNullException.ThrowIfNull(dynamicLoader);
        // Only the manager's own loader is disposed. Once a caller's loader is in place, neither
        // another SetLoader nor Dispose touches it.
        if (ownsLoader)
        {
            loader.Dispose();
        }

        loader = dynamicLoader;
        ownsLoader = false;
    }

    public void SetCallbacks(Action<SceneObject>? create, Action<SceneObject>? get, Action<SceneObject>? release)
    {
        onCreate = create;
        onGet = get;
        onRelease = release;
    }

    public SceneObject? Get(string path)
    {
        if (!pools.TryGetValue(path, out var pool))
        {
            pool = new SceneObjectPool();
            // The template is loaded only while building the pool; later Gets for this path reuse
            // it.
            pool.Init(loader, path, recycleParent, spawnParent);
            pool.SetCallbacks(onCreate, onGet, onRelease);
            pools[path] = pool;
        }

        return pool.Get();
    }

    /// <summary>
    /// An unknown path is ignored, and so is an object belonging to another path's pool, because
    /// the pool checks membership.
    /// </summary>
    public void Release(string path, SceneObject? obj)
    {
        if (pools.TryGetValue(path, out var pool))
        {
            pool.Release(obj);
        }
    }

    /// <summary>
    /// Searches pool by pool for the owner, so the overload with a path does less work when the
    /// path is known.
    /// </summary>
    public void Release(SceneObject? obj)
    {
        foreach (var pool in pools.Values)
        {
            if (pool.Contains(obj))
            {
                pool.Release(obj);
                return;
            }
        }
    }

    public void ReleaseAll()
    {
        foreach (var pool in pools.Values)
        {
            pool.ReleaseAll();
        }
    }

    /// <summary>
    /// Destroys copies still handed out as well as parked ones. The next Get for the path builds a
    /// new pool.
    /// </summary>
    public void RemovePool(string path)
    {
        if (pools.Remove(path, out var pool))
        {
            pool.DestroyAll();
        }
    }

    public void DestroyAll()
    {
        foreach (var pool in pools.Values)
        {
            pool.DestroyAll();
        }

        // Parents, callbacks and loader stay set, so Get can build pools again.
        pools.Clear();
    }

    public void Dispose()
    {
        // Copies are destroyed before the loader that supplied their templates is disposed.
        DestroyAll();
        if (ownsLoader)
        {
            loader.Dispose();
        }
    }
}
