using System.Text;

namespace TesselCore.Data.Crypto;

/// <summary>Light obfuscation: each byte XORed in place with a 12-byte table; applying it twice restores the bytes.</summary>
public static class XorCipherUtil
{
    private static byte[]? table;

    private static byte[] Table => table ??= AppSecrets.XorTable;

    public static byte[] Encrypt(byte[] bytes)
    {
        var t = Table;
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= t[i % t.Length];
        }

        return bytes;
    }

    public static string EncryptToString(byte[] bytes) => Encoding.UTF8.GetString(Encrypt(bytes));

    public static byte[] Decrypt(byte[] bytes) => Encrypt(bytes);

    public static string DecryptToString(byte[] bytes) => EncryptToString(bytes);
}
