using System.Security.Cryptography;

namespace TesselCore.Data.Crypto;

/// <summary>RSA key pairs as XML texts and PKCS #1 v1.5 encryption.</summary>
public static class RsaUtil
{
    /// <summary>A new key pair: (private and public XML, public-only XML).</summary>
    public static (string PrivateXml, string PublicXml) CreateKeyPair()
    {
        using var rsa = RSA.Create();
        return (rsa.ToXmlString(true), rsa.ToXmlString(false));
    }

    public static byte[] Encrypt(byte[] data, string publicKeyXml)
    {
        using var rsa = RSA.Create();
        rsa.FromXmlString(publicKeyXml);
        return rsa.Encrypt(data, RSAEncryptionPadding.Pkcs1);
    }
}
