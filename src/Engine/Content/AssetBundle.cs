/*
 * Opens bundles from files or memory, tracks the open ones and hands out their decoded assets.
 * LoadFromFile and LoadFromMemory both go through ReadEntries, which copies the entries into a
 * dictionary, so the file is closed again once opening ends. LoadAsset decodes an entry through
 * BundleAssetCodec and caches the result by name and type. The static list and counter are shared
 * by all bundles and change under Gate, which does not cover a bundle's own cache. Unload clears
 * that cache and takes the bundle off the list, after which LoadAsset returns null.
 */
using System.Text;
using Engine.Diagnostics;

namespace Engine.Content;

/// <summary>
/// A bundle of assets in our own format (content/bundles/README.md), opened from a file at a byte offset. Assets
/// are found by lower-case name and read as the kind their entry names. A file is open at most once at a time.
/// </summary>
public sealed class AssetBundle
{
    /// <summary>
    /// ReadEntries accepts this one value, so raising it makes bundles already written unreadable.
    /// </summary>
    public const ushort FormatVersion = 1;
    internal static readonly byte[] Magic = "TCAB"u8.ToArray();

    /// <summary>
    /// Checked before the count sizes the dictionary, so a corrupt count cannot cause a huge
    /// allocation.
    /// </summary>
    private const int MaxEntries = 65536;
    private static readonly object Gate = new();
    private static readonly List<AssetBundle> Open = new();

    /// <summary>
    /// Keys are lower-case, so each lookup must lower-case its name first.
    /// </summary>
    private readonly Dictionary<string, (string Kind, byte[] Bytes)> entries;
    /// <summary>
    /// The type is part of the key because one texture entry can be decoded both as a Texture and
    /// as a Sprite, which are separate objects.
    /// </summary>
    private readonly Dictionary<(string Name, Type Type), object> decoded = new();

    private AssetBundle(string name, string? filePath, Dictionary<string, (string Kind, byte[] Bytes)> entries)
    {
        Name = name;
        FilePath = filePath;
        this.entries = entries;
    }

    public string Name { get; }

    public string? FilePath { get; }

    public bool IsLoaded { get; private set; } = true;

    /// <summary>Bundles opened from files since the host started; tests read it to see a bundle opened once.</summary>
    public static int OpenedCount { get; private set; }

    public static IReadOnlyList<AssetBundle> GetAllLoadedAssetBundles()
    {
        lock (Gate)
        {
            return Open.ToArray();
        }
    }

    /// <summary>Opens the bundle in the file, skipping <paramref name="offset"/> bytes; null with an error line when it cannot.</summary>
    public static AssetBundle? LoadFromFile(string path, ulong offset = 0)
    {
        ArgumentNullException.ThrowIfNull(path);
        var full = Path.GetFullPath(path);
        lock (Gate)
        {
            // Full paths are compared, so "x/../a.bytes" counts as the same file as "a.bytes".
            // Bundles from memory have a null path and do not match.
            if (Open.Any(b => string.Equals(b.FilePath, full, StringComparison.Ordinal)))
            {
                EngineLog.Error("AssetBundle: '" + path + "' is open already");
                return null;
            }
        }

        Dictionary<string, (string, byte[])>? read;
        try
        {
            using var file = File.OpenRead(full);
            // A seek past the end would succeed and show up later as a wrong header, so it is
            // reported here. The check also keeps the cast to long below in range. An offset equal
            // to the length passes and is then refused by ReadEntries as not a bundle.
            if (offset > (ulong)file.Length)
            {
                EngineLog.Error("AssetBundle: offset " + offset + " lies past the end of '" + path + "'");
                return null;
            }

            file.Seek((long)offset, SeekOrigin.Begin);
            read = ReadEntries(file, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("AssetBundle: cannot open '" + path + "': " + e.Message);
            return null;
        }

        // ReadEntries has already logged the reason.
        if (read is null)
        {
            return null;
        }

        var bundle = new AssetBundle(Path.GetFileName(path), full, read);
        lock (Gate)
        {
            Open.Add(bundle);
            OpenedCount++;
        }

        return bundle;
    }

    /// <summary>Opens the file at the resource step of the next frame.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path, ulong offset = 0)
    {
        // The path is examined when the request runs, so a null path throws then and not here.
        var request = new AssetBundleCreateRequest(() => LoadFromFile(path, offset));
        Resources.AddPending(request);
        return request;
    }

    public static AssetBundle? LoadFromMemory(byte[] bytes, string name = "memory")
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var stream = new MemoryStream(bytes, false);
        var read = ReadEntries(stream, name);
        if (read is null)
        {
            return null;
        }

        // With no file path, the same bytes may be opened several times, and OpenedCount is not
        // raised.
        var bundle = new AssetBundle(name, null, read);
        lock (Gate)
        {
            Open.Add(bundle);
        }

        return bundle;
    }

    public string[] GetAllAssetNames() => entries.Keys.ToArray();

    public bool Contains(string name) => entries.ContainsKey(name.ToLowerInvariant());

    public T? LoadAsset<T>(string name)
        where T : class => LoadAsset(name, typeof(T)) as T;

    /// <summary>The asset of that name (any letter case) as the type, or null: missing, of another type, or unreadable.</summary>
    public object? LoadAsset(string name, Type type)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(type);
        if (!IsLoaded)
        {
            EngineLog.Error("AssetBundle '" + Name + "': load of '" + name + "' after unload");
            return null;
        }

