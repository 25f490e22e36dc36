using System.Globalization;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Host;
using Engine.Timing;

namespace Engine.Storage;

/// <summary>
/// The key-value preferences store: ints, floats and strings in one file ("prefs.json") in the data folder.
/// Saving writes a temporary file, flushes it to disk and renames it over the old one, keeping the previous
/// copy as ".bak". A corrupt file is logged and kept aside; the store then starts from the previous copy or empty.
/// A file that cannot be read at all (permission denied, locked) is logged and left alone, and the store refuses
/// to save over it until the data folder is read again. A key holds one value; reading it as another kind gives
/// the default.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    /// <summary>A preferences file above this size is not what the game writes: it is set aside unread.</summary>
    public const long MaxFileBytes = 8L * 1024 * 1024;

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static readonly object Gate = new();
    private static readonly Dictionary<string, Entry> Values = new(StringComparer.Ordinal);
    private static string? _loadedFolder;
    private static int _loadedVersion = -1;
    private static bool _dirty;

    // Set when the file exists but could not be read: saving would replace data we never saw.
    private static string? _unreadablePath;
    private static bool _refusalLogged;

    public static int GetInt(string key, int defaultValue = 0)
    {
        lock (Gate)
        {
            return Find(key) is { Kind: Kind.Int } e ? e.Int : defaultValue;
        }
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        lock (Gate)
        {
            return Find(key) is { Kind: Kind.Float } e ? e.Float : defaultValue;
        }
    }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (Gate)
        {
            return Find(key) is { Kind: Kind.String } e ? e.Text! : defaultValue;
        }
    }

    public static void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    public static void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    public static void SetString(string key, string value) =>
        Set(key, new Entry(Kind.String, 0, 0f, value ?? string.Empty));

    public static bool HasKey(string key)
    {
        lock (Gate)
        {
            return Find(key) is not null;
        }
    }

    public static void DeleteKey(string key)
    {
        lock (Gate)
        {
            EnsureLoaded();
            if (key is not null && Values.Remove(key))
            {
                _dirty = true;
            }
        }
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            EnsureLoaded();
            if (Values.Count > 0)
            {
                Values.Clear();
                _dirty = true;
            }
        }
    }

    /// <summary>Writes pending changes; false (and an error line) when the file could not be written.</summary>
    public static bool Save()
    {
        lock (Gate)
        {
            if (_loadedFolder is null || !_dirty)
            {
                return true;
            }

            return Write(_loadedFolder);
        }
    }

    /// <summary>Saves pending changes, then reads the file again (after the data folder changes, for example).</summary>
    public static void Reload()
    {
        lock (Gate)
        {
            if (_loadedFolder is not null && _dirty)
            {
                Write(_loadedFolder);
            }

            _loadedFolder = null;
            Values.Clear();
            _dirty = false;
            ForgetUnreadable();
            EnsureLoaded();
        }
    }

    private static Entry? Find(string key)
    {
        EnsureLoaded();
        return key is not null && Values.TryGetValue(key, out var e) ? e : null;
    }

    private static void Set(string key, Entry entry)
    {
        if (key is null)
        {
            EngineLog.Error("Prefs: a key cannot be null");
            return;
        }

        lock (Gate)
        {
            EnsureLoaded();
            Values[key] = entry;
            _dirty = true;
        }
    }

    private static void EnsureLoaded()
    {
        // Reads are frequent: the folder is only worked out again when its override changes.
        if (_loadedFolder is not null && _loadedVersion == Application.DataPathVersion)
        {
            return;
        }

        _loadedVersion = Application.DataPathVersion;
        var folder = Application.PersistentDataPath;
        if (string.Equals(folder, _loadedFolder, StringComparison.Ordinal))
        {
            return;
        }

        if (_loadedFolder is not null && _dirty)
        {
            Write(_loadedFolder);
        }

        Values.Clear();
        _dirty = false;
        ForgetUnreadable();
        _loadedFolder = folder;
        var path = Path.Combine(folder, FileName);
        var backup = path + ".bak";
        if (TryRead(path) || TryRead(backup))
        {
            return;
        }

        Values.Clear();
    }

    private static void ForgetUnreadable()
    {
        _unreadablePath = null;
        _refusalLogged = false;
    }

    /// <summary>
    /// Reads a file into the store. A file that cannot be parsed is set aside; one that cannot be read is left
    /// where it is and remembered so that nothing is saved over it. Both return false.
    /// </summary>
    private static bool TryRead(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        byte[] bytes;
        try
        {
            var size = new FileInfo(path).Length;
            if (size > MaxFileBytes)
            {
                SetAside(path, "it holds " + size.ToString(CultureInfo.InvariantCulture) + " bytes, more than the "
                    + MaxFileBytes.ToString(CultureInfo.InvariantCulture) + " a preferences file may hold");
                return false;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("Prefs: could not read " + path + " (" + e.Message + "); left as it is, and nothing is saved over it");
            _unreadablePath ??= path;
            return false;
        }

        try
        {
            Values.Clear();
            Parse(bytes);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or FormatException
                                      or InvalidOperationException)
        {
            Values.Clear();
            SetAside(path, e.Message);
            return false;
        }
    }

    private static void SetAside(string path, string why)
    {
        var aside = path + ".corrupt-" + WallClock.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside);
            EngineLog.Error("Prefs: could not read " + path + " (" + why + "); kept aside as " + aside);
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("Prefs: could not read " + path + " (" + why + ") nor set it aside: " + moveError.Message);

            // Saving over it would destroy the only copy.
            _unreadablePath ??= path;
        }
    }

    private static void Parse(byte[] bytes)
    {
        // Editors on some systems start a UTF-8 file with a byte-order mark; the reader does not skip it.
        var text = bytes.AsMemory();
        if (text.Span.StartsWith(Utf8Bom))
        {
            text = text[Utf8Bom.Length..];
        }

        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the top level is not an object");
        }

        foreach (var property in root.EnumerateObject())
        {
            var v = property.Value;
            if (v.ValueKind != JsonValueKind.Object || !v.TryGetProperty("t", out var t)
                || !v.TryGetProperty("v", out var value))
            {
                throw new InvalidDataException("the entry '" + property.Name + "' is malformed");
            }

            Values[property.Name] = t.GetString() switch
            {
                "int" => new Entry(Kind.Int, value.GetInt32(), 0f, null),
                "float" => new Entry(Kind.Float, 0, value.GetSingle(), null),
                "string" => new Entry(Kind.String, 0, 0f, value.GetString() ?? string.Empty),
                _ => throw new InvalidDataException("the entry '" + property.Name + "' has an unknown kind"),
            };
        }
    }

    private static bool Write(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (_unreadablePath is not null)
        {
            if (!_refusalLogged)
            {
                _refusalLogged = true;
                EngineLog.Error("Prefs: not saving to " + path + ": " + _unreadablePath + " could not be read and is kept as it is");
            }

            return false;
        }

        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    writer.WriteStartObject();
                    foreach (var (key, e) in Values)
                    {
                        writer.WriteStartObject(key);
                        switch (e.Kind)
                        {
                            case Kind.Int:
                                writer.WriteString("t", "int");
                                writer.WriteNumber("v", e.Int);
                                break;
                            case Kind.Float:
                                writer.WriteString("t", "float");
                                writer.WriteNumber("v", float.IsFinite(e.Float) ? e.Float : 0f);
                                break;
                            default:
                                writer.WriteString("t", "string");
                                writer.WriteString("v", e.Text);
                                break;
                        }

                        writer.WriteEndObject();
                    }

                    writer.WriteEndObject();
                }

                stream.Flush(true);
            }

            if (File.Exists(path))
            {
                File.Copy(path, path + ".bak", true);
            }

            File.Move(temp, path, true);
            _dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            // A value the writer refuses (one too large for JSON) fails the save, never the process.
            EngineLog.Error("Prefs: could not save " + path + ": " + e.Message);
            TryDelete(temp);
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is rewritten by the next save.
        }
    }

    private enum Kind
    {
        Int,
        Float,
        String,
    }

    private sealed record Entry(Kind Kind, int Int, float Float, string? Text);
}
