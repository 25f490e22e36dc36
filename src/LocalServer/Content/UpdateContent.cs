using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace LocalServer.Content;

/// <summary>
/// The content server's side of the version update: "version.txt", the platform's "www/Windows/abfiles.txt" with the
/// files it lists, and "www.zip" holding that tree. Made under the data folder at start when missing; tests change
/// the patch, the files and the listed sizes or digests through it.
/// </summary>
public sealed class UpdateContent
{
    public const string Platform = "Windows";
    public const string VersionFileName = "version.txt";
    public const string FileListName = "abfiles.txt";
    public const string ZipName = "www.zip";

    private static readonly Dictionary<string, string> DefaultFiles = new(StringComparer.Ordinal)
    {
        ["atlas/common.bytes"] = "common atlas",
        ["shared/staticshared.bytes"] = "shared static assets",
        ["ui/main.bytes"] = "main screen package",
    };

    private readonly object gate = new();
    private readonly Dictionary<string, (long? Size, string? Digest)> listOverrides = new(StringComparer.Ordinal);

    public UpdateContent(string dataDir)
    {
        Root = Path.Combine(dataDir, "update");
        WwwDir = Path.Combine(Root, "www", Platform);
        if (!File.Exists(Path.Combine(Root, VersionFileName)) || !Directory.Exists(WwwDir))
        {
            Directory.CreateDirectory(WwwDir);
            foreach (var (path, text) in DefaultFiles)
            {
                WriteFile(path, Encoding.UTF8.GetBytes(text));
            }

            SetPatch(1);
        }
        else if (!File.Exists(Path.Combine(Root, ZipName)) || !File.Exists(Path.Combine(WwwDir, FileListName)))
        {
            Rebuild();
        }
    }

    /// <summary>Folder the served files live in; its "version.txt" and "www.zip" sit at the top.</summary>
    public string Root { get; }

    public string WwwDir { get; }

    public string ZipPath => Path.Combine(Root, ZipName);

    public int Patch { get; private set; }

    public void SetPatch(int patch)
    {
        lock (gate)
        {
            Patch = patch;
            File.WriteAllText(Path.Combine(Root, VersionFileName), "assets=1.0." + patch);
            Rebuild();
        }
    }

    public void PutFile(string path, byte[] bytes)
    {
        lock (gate)
        {
            WriteFile(path, bytes);
            Rebuild();
        }
    }

    public void DropFile(string path)
    {
        lock (gate)
        {
            if (Resolve(path) is { } full && File.Exists(full))
            {
                File.Delete(full);
            }

            Rebuild();
        }
    }

    /// <summary>Lists a file with another size or digest than its content has, or lists a missing file or an unsafe
    /// path, to test the client's checks.</summary>
    public void OverrideListing(string path, long? size = null, string? digest = null)
    {
        lock (gate)
        {
            listOverrides[path] = (size, digest);
            Rebuild();
        }
    }

    /// <summary>Writes the file list from the files present (with any overrides), then the archive of the tree.</summary>
    public void Rebuild()
    {
        lock (gate)
        {
            var lines = new List<string>();
            foreach (var file in Directory.EnumerateFiles(WwwDir, "*", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
            {
                var relative = Path.GetRelativePath(WwwDir, file).Replace('\\', '/');
                if (relative == FileListName)
                {
                    continue;
                }

                var bytes = File.ReadAllBytes(file);
                listOverrides.TryGetValue(relative, out var o);
                lines.Add(relative + "=" + (o.Digest ?? Md5(bytes)) + "=" + (o.Size ?? bytes.Length));
            }

            foreach (var (path, o) in listOverrides)
            {
                if (Resolve(path) is not { } full || !File.Exists(full))
                {
                    lines.Add(path + "=" + (o.Digest ?? "00") + "=" + (o.Size ?? 1));
                }
            }

            File.WriteAllText(Path.Combine(WwwDir, FileListName), string.Join("\n", lines) + "\n");
            var temp = ZipPath + ".tmp";
            File.Delete(temp);
            ZipFile.CreateFromDirectory(Path.Combine(Root, "www"), temp, CompressionLevel.Fastest, true);
            File.Move(temp, ZipPath, true);
        }
    }

    /// <summary>The served file for a request path below the update root; null for anything outside it.</summary>
    public string? ResolveServed(string relative)
    {
        var full = Path.GetFullPath(Path.Combine(Root, relative));
        var root = Path.GetFullPath(Root) + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal) && File.Exists(full) ? full : null;
    }

    public static string Md5(byte[] bytes)
    {
#pragma warning disable CA5351 // the file list names each file's MD5: a check against corruption, not a signature
        return Convert.ToHexString(MD5.HashData(bytes));
#pragma warning restore CA5351
    }

    private void WriteFile(string path, byte[] bytes)
    {
        var full = Resolve(path) ?? throw new ArgumentException("path leaves the update folder: " + path, nameof(path));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    private string? Resolve(string path)
    {
        if (string.IsNullOrEmpty(path) || Path.IsPathRooted(path) || path.Split('/').Contains(".."))
        {
            return null;
        }

        return Path.GetFullPath(Path.Combine(WwwDir, path));
    }
}