        var key = name.ToLowerInvariant();
        // Repeated loads of one name and type return the same object until Unload. Null results
        // and failures are not cached, so each further try decodes, and logs, again.
        if (decoded.TryGetValue((key, type), out var cached))
        {
            return cached;
        }

        // A missing name returns null without an error line, unlike a load after unload or
        // unreadable bytes.
        if (!entries.TryGetValue(key, out var entry))
        {
            return null;
        }

        object? asset;
        try
        {
            // The codec gets the caller's spelling of the name, not the lower-case key.
            asset = BundleAssetCodec.Decode(name, entry.Kind, entry.Bytes, type);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or ArgumentException)
        {
            EngineLog.Error("AssetBundle '" + Name + "': cannot read '" + name + "': " + e.Message);
            return null;
        }

        if (asset is not null)
        {
            decoded[(key, type)] = asset;
        }

        return asset;
    }

    /// <summary>Reads the asset at the resource step of the next frame.</summary>
    public AssetBundleRequest LoadAssetAsync(string name, Type type)
    {
        // The bundle's state is checked when the request runs: unloading before then logs an error
        // and leaves the asset null.
        var request = new AssetBundleRequest(() => LoadAsset(name, type));
        Resources.AddPending(request);
        return request;
    }

    /// <summary>Closes the bundle; with <paramref name="unloadAllLoadedObjects"/> the assets read from it are let go too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        // The first call decides what happens to the assets: Unload(true) after Unload(false)
        // returns here and disposes nothing.
        if (!IsLoaded)
        {
            return;
        }

        IsLoaded = false;
        if (unloadAllLoadedObjects)
        {
            // Covers the cached assets that implement IDisposable; entries that were not loaded
            // have nothing to release.
            foreach (var asset in decoded.Values)
            {
                (asset as IDisposable)?.Dispose();
            }
        }

        decoded.Clear();
        lock (Gate)
        {
            Open.Remove(this);
        }
    }

    public static void UnloadAllAssetBundles(bool unloadAllObjects)
    {
        // Walks a copy of the list, because Unload removes the bundle from Open during the loop.
        foreach (var bundle in GetAllLoadedAssetBundles())
        {
            bundle.Unload(unloadAllObjects);
        }
    }

    internal static void ResetForHost()
    {
        lock (Gate)
        {
            // Forgets the bundles without unloading them, so one still referenced keeps IsLoaded
            // true and can go on loading assets.
            Open.Clear();
            OpenedCount = 0;
        }
    }

    private static Dictionary<string, (string, byte[])>? ReadEntries(Stream stream, string path)
    {
        try
        {
            // Leaves the stream open, since the callers own and dispose it. Reading starts at the
            // current position, which is how LoadFromFile skips its offset.
            using var r = new BinaryReader(stream, Encoding.UTF8, true);
            // ReadBytes returns fewer bytes at the end of the stream, so a file shorter than the
            // magic is reported as not a bundle, not as cut short.
            var magic = r.ReadBytes(Magic.Length);
            if (!magic.AsSpan().SequenceEqual(Magic))
            {
                EngineLog.Error("AssetBundle: '" + path + "' is not a bundle");
                return null;
            }

            var version = r.ReadUInt16();
            if (version != FormatVersion)
            {
                EngineLog.Error("AssetBundle: '" + path + "' has format " + version + ", not " + FormatVersion);
                return null;
            }

            var count = r.ReadInt32();
            if (count is < 0 or > MaxEntries)
            {
                EngineLog.Error("AssetBundle: '" + path + "' lists " + count + " entries");
                return null;
            }

            var result = new Dictionary<string, (string, byte[])>(count, StringComparer.Ordinal);
            for (var i = 0; i < count; i++)
            {
                // An entry is a two-byte name length, the UTF-8 name, a one-byte kind length, the
                // ASCII kind, a four-byte data length and the data. Name "a", kind "text" and 3
                // data bytes take 2+1+1+4+4+3 = 15 bytes.
                var name = Encoding.UTF8.GetString(ReadExactly(r, r.ReadUInt16()));
                var kind = Encoding.ASCII.GetString(ReadExactly(r, r.ReadByte()));
                var length = r.ReadInt32();
                // Tested against the bytes left before anything is read, so a false length cannot
                // cause a large allocation.
                if (length < 0 || length > stream.Length - stream.Position)
                {
                    EngineLog.Error("AssetBundle: entry '" + name + "' of '" + path + "' runs past the end");
                    return null;
                }

                // When two names match after lower-casing, the later entry replaces the earlier
                // one.
                result[name.ToLowerInvariant()] = (kind, ReadExactly(r, length));
            }

            return result;
        }
        catch (EndOfStreamException)
        {
            EngineLog.Error("AssetBundle: '" + path + "' is cut short");
            return null;
        }
    }

    private static byte[] ReadExactly(BinaryReader r, int count)
    {
        var bytes = r.ReadBytes(count);
        // ReadBytes does not throw on a short read. Throwing the exception that ReadUInt16 and
        // ReadInt32 use lets the one catch in ReadEntries handle truncation anywhere.
        if (bytes.Length != count)
        {
            throw new EndOfStreamException();
        }

        return bytes;
    }

    public override string ToString() => Name;
}
