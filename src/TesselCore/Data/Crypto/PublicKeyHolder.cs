using System.Buffers.Binary;
using System.Text;

namespace TesselCore.Data.Crypto;

/// <summary>
/// An RSA public key as a 148-byte key blob (8-byte header, "RSA1", bit length, public exponent, 1024-bit
/// modulus little-endian), and the raw public-key operation over whole 128-byte blocks.
/// </summary>
public static class PublicKeyHolder
{
    public const int KeyTableSize = 148;
    public const int BlockSize = 128;

    private const uint RsaMagic = 0x31415352;

    private static byte[] keyTable = Convert.FromBase64String(
        "BgIAAACkAABSU0ExAAQAAAEAAQDjzfPH9GXhS6W8NGtFAZXkhFVtcOuPrgYTaUKwW6duWG+t48PL+9i2E6RouwVL0S9i6Dt6glIlrzqhK9p78RNd" +
        "odr/RzgS/txAmC7JMaEGPV4V7fovqkaiD95XMv+x/fKmGrVpHJhdmDXhDgFVy1djaDaRAh2VX8d/gA9aHGLipA==");

    /// <summary>The key blob; a replacement must be a 1024-bit RSA public key blob.</summary>
    public static byte[] KeyTable
    {
        get => (byte[])keyTable.Clone();
        set
        {
            if (value == null || value.Length != KeyTableSize || BinaryPrimitives.ReadUInt32LittleEndian(value.AsSpan(8)) != RsaMagic
                || BinaryPrimitives.ReadInt32LittleEndian(value.AsSpan(12)) != BlockSize * 8)
            {
                throw new ArgumentException("not a 1024-bit RSA public key blob", nameof(value));
            }

            keyTable = (byte[])value.Clone();
        }
    }

    /// <summary>Applies the public key to each whole 128-byte block and joins the texts; trim drops the first and last character.</summary>
    public static string DecryptToText(byte[] data, bool trim)
    {
        var exponent = new System.Numerics.BigInteger(BinaryPrimitives.ReadUInt32LittleEndian(keyTable.AsSpan(16)));
        var modulus = new System.Numerics.BigInteger(keyTable.AsSpan(20, BlockSize), isUnsigned: true, isBigEndian: false);
        var sb = new StringBuilder();
        var block = new byte[BlockSize];
        for (var offset = 0; offset + BlockSize <= data.Length; offset += BlockSize)
        {
            var c = new System.Numerics.BigInteger(data.AsSpan(offset, BlockSize), isUnsigned: true, isBigEndian: true);
            var m = System.Numerics.BigInteger.ModPow(c, exponent, modulus);
            Array.Clear(block);
            var length = m.GetByteCount(isUnsigned: true);
            m.TryWriteBytes(block.AsSpan(BlockSize - length), out _, isUnsigned: true, isBigEndian: true);
            sb.Append(TrimmedText(block));
        }

        var text = sb.ToString();
        return trim && text.Length >= 2 ? text[1..^1] : trim ? string.Empty : text;
    }

    /// <summary>UTF-8 text of the bytes after their leading zero bytes; empty when all are zero.</summary>
    public static string TrimmedText(byte[] bytes)
    {
        var first = Array.FindIndex(bytes, b => b != 0);
        return first < 0 ? string.Empty : Encoding.UTF8.GetString(bytes, first, bytes.Length - first);
    }
}
