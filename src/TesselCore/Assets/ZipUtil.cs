using System.IO.Compression;
using System.Text;
using TesselCore.Core;

namespace TesselCore.Assets;

/// <summary>
/// Extracts a zip archive into a folder and writes a folder tree into one. Every entry name is checked before
/// anything is written: a rooted or drive name, or one that resolves outside the output folder, fails the archive.
/// </summary>
public static class ZipUtil
{
    /// <summary>Encoding of entry names read and written; UTF-8.</summary>
    public static Encoding EntryNameEncoding { get; private set; } = Encoding.UTF8;

    public static void InitCodePage() => EntryNameEncoding = Encoding.UTF8;

    public static bool UnzipFile(string archivePath, string outputFolder) => UnzipFile(archivePath, outputFolder, null, CancellationToken.None);

    /// <summary>True when every entry was written; a refused name, a password (none is supported), a stop or a read
    /// error gives false with an error line.</summary>
    public static bool UnzipFile(string archivePath, string outputFolder, string? password, CancellationToken stop = default)
    {
        InitCodePage();
        if (!File.Exists(archivePath))
        {
            return false;
        }

        if (!string.IsNullOrEmpty(password))
        {
            LogUtil.LogError("[ZipUtil]UnzipFile Error: password-protected archives are not supported: " + archivePath);
            return false;
        }

        try
        {
            Directory.CreateDirectory(outputFolder);
            var root = Path.GetFullPath(outputFolder);
            using var archive = new ZipArchive(File.OpenRead(archivePath), ZipArchiveMode.Read, false, EntryNameEncoding);
            var targets = new List<(ZipArchiveEntry Entry, string Target, bool IsFolder)>(archive.Entries.Count);
            foreach (var entry in archive.Entries)
            {
                if (string.IsNullOrEmpty(entry.FullName))
                {
                    continue;
                }

                var name = entry.FullName.Replace('\\', '/');
                var isFolder = name.EndsWith('/');
                var target = Target(root, isFolder ? name.TrimEnd('/') : name);
                if (target is null)
                {
                    LogUtil.LogError("[ZipUtil]UnzipFile Error: entry leaves the output folder: " + entry.FullName);
                    return false;
                }

                targets.Add((entry, target, isFolder));
            }

            var made = new HashSet<string>(StringComparer.Ordinal) { root };
            foreach (var (entry, target, isFolder) in targets)
            {
                if (stop.IsCancellationRequested)
                {
                    LogUtil.LogError("[ZipUtil]UnzipFile Stopped: " + archivePath);
                    return false;
                }

                var folder = isFolder ? target : Path.GetDirectoryName(target)!;
                if (made.Add(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                if (!isFolder)
                {
                    entry.ExtractToFile(target, true);
                }
            }

            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or NotSupportedException)
        {
            LogUtil.LogError("[ZipUtil]UnzipFile Error: " + e.Message);
            return false;
        }
    }

    /// <summary>Writes the folder as entries named from the folder's own name down ("root/", "root/f.txt", "root/sub/" …),
    /// files before sub-folders, without ".meta" files.</summary>
    public static bool ZipFolder(string folder, string archivePath)
    {
        InitCodePage();
        if (!Directory.Exists(folder))
        {
            return false;
        }

        try
        {
            using var archive = new ZipArchive(File.Create(archivePath), ZipArchiveMode.Create, false, EntryNameEncoding);
            WriteFolder(archive, new DirectoryInfo(folder), new DirectoryInfo(folder).Name + "/");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError("[ZipUtil]ZipFolder Error: " + e.Message);
            return false;
        }
    }

    private static void WriteFolder(ZipArchive archive, DirectoryInfo folder, string entryName)
    {
        archive.CreateEntry(entryName);
        foreach (var file in folder.GetFiles().OrderBy(f => f.Name, StringComparer.Ordinal))
        {
            if (string.Equals(file.Extension, ".meta", StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            var entry = archive.CreateEntry(entryName + file.Name, CompressionLevel.Optimal);
            entry.LastWriteTime = file.LastWriteTime;
            using var output = entry.Open();
            using var input = file.OpenRead();
            input.CopyTo(output);
        }

        foreach (var sub in folder.GetDirectories().OrderBy(d => d.Name, StringComparer.Ordinal))
        {
            WriteFolder(archive, sub, entryName + sub.Name + "/");
        }
    }

    private static string? Target(string root, string name) => name.Length == 0 ? root : Engine.Content.ContentPath.ResolveUnder(root, name);
}
