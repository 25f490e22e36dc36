using Engine.Content;
using Engine.Rendering;
using TesselCore.Core;

namespace TesselCore.Assets;

/// <summary>Composes a 512 × 512 compressed texture from two smaller ones by copying their raw 4 × 4 blocks: the
/// first in three quadrants, the second four times in the fourth.</summary>
public static class TextureRawUtil
{
    public const int ResultSize = 512;
    public const int BlockSize = 4;

    /// <summary>Bytes of one 4 × 4 block for the formats that compose; 0 for any other.</summary>
    public static int BytesPerBlock(TextureFormat format) => format switch
    {
        TextureFormat.DXT1 or TextureFormat.EtcRgb4 or TextureFormat.Etc2Rgb => 8,
        TextureFormat.DXT5 or TextureFormat.Etc2Rgba8 or TextureFormat.Astc4x4 or TextureFormat.AstcRgba4x4 => 16,
        _ => 0,
    };

    public static CompressedTexture? Compose(Texture first, Texture second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        var bytesPerBlock = first is CompressedTexture c ? BytesPerBlock(c.Format) : 0;
        if (bytesPerBlock == 0 || first is not CompressedTexture a || second is not CompressedTexture b)
        {
            LogUtil.Log("Not supported.");
            return null;
        }

        var blocks = ResultSize / BlockSize;
        var result = new byte[blocks * blocks * bytesPerBlock];
        int wa = a.Width, wb = b.Width;
        var rawA = a.GetRawTextureData();
        var rawB = b.GetRawTextureData();
        CopyBlocks(rawA, result, 0, 0, wa, BlockSize, bytesPerBlock, ResultSize);
        CopyBlocks(rawA, result, 0, wa, wa, BlockSize, bytesPerBlock, ResultSize);
        CopyBlocks(rawA, result, wa, 0, wa, BlockSize, bytesPerBlock, ResultSize);
        CopyBlocks(rawB, result, wa, wa, wb, BlockSize, bytesPerBlock, ResultSize);
        CopyBlocks(rawB, result, wa, wa + wb, wb, BlockSize, bytesPerBlock, ResultSize);
        CopyBlocks(rawB, result, wa + wb, wa, wb, BlockSize, bytesPerBlock, ResultSize);
        CopyBlocks(rawB, result, wa + wb, wa + wb, wb, BlockSize, bytesPerBlock, ResultSize);

        var texture = new CompressedTexture(ResultSize, ResultSize, a.Format);
        texture.LoadRawTextureData(result);
        texture.Apply(false, true);
        return texture;
    }

    /// <summary>Copies a square source of <paramref name="width"/> pixels, block row by block row, to pixel (x, y) of
    /// a destination <paramref name="destWidth"/> pixels wide; x is the column, y the row.</summary>
    public static void CopyBlocks(byte[] source, byte[] destination, int x, int y, int width, int blockSize, int bytesPerBlock, int destWidth)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        int bx = x / blockSize, by = y / blockSize, bw = width / blockSize, destBlocks = destWidth / blockSize;
        var rowBytes = bw * bytesPerBlock;
        for (var i = 0; i < bw; i++)
        {
            Buffer.BlockCopy(source, i * rowBytes, destination, (((by + i) * destBlocks) + bx) * bytesPerBlock, rowBytes);
        }
    }
}
