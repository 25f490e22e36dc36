/*
 * Lends scene objects from one list that holds free and lent entries side by side, with
 * PooledEntry.IsInUse telling them apart. Get reuses a free entry or instantiates the template,
 * while Release hides the object and leaves its entry in the list. CountAll and CountInactive are
 * kept by hand beside that list, so a path that adds, lends, returns or removes an entry must
 * adjust them too. After Dispose, members that go through Entries throw.
 */
using Engine.Scene;
using TesselCore.Utils;

namespace TesselCore.Data.Pools;

/// <summary>
/// Pool of copies of a template scene object. Released copies are deactivated (and moved under the release
/// root when given); copies destroyed elsewhere are dropped when found.
/// </summary>
public class IndexedObjectPool<T>
    where T : PooledEntry, new()
{
    private List<T>? entries = new();
    private SceneObject? template;
    private readonly Transform? templateParent;
    private readonly Transform? releaseRoot;
    private readonly Transform? getRoot;

    public IndexedObjectPool(Component template, Transform? releaseRoot = null, Transform? getRoot = null)
        : this(template.SceneObject, releaseRoot, getRoot)
    {
    }

    public IndexedObjectPool(SceneObject template, Transform? releaseRoot = null, Transform? getRoot = null)
    {
        this.template = template;
        templateParent = template.Transform.Parent;
        this.releaseRoot = releaseRoot;
        this.getRoot = getRoot;
    }

    public int CountAll { get; private set; }

    public int CountInactive { get; private set; }

    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        var list = Entries;
        T? found = null;
        // Runs backwards because DropIfMissing removes at i, which shifts only entries already
        // visited. The free entry nearest the end of the list is the one reused.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (DropIfMissing(list, i))
            {
                continue;
            }

            var entry = list[i];
            if (!entry.IsInUse)
            {
                found = entry;
                CountInactive--;
                break;
            }
        }

        if (found == null)
        {
            found = new T { sceneObject = ObjectExt.Instantiate(template ?? throw new ObjectDisposedException(nameof(IndexedObjectPool<T>))) };
            list.Add(found);
            // CountInactive stays as it is because the new entry is lent at once: with 2 lent and
            // none free, CountAll goes to 3 and CountActive follows from 2 to 3.
            CountAll++;
            found.Create();
        }

        // The parent is getRoot if given, else the parent the template had when the pool was
        // built; with neither, the object is not moved.
        var parent = getRoot ?? templateParent;
        if (parent != null)
        {
            found.sceneObject.Transform.SetParent(parent, false);
        }

        // Sets IsInUse, which keeps the next scan from lending this entry again, and runs OnGet
        // before activation, so the hook can prepare a reused object while it is still inactive.
        found.Get();
        found.sceneObject.SetActive(true);
        return found;
    }

    public void Release(T entry)
    {
        // An entry this pool does not hold is ignored, and so is any entry after Dispose, when
        // Contains answers false instead of throwing.
        if (!Contains(entry))
        {
            return;
        }

        if (releaseRoot != null)
        {
            entry.sceneObject.Transform.SetParent(releaseRoot, false);
        }

        // The object is deactivated before the entry's Release, so OnRelease runs on an inactive
        // object.
        entry.sceneObject.SetActive(false);
        CountInactive++;
        entry.Release();
    }

    public bool Contains(T entry) => entries != null && entries.Contains(entry);

    public void ReleaseAll()
    {
        var list = Entries;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!DropIfMissing(list, i) && list[i].IsInUse)
            {
                Release(list[i]);
            }
        }
    }

    public void ClearInactive()
    {
        var list = Entries;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            // DestroyEntry runs the entry's own Dispose code, which may take further entries out
            // of the list, so the index is checked again.
            if (i < list.Count && !list[i].IsInUse)
            {
                DestroyEntry(list[i]);
            }
        }
    }

    public void Clear()
    {
        var list = Entries;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!DropIfMissing(list, i))
            {
                DestroyEntry(list[i]);
            }
        }

        list.Clear();
    }

    public void DestroyEntry(T entry)
    {
        var list = Entries;
        list.Remove(entry);
        ObjectExt.SafeDestroy(entry.sceneObject);
        entry.Dispose();
        Uncount(entry);
    }

    public void Dispose()
    {
        Clear();
        template = null;
        entries = null;
    }

    // An entry whose object was destroyed elsewhere leaves the list; true when it did.
    private bool DropIfMissing(List<T> list, int index)
    {
        var entry = list[index];
        if (EngineObject.Exists(entry.sceneObject))
        {
            return false;
        }

        list.RemoveAt(index);
        Uncount(entry);
        return true;
    }

    // A free entry leaving the pool leaves the inactive count too, so the active count stays true.
    private void Uncount(T entry)
    {
        // With 5 entries of which 2 are free, removing a free one gives 4 and 1, so CountActive
        // stays 3; removing a lent one gives 4 and 2, so it drops to 2.
        CountAll--;
        if (!entry.IsInUse)
        {
            CountInactive--;
        }
    }

    private List<T> Entries => entries ?? throw new ObjectDisposedException(nameof(IndexedObjectPool<T>));
}
