using System.Security.Cryptography;
using System.Text;

namespace TesselCore.Data.Crypto;

/// <summary>
/// AES-CBC with zero-byte padding (none when the input already fills whole blocks), as the game server speaks it.
/// </summary>
public static class AesUtil
{
    public static byte[] Encrypt(string text, string key, string iv)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        if (plain.Length == 0)
        {
            return [];
        }

        return For(key).EncryptCbc(plain, IvBytes(iv), PaddingMode.Zeros);
    }

    /// <summary>Deciphers and decodes; the text ends at its first NUL unless that NUL is the first character.</summary>
    public static string Decrypt(byte[] data, string key, string iv) => Decrypt(data.AsSpan(), key, iv);

    /// <summary>As <see cref="Decrypt(byte[], string, string)"/>, over a slice such as the cipher part of a frame.</summary>
    public static string Decrypt(ReadOnlySpan<byte> data, string key, string iv)
    {
        if (data.Length == 0)
        {
            return string.Empty;
        }

        var plain = For(key).DecryptCbc(data, IvBytes(iv), PaddingMode.None);
        var nul = Array.IndexOf(plain, (byte)0);
        return Encoding.UTF8.GetString(plain, 0, nul > 0 ? nul : plain.Length);
    }

    public static byte[] EncryptDefault(string text) => Encrypt(text, CipherKeyHolder.key, CipherKeyHolder.iv);

    /// <summary>The cipher text under the default pair, behind <paramref name="prefix"/> free bytes for a frame header.</summary>
    public static byte[] EncryptDefaultWithPrefix(string text, int prefix)
    {
        // Every message sent goes through here: the plain bytes are borrowed, only the frame is new.
        var plain = System.Buffers.ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            var count = Encoding.UTF8.GetBytes(text, plain);
            var length = (count + 15) / 16 * 16;
            var output = new byte[prefix + length];
            if (length > 0)
            {
                For(CipherKeyHolder.key).EncryptCbc(plain.AsSpan(0, count), IvBytes(CipherKeyHolder.iv), output.AsSpan(prefix), PaddingMode.Zeros);
            }

            return output;
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(plain, clearArray: true);
        }
    }

    /// <summary>Bytes of the cipher text of <paramref name="plainLength"/> plain bytes under zero-byte padding.</summary>
    public static int CipherLength(int plainLength) => (plainLength + 15) / 16 * 16;

    /// <summary>Enciphers UTF-8 bytes under the default pair into <paramref name="destination"/> (of <see cref="CipherLength"/> bytes at least); the count written.</summary>
    public static int EncryptDefaultInto(ReadOnlySpan<byte> plain, byte[] destination, int offset)
    {
        // The chaining is done here over a kept block cipher: the one-shot calls make a native cipher per call,
        // and every message the frame loop sends comes through here.
        var length = CipherLength(plain.Length);
        var cipher = destination.AsSpan(offset, length);
        plain.CopyTo(cipher);
        cipher[plain.Length..].Clear();
        var block = BlockCipher(CipherKeyHolder.key);
        ReadOnlySpan<byte> previous = IvBytes(CipherKeyHolder.iv);
        for (var at = 0; at < length; at += 16)
        {
            var current = cipher.Slice(at, 16);
            for (var i = 0; i < 16; i++)
            {
                current[i] ^= previous[i];
            }

            block.TransformBlock(destination, offset + at, 16, destination, offset + at);
            previous = current;
        }

        return length;
    }

    [ThreadStatic]
    private static ICryptoTransform? cachedBlock;

    [ThreadStatic]
    private static string? cachedBlockKey;

    private static ICryptoTransform BlockCipher(string key)
    {
        if (cachedBlock == null || !string.Equals(cachedBlockKey, key, StringComparison.Ordinal))
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(key);
            aes.Mode = CipherMode.ECB;
            aes.Padding = PaddingMode.None;
            cachedBlock?.Dispose();
            cachedBlock = aes.CreateEncryptor();
            cachedBlockKey = key;
        }

        return cachedBlock;
    }

    public static string DecryptDefault(byte[] data) => Decrypt(data.AsSpan(), CipherKeyHolder.key, CipherKeyHolder.iv);

    public static string DecryptDefault(ReadOnlySpan<byte> data) => Decrypt(data, CipherKeyHolder.key, CipherKeyHolder.iv);

    // One cipher object per thread, kept while the key stays the same: the one-shot calls need no fresh object.
    [ThreadStatic]
    private static Aes? cached;

    [ThreadStatic]
    private static string? cachedKey;

    private static Aes For(string key)
    {
        if (cached == null || !string.Equals(cachedKey, key, StringComparison.Ordinal))
        {
            var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(key);
            cached?.Dispose();
            cached = aes;
            cachedKey = key;
        }

        return cached;
    }

    [ThreadStatic]
    private static string? cachedIv;

    [ThreadStatic]
    private static byte[]? cachedIvBytes;

    private static byte[] IvBytes(string iv)
    {
        if (cachedIvBytes == null || !string.Equals(cachedIv, iv, StringComparison.Ordinal))
        {
            cachedIvBytes = Encoding.UTF8.GetBytes(iv);
            cachedIv = iv;
        }

        return cachedIvBytes;
    }
}
