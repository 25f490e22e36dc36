/*
 * Keeps returned objects in one stack per resource address, so GetObject can hand back the latest
 * one returned before it asks UiPackage to create another. Objects disposed while they sit in the
 * pool are dropped when GetObject pops them, so until then Count includes them.
 */
using UiToolkit.Packages;

namespace UiToolkit.Objects;

/// <summary>Objects returned for reuse, kept by their package address.</summary>
public sealed class UiObjectPool
{
    private readonly Dictionary<string, Stack<UiObject>> pool = new(StringComparer.Ordinal);

    public int Count
    {
        get
        {
            var n = 0;
            foreach (var s in pool.Values)
            {
                n += s.Count;
            }

            return n;
        }
    }

    /// <summary>A pooled object of that address, else a new one (null when no loaded package has it).</summary>
    public UiObject? GetObject(string url)
    {
        if (pool.TryGetValue(url, out var s))
        {
            while (s.Count > 0)
            {
                var o = s.Pop();
                if (!o.IsDisposed)
                {
                    return o;
                }
            }
        }

        return UiPackage.CreateObjectFromURL(url);
    }

    public void ReturnObject(UiObject obj)
    {
        var url = obj.ResourceURL;
        // An object without an address could not be looked up again, so it is disposed instead of
        // kept.
        if (url == null || obj.IsDisposed)
        {
            obj.Dispose();
            return;
        }

        if (!pool.TryGetValue(url, out var s))
        {
            s = new Stack<UiObject>();
            pool[url] = s;
        }

        // Returning the same object twice must not hand it to two callers later; the check scans
        // the whole stack.
        if (!s.Contains(obj))
        {
            s.Push(obj);
        }
    }

    public void Clear()
    {
        foreach (var s in pool.Values)
        {
            foreach (var o in s)
            {
                o.Dispose();
            }
        }

        pool.Clear();
    }
}
