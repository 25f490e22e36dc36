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
    private static readonly Dictionary<(Type Kind, string Path), long> Sizes = new();
    private static readonly List<IPendingOperation> Pending = new();
    private static readonly HashSet<Type> ReportedWithoutLoader = new();

    static Resources()
    {
        RegisterLoader(
            new[] { ".txt", ".json", ".bytes", ".xml", ".csv", ".html", ".htm", ".yaml", ".fnt" },
            path => new TextAsset(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path)));
        RegisterLoader(new[] { SceneTemplate.Extension }, SceneTemplate.LoadFile);
        RegisterLoader(new[] { ".shader" }, path => Shader.Parse(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path)));
        RegisterLoader(new[] { ".mat" }, path => Material.Parse(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path)));
        RegisterLoader(new[] { ".mp4", ".webm", ".ogv" }, path => new VideoClip(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path)));
        RegisterLoader(new[] { ".controller" }, path => AnimatorController.Parse(Path.GetFileNameWithoutExtension(path), File.ReadAllText(path)));
        RegisterLoader(new[] { ".asset" }, path => DataObject.FromBytes(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path)));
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
            // A host without that kind (no renderer: no pictures) would say so for every asset it is asked for.
            bool first;
            lock (Gate)
            {
                first = ReportedWithoutLoader.Add(kind);
            }

            if (first)
            {
                EngineLog.Error("Resources.Load: no loader for " + kind.Name + " (asked for '" + path + "'; further requests for it are not reported)");
            }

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

        long size;
        try
        {
            size = new FileInfo(file).Length;
        }
        catch (IOException)
        {
            size = 0;
        }

        lock (Gate)
        {
            Cache[(kind, path)] = asset;
            Sizes[(kind, path)] = size;
        }

        return asset;
    }

    /// <summary>Starts a load that finishes at the resource step of the next frame; loads finish in start order.</summary>
    public static ResourceRequest LoadAsync<T>(string path)
        where T : class => LoadAsync(path, typeof(T));

    public static ResourceRequest LoadAsync(string path, Type kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        var request = new ResourceRequest(path, () => Load(path, kind));
        AddPending(request);
        return request;
    }

    /// <summary>Every asset held now: its kind, its path and the size of the file it came from.</summary>
    public static List<LoadedAssetInfo> GetLoadedAssets()
    {
        lock (Gate)
        {
            var list = new List<LoadedAssetInfo>(Cache.Count);
            foreach (var key in Cache.Keys)
            {
                list.Add(new LoadedAssetInfo(key.Kind.Name, key.Path, Sizes.GetValueOrDefault(key)));
            }

            return list;
        }
    }

    internal static void AddPending(IPendingOperation operation)
    {
        lock (Gate)
        {
            Pending.Add(operation);
        }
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
                    Sizes.Remove(key);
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
            Sizes.Clear();
        }

        var done = new ResourceRequest(string.Empty, () => null);
        done.Run();
        return done;
    }

    /// <summary>Finishes loads started before this frame, then web requests whose transfers are over.</summary>
    internal static void RunPending()
    {
        IPendingOperation[]? batch = null;
        lock (Gate)
        {
            if (Pending.Count > 0)
            {
                batch = Pending.ToArray();
                Pending.Clear();
            }
        }

        if (batch is not null)
        {
            foreach (var request in batch)
            {
                request.Run();
            }
        }

        WebRequest.Pump();
    }

    internal static void ResetForHost()
    {
        lock (Gate)
        {
            Cache.Clear();
            Sizes.Clear();
            Pending.Clear();
            ReportedWithoutLoader.Clear();
        }

        Shader.ResetForHost();
        AssetBundle.ResetForHost();
        WebRequest.ResetForHost();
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
