/*
 * Puts new content in a sibling temp file, flushes it to disk, then swaps that file in under the
 * real name. Text is first encoded as UTF-8 without a byte order mark.
 */
using System.Text;

namespace TesselCore.Data;

/// <summary>Writes a file so that a crash leaves either the old or the new content, keeping the previous copy.</summary>
public static class AtomicFileUtil
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes, 0, bytes.Length);
            // The bytes must be on disk before the swap, or a power loss could leave the final
            // name on incomplete content.
            stream.Flush(flushToDisk: true);
        }

        // File.Replace needs an existing target, so a first write is a plain move and leaves no
        // backup.
        if (File.Exists(path))
        {
            File.Replace(temp, path, path + BackupSuffix, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temp, path);
        }
    }
}
