using Engine.Content;

namespace TesselCore.Assets;

/// <summary>Loads assets by path with a reference count per path; disposing releases everything it loaded.</summary>
public sealed class AssetLoader : IDisposable
{
    private readonly Dictionary<string, (object Asset, int Count)> loaded = new(StringComparer.Ordinal);

    public int LoadedCount => loaded.Count;

    public T? Load<T>(string path)
        where T : class
    {
        if (loaded.TryGetValue(path, out var entry) && entry.Asset is T cached)
        {
            loaded[path] = (cached, entry.Count + 1);
            return cached;
        }

        var asset = Resources.Load<T>(path);
        if (asset != null)
        {
            loaded[path] = (asset, 1);
        }

        return asset;
    }

    public void Release(string path)
    {
        if (!loaded.TryGetValue(path, out var entry))
        {
            return;
        }

        if (entry.Count > 1)
        {
            loaded[path] = (entry.Asset, entry.Count - 1);
            return;
        }

        loaded.Remove(path);
        Resources.Unload(entry.Asset);
    }

    public void Dispose()
    {
        foreach (var entry in loaded.Values)
        {
            Resources.Unload(entry.Asset);
        }

        loaded.Clear();
    }
}
