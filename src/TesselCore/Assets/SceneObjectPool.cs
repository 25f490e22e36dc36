/*
 * Reuses copies of one template instead of making and destroying them. Init sets the template and
 * parents and must come before Get; callbacks may be replaced later and apply from the next call.
 * No per-copy flag is kept: a live inactive object in the list is taken as free, so Get searches
 * for one and copies the template only if none is found. Release deactivates a copy, which makes
 * it available to that search again.
 */
using Engine.Scene;
using TesselCore.Utils;

namespace TesselCore.Assets;

/// <summary>Copies of one template kept for reuse: handed out active under the spawn parent, parked inactive under
/// the recycle parent. Copies destroyed from outside are dropped at the next walk.</summary>
public sealed class SceneObjectPool : IDisposable
{
    private Transform? templateParent;
    private Transform? recycleParent;
    private Transform? spawnParent;
    private Action<SceneObject>? onCreate;
    private Action<SceneObject>? onGet;
    private Action<SceneObject>? onRelease;
    /// <summary>
    /// Holds handed-out and parked copies together; ActiveSelf tells them apart.
    /// </summary>
    private List<SceneObject> objects = new();
    private object? template;
    private int totalCount;
    private int freeCount;

    public int TotalCount => totalCount;

    public int FreeCount => freeCount;

    /// <summary>
    /// After three Gets that each make a copy and one Release, the total is 3 and the free count 1,
    /// so 2 are in use.
    /// </summary>
    public int UsedCount => totalCount - freeCount;

    /// <summary>Takes the template at the path through the loader (the template itself, kept permanent by the loader).</summary>
    public void Init(DynamicAssetLoader loader, string path, Transform? recycle, Transform? spawn)
    {
        ArgumentNullException.ThrowIfNull(loader);
        Init((object?)loader.SyncLoadTemplate(path), recycle, spawn);
    }

    /// <summary>
    /// The cast to object selects the private overload; without it this method would call itself
    /// without end.
    /// </summary>
    public void Init(SceneObject template, Transform? recycle, Transform? spawn) => Init((object?)template, recycle, spawn);

    public void SetCallbacks(Action<SceneObject>? create, Action<SceneObject>? get, Action<SceneObject>? release)
    {
        onCreate = create;
        onGet = get;
        onRelease = release;
    }

    public SceneObject? Get()
    {
        SceneObject? taken = null;
        // Walks from the end so that RemoveAt shifts only entries already visited.
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var obj = objects[i];
            if (!obj.IsAlive)
            {
                objects.RemoveAt(i);
                totalCount--;
                continue;
            }

            if (!obj.ActiveSelf)
            {
                taken = obj;
                freeCount--;
                break;
            }
        }

        if (taken == null)
        {
            taken = AssetConvert.NewCopy(template);
            // A failed copy leaves before the list, the count or the callbacks are touched.
            if (taken == null)
            {
                return null;
            }

            objects.Add(taken);
            totalCount++;
            onCreate?.Invoke(taken);
        }

        // Without a spawn parent the copy goes beside the template, if the template is a
        // SceneObject with a parent; otherwise its parent is left as it is.
        var parent = spawnParent ?? templateParent;
        if (parent != null)
        {
            taken.Transform.SetParent(parent, false);
        }

        // Runs before activation, so a reused copy can be reset while still inactive.
        onGet?.Invoke(taken);
        taken.SetActive(true);
        return taken;
    }

    public void Release(SceneObject? obj)
    {
        // Null and objects that this pool did not make are ignored.
        if (obj == null || !objects.Contains(obj))
        {
            return;
        }

        if (recycleParent != null)
        {
            obj.Transform.SetParent(recycleParent, false);
        }

        obj.SetActive(false);
        freeCount++;
        // Runs after the copy has been moved and deactivated, the reverse of Get's order.
        onRelease?.Invoke(obj);
    }

    public bool Contains(SceneObject? obj) => obj != null && objects.Contains(obj);

    public void ReleaseAll()
    {
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            var obj = objects[i];
            if (!obj.IsAlive)
            {
                objects.RemoveAt(i);
                totalCount--;
            }
            else if (obj.ActiveSelf)
            {
                // Only active copies get here, so parked ones do not receive the release callback
                // again.
                Release(obj);
            }
        }
    }

    public void DestroyIdle()
    {
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            if (objects[i].IsAlive && !objects[i].ActiveSelf)
            {
                ObjectExt.SafeDestroy(objects[i]);
                objects.RemoveAt(i);
            }
        }
    }

    public void DestroyAll()
    {
        for (var i = objects.Count - 1; i >= 0; i--)
        {
            if (objects[i].IsAlive)
            {
                ObjectExt.SafeDestroy(objects[i]);
            }
            else
            {
                totalCount--;
            }
        }

        objects.Clear();
    }

    public void Dispose()
    {
        DestroyAll();
        template = null;
        objects = new List<SceneObject>();
    }

    /// <summary>
    /// Starts with an empty list and zero counts; copies from an earlier Init are no longer
    /// tracked, and are not destroyed here.
    /// </summary>
    private void Init(object? source, Transform? recycle, Transform? spawn)
    {
        template = source;
        templateParent = (source as SceneObject)?.Transform.Parent;
        recycleParent = recycle;
        spawnParent = spawn;
        objects = new List<SceneObject>();
        totalCount = 0;
        freeCount = 0;
    }
}
