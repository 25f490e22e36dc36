using System.Security.Cryptography;

namespace TesselCore.Data.Crypto;

/// <summary>DES in CBC mode with PKCS#7 padding under a caller's 8-byte key and IV.</summary>
public static class DesUtil
{
    public static byte[] Encrypt(byte[] data, byte[] key, byte[] iv)
    {
        using var des = DES.Create();
        des.Key = key;
        return des.EncryptCbc(data, iv, PaddingMode.PKCS7);
    }

    public static byte[] Decrypt(byte[] data, byte[] key, byte[] iv)
    {
        using var des = DES.Create();
        des.Key = key;
        return des.DecryptCbc(data, iv, PaddingMode.PKCS7);
    }
}
