/*
 * Packs the raw blocks of two compressed textures one after another into a single buffer and loads
 * it into a new texture. Combine takes the block and buffer sizes from the first texture's format,
 * checks with DataSize that all seven copies fit, and fills the buffer through CopyBlocks. An
 * unsupported format or a pair that is too large is logged and gives null.
 */
using Engine.Content;
using TesselCore.Core;

namespace TesselCore.Utils;

/// <summary>Builds one 512 × 512 compressed texture from the blocks of two: three copies of the first, four of the second.</summary>
public static class TextureCombineUtil
{
    public const int CombinedSize = 512;

    public static CompressedTexture? Combine(CompressedTexture first, CompressedTexture second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        int blockBytes;
        int resultBytes;
        // The buffer size equals DataSize(512, blockBytes): 512 × 128 = 65536 with 4-byte blocks,
        // 512 × 256 = 131072 with 8-byte blocks.
        switch (first.Format)
        {
            case TextureFormat.PvrtcRgb2 or TextureFormat.PvrtcRgba2:
                blockBytes = 4;
                resultBytes = 65536;
                break;
            case TextureFormat.PvrtcRgb4 or TextureFormat.PvrtcRgba4:
                blockBytes = 8;
                resultBytes = 131072;
                break;
            default:
                LogUtil.Log("Not supported.");
                return null;
        }

        var sizeA = DataSize(first.Width, blockBytes);
        var sizeB = DataSize(second.Width, blockBytes);
        // With 8-byte blocks, widths 256 and 128 give 32768 and 8192 bytes, and 3 × 32768 + 4 ×
        // 8192 = 131072 just fits.
        if ((3 * sizeA) + (4 * sizeB) > resultBytes)
        {
            LogUtil.LogErrorFormat("[TextureCombineUtil]{0} and {1} do not fit a {2} texture", first.Name, second.Name, CombinedSize);
            return null;
        }

        var result = new byte[resultBytes];
        var a = first.GetRawTextureData();
        var b = second.GetRawTextureData();
        for (var i = 0; i < 3; i++)
        {
            CopyBlocks(a, result, first.Width, 4, blockBytes, i * sizeA);
        }

        for (var i = 0; i < 4; i++)
        {
            CopyBlocks(b, result, second.Width, 4, blockBytes, (3 * sizeA) + (i * sizeB));
        }

        var combined = new CompressedTexture(CombinedSize, CombinedSize, first.Format, false);
        combined.LoadRawTextureData(result);
        combined.Apply(false, true);
        return combined;
    }

    /// <summary>Copies (width / 4)² blocks of blockBytes from the start of the source to the target at an offset.</summary>
    public static void CopyBlocks(byte[] source, byte[] target, int width, int blockPixels, int blockBytes, int targetOffset)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(target);
        var n = width / blockPixels;
        // Clamped to what the source holds and the target has left, so a short source leaves the
        // rest of its region untouched.
        var bytes = Math.Min(n * n * blockBytes, Math.Min(source.Length, target.Length - targetOffset));
        Buffer.BlockCopy(source, 0, target, targetOffset, Math.Max(0, bytes));
    }

    /// <summary>The byte size of a square texture of that width: width × (width / (16 / blockBytes)).</summary>
    public static int DataSize(int width, int blockBytes) => width * (width / (16 / blockBytes));
}
