/*
 * Collects entries and serialises them into the byte layout that AssetBundle reads. Add and its
 * wrappers queue entries in order, ToBytes writes the header and then each entry, and WriteFile
 * saves those bytes after optional filler. Field order and widths must stay in step with
 * AssetBundle.ReadEntries.
 */
using System.Text;

namespace Engine.Content;

/// <summary>Writes a bundle in our format (see content/bundles/README.md); used by tools and tests.</summary>
public sealed class AssetBundleWriter
{
    private readonly List<(string Name, string Kind, byte[] Bytes)> entries = new();

    public AssetBundleWriter Add(string name, string kind, byte[] bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(kind);
        ArgumentNullException.ThrowIfNull(bytes);
        // Keeps the caller's array, so changes made to it before ToBytes reach the output.
        // Repeated names are all written, and the reader keeps the last.
        entries.Add((name.ToLowerInvariant(), kind, bytes));
        return this;
    }

    public AssetBundleWriter AddText(string name, string text) => Add(name, BundleAssetKinds.Text, Encoding.UTF8.GetBytes(text));

    public AssetBundleWriter AddManifest(AssetBundleManifest manifest) =>
        Add(AssetBundleManifest.AssetName, BundleAssetKinds.Manifest, Encoding.UTF8.GetBytes(manifest.ToJson()));

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, true))
        {
            w.Write(AssetBundle.Magic);
            w.Write(AssetBundle.FormatVersion);
            w.Write(entries.Count);
            foreach (var (name, kind, bytes) in entries)
            {
                var n = Encoding.UTF8.GetBytes(name);
                var k = Encoding.ASCII.GetBytes(kind);
                // Lengths count encoded bytes, not characters: "é" is written with length 2.
                w.Write((ushort)n.Length);
                w.Write(n);
                w.Write((byte)k.Length);
                w.Write(k);
                w.Write(bytes.Length);
                w.Write(bytes);
            }
        }

        return stream.ToArray();
    }

    /// <summary>Writes the bundle to a file after <paramref name="prefixLength"/> bytes of filler that readers skip.</summary>
    public void WriteFile(string path, int prefixLength = 0)
    {
        var dir = Path.GetDirectoryName(path);
        // A bare file name has an empty directory part, which CreateDirectory would reject.
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        using var file = File.Create(path);
        // The reader must be given the same number: WriteFile(path, 16) is opened with
        // LoadFromFile(path, 16).
        file.Write(new byte[prefixLength]);
        file.Write(ToBytes());
    }
}
