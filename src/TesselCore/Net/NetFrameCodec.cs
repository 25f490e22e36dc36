using System.Security.Cryptography;
using System.Text;
using K4os.Compression.LZ4;
using TesselCore.Core;

namespace TesselCore.Net;

/// <summary>
/// Binary frames of the game protocol. Byte 0 picks the kind: 0 plain UTF-8 JSON, 1 LZ4 block with the text
/// length at bytes 1 to 4, any other value L a salted AES frame whose cipher text starts at byte L + 1.
/// </summary>
public static class NetFrameCodec
{
    public const byte FlagPlain = 0;
    public const byte FlagLz4 = 1;
    private const string SaltAlphabet = "0123456789abcdefghijklmnopqrstuvwxyz";

    private static readonly byte[] lz4Buffer = new byte[NetLimits.Lz4BufferBytes];

    /// <summary>The 16-character cipher key and initialisation vector of the build (deployment settings).</summary>
    public static string CipherKey { get; set; } = string.Empty;

    public static string CipherIv { get; set; } = string.Empty;

    /// <summary>Length of the application package id; it enters the salt length.</summary>
    public static int PackageIdLength { get; set; }

    /// <summary>The text of a binary frame, or null (logged) when it does not unpack.</summary>
    public static string? Unpack(byte[] frame)
    {
        if (frame.Length == 0)
        {
            LogUtil.LogError("[JsonEncryptUtil]Empty frame");
            return null;
        }

        try
        {
            return frame[0] switch
            {
                FlagPlain => Encoding.UTF8.GetString(frame, 1, frame.Length - 1),
                FlagLz4 => UnpackLz4(frame),
                _ => UnpackCipher(frame),
            };
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException or FormatException)
        {
            LogUtil.LogError("[JsonEncryptUtil]Frame does not unpack: " + e.Message);
            return null;
        }
    }

    private static string? UnpackLz4(byte[] frame)
    {
        if (frame.Length < 5)
        {
            LogUtil.LogError("[JsonEncryptUtil]DecompressLZ4JsonProto Fail!");
            return null;
        }

        var length = BitConverter.ToInt32(frame, 1);
        if (length < 1 || length > lz4Buffer.Length)
        {
            LogUtil.LogError("[JsonEncryptUtil]DecompressLZ4JsonProto Fail!");
            return null;
        }

        var decoded = LZ4Codec.Decode(frame, 5, frame.Length - 5, lz4Buffer, 0, length);
        if (decoded < 1)
        {
            LogUtil.LogError("[JsonEncryptUtil]DecompressLZ4JsonProto Fail!");
            return null;
        }

        return Encoding.UTF8.GetString(lz4Buffer, 0, decoded);
    }

    private static string? UnpackCipher(byte[] frame)
    {
        int salt = frame[0];
        if (frame.Length <= salt + 1)
        {
            return string.Empty;
        }

        return Decrypt(frame.AsSpan(salt + 1), CipherKey, CipherIv);
    }

    /// <summary>A salted cipher frame of the text, the salt length being (n + package id length) mod 256.</summary>
    public static byte[] PackBinary(string json, int n)
    {
        var cipher = Encrypt(json, CipherKey, CipherIv);
        var salt = (n + PackageIdLength) % 256;
        var frame = new byte[cipher.Length + salt + 1];
        frame[0] = (byte)salt;
        for (var i = 0; i < salt; i++)
        {
            frame[1 + i] = (byte)SaltAlphabet[RandomNumberGenerator.GetInt32(SaltAlphabet.Length)];
        }

        cipher.CopyTo(frame, salt + 1);
        return frame;
    }

    /// <summary>A plain frame (flag 0).</summary>
    public static byte[] PackPlain(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var frame = new byte[bytes.Length + 1];
        bytes.CopyTo(frame, 1);
        return frame;
    }

    /// <summary>An LZ4 frame (flag 1).</summary>
    public static byte[] PackLz4(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var target = new byte[LZ4Codec.MaximumOutputSize(bytes.Length)];
        var size = LZ4Codec.Encode(bytes, 0, bytes.Length, target, 0, target.Length, LZ4Level.L03_HC);
        var frame = new byte[size + 5];
        frame[0] = FlagLz4;
        BitConverter.TryWriteBytes(frame.AsSpan(1, 4), bytes.Length);
        Array.Copy(target, 0, frame, 5, size);
        return frame;
    }

    public static byte[] Encrypt(string text, string key, string iv)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        if (plain.Length == 0)
        {
            return [];
        }

        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes.EncryptCbc(plain, Encoding.UTF8.GetBytes(iv), PaddingMode.Zeros);
    }

    public static string Decrypt(ReadOnlySpan<byte> cipher, string key, string iv)
    {
        if (cipher.Length == 0)
        {
            return string.Empty;
        }

        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        var plain = aes.DecryptCbc(cipher, Encoding.UTF8.GetBytes(iv), PaddingMode.Zeros);
        var text = Encoding.UTF8.GetString(plain);
        var nul = text.IndexOf('\0', StringComparison.Ordinal);
        return nul > 0 ? text[..nul] : text;
    }
}
