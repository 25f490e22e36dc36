using Engine.Diagnostics;
using Engine.Host;
using Engine.Routines;

namespace Engine.Content;

/// <summary>
/// Loads assets by relative path from the packaged content folder (<see cref="Application.ContentPath"/>).
/// A path may omit its extension ("Skeleton/flyMoney"): each kind's loader lists the extensions to try.
/// Loaded assets are cached by kind and path until unloaded. A miss gives null and one error line.
/// </summary>
public static class Resources
{
    private static readonly object Gate = new();
    private static readonly List<Loader> Loaders = new();
    private static readonly Dictionary<(Type Kind, string Path), object> Cache = new();
    private static readonly List<ResourceRequest> Pending = new();

    static Resources()
    {
        RegisterLoader(
            new[] { ".txt", ".json", ".bytes", ".xml", ".csv", ".html", ".htm", ".yaml", ".fnt" },
            path => new TextAsset(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path)));
        RegisterLoader(new[] { SceneTemplate.Extension }, SceneTemplate.LoadFile);
    }

    /// <summary>
    /// Registers (or replaces) how assets of kind <typeparamref name="T"/> are read. <paramref name="extensions"/>
    /// are tried in order when the path has no file of its own; <paramref name="load"/> gets the full file path
    /// and returns the asset, or null with its own error line.
    /// </summary>
    public static void RegisterLoader<T>(IReadOnlyList<string> extensions, Func<string, T?> load)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(extensions);
        ArgumentNullException.ThrowIfNull(load);
        lock (Gate)
        {
            Loaders.RemoveAll(l => l.Kind == typeof(T));
            Loaders.Add(new Loader(typeof(T), extensions.ToArray(), p => load(p)));
        }
    }

    public static T? Load<T>(string path)
        where T : class => Load(path, typeof(T)) as T;

    public static object? Load(string path, Type kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (string.IsNullOrEmpty(path))
        {
            EngineLog.Error("Resources.Load: an empty path was given for " + kind.Name);
            return null;
        }

        lock (Gate)
        {
            if (Cache.TryGetValue((kind, path), out var cached))
            {
                return cached;
            }
        }

        var loader = FindLoader(kind);
        if (loader is null)
        {
            EngineLog.Error("Resources.Load: no loader for " + kind.Name + " (asked for '" + path + "')");
            return null;
        }

        var file = Probe(path, loader.Extensions, out var refused);
        if (file is null)
        {
            EngineLog.Error(refused
                ? "Resources.Load: refused a path outside the content folder: '" + path + "'"
                : "Resources.Load: no " + kind.Name + " at '" + path + "'");
            return null;
        }

        object? asset;
        try
        {
            asset = loader.Load(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException
                                      or FormatException)
        {
            EngineLog.Error("Resources.Load: could not read " + kind.Name + " '" + path + "': " + e.Message);
            return null;
        }

        if (asset is null || !kind.IsInstanceOfType(asset))
        {
            if (asset is not null)
            {
                EngineLog.Error("Resources.Load: the loader for " + kind.Name + " returned a " + asset.GetType().Name);
            }

            return null;
        }

        lock (Gate)
        {
            Cache[(kind, path)] = asset;
        }

        return asset;
    }

    /// <summary>Starts a load that finishes during the next frame.</summary>
    public static ResourceRequest LoadAsync<T>(string path)
        where T : class
    {
        var request = new ResourceRequest(path, () => Load<T>(path));
        lock (Gate)
        {
            Pending.Add(request);
        }

        return request;
    }

    /// <summary>True when a file for <paramref name="path"/> exists for the kind; logs nothing.</summary>
    public static bool Exists<T>(string path)
        where T : class
    {
        var loader = FindLoader(typeof(T));
        return loader is not null && Probe(path, loader.Extensions, out _) is not null;
    }

    /// <summary>Drops the asset from the cache and disposes it when it holds native resources.</summary>
    public static void Unload(object? asset)
    {
        if (asset is null)
        {
            return;
        }

        var removed = false;
        lock (Gate)
        {
            List<(Type, string)>? keys = null;
            foreach (var (key, value) in Cache)
            {
                if (ReferenceEquals(value, asset))
                {
                    (keys ??= new List<(Type, string)>()).Add(key);
                }
            }

            if (keys is not null)
            {
                foreach (var key in keys)
                {
                    Cache.Remove(key);
                }

                removed = true;
            }
        }

        if (removed && asset is IDisposable disposable)
        {
            disposable.Dispose();
        }
    }

    /// <summary>Lets go of every cached asset: those still referenced stay usable, the rest are collected.
    /// The next load of a path reads it again.</summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        lock (Gate)
        {
            Cache.Clear();
        }

        var done = new ResourceRequest(string.Empty, () => null);
        done.Run();
        return done;
    }

    /// <summary>Finishes loads started before this frame.</summary>
    internal static void RunPending()
    {
        ResourceRequest[] batch;
        lock (Gate)
        {
            if (Pending.Count == 0)
            {
                return;
            }

            batch = Pending.ToArray();
            Pending.Clear();
        }

        foreach (var request in batch)
        {
            request.Run();
        }
    }

    internal static void ResetForHost()
    {
        lock (Gate)
        {
            Cache.Clear();
            Pending.Clear();
        }
    }

    private static Loader? FindLoader(Type kind)
    {
        lock (Gate)
        {
            foreach (var l in Loaders)
            {
                if (l.Kind == kind)
                {
                    return l;
                }
            }

            foreach (var l in Loaders)
            {
                if (kind.IsAssignableFrom(l.Kind))
                {
                    return l;
                }
            }

            return null;
        }
    }

    private static string? Probe(string path, string[] extensions, out bool refused)
    {
        var exact = ContentPath.Resolve(Application.ContentPath, path);
        refused = exact is null;
        if (exact is null)
        {
            return null;
        }

        if (File.Exists(exact))
        {
            return exact;
        }

        foreach (var ext in extensions)
        {
            var candidate = exact + ext;
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private sealed record Loader(Type Kind, string[] Extensions, Func<string, object?> Load);
}
