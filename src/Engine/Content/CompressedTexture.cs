using Engine.Rendering;

namespace Engine.Content;

/// <summary>
/// A texture whose data is raw compressed blocks. The software renderer cannot decode it and draws it as an empty
/// texture; what matters here is the block data. After an upload that releases the CPU copy it is no longer readable.
/// </summary>
public sealed class CompressedTexture : Texture
{
    private byte[] raw = Array.Empty<byte>();

    public CompressedTexture(int width, int height, TextureFormat format, bool mipChain = false)
        : base(width, height)
    {
        Format = format;
        MipChain = mipChain;
    }

    public TextureFormat Format { get; }

    public bool MipChain { get; }

    public bool IsReadable { get; private set; } = true;

    public void LoadRawTextureData(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!IsReadable)
        {
            throw new InvalidOperationException("texture '" + Name + "' is not readable");
        }

        raw = data;
    }

    /// <summary>The block data; empty once the CPU copy was released.</summary>
    public byte[] GetRawTextureData() => raw;

    public void Apply(bool updateMipmaps, bool makeNoLongerReadable)
    {
        _ = updateMipmaps;
        Apply();
        if (makeNoLongerReadable)
        {
            UploadedBytes = raw.Length;
            raw = Array.Empty<byte>();
            IsReadable = false;
        }
    }

    /// <summary>Bytes handed to the device by the upload that released the CPU copy.</summary>
    public int UploadedBytes { get; private set; }
}
