using System.Text;

namespace ZizuzirUru.Main.App;

/// <summary>
/// Decodes text encoded with a private RSA key by raw modular exponentiation with the public half (no padding),
/// 128-byte blocks at a time. The blob is a public-key blob: a 20-byte header whose bytes 16 to 18 hold the
/// exponent, then the 128-byte modulus, least significant byte first. Its private half was never kept.
/// </summary>
public static class PublicKeyHolder
{
    public const int BlockSize = 128;
    public const int BlobSize = 20 + BlockSize;

    private static readonly byte[] Blob = Convert.FromBase64String(
        "BgIAAACkAABSU0ExAAQAAAEAAQD9+HhSaj6tgv5XNJqSRJMZIXUYiIsZhl1SHr4vBRKrhVf8He1O3wQXVknqLN/oajloYHP/h7a2EO01yVW7wEiZ7uObCTQBI/7615BY2VFCelgC8EMOcWIiyxeISEyuhEX8po7hMx9sthb9GEVGNuca/0khSNC6H53xRLskbMxcwA==");

    public static readonly System.Numerics.BigInteger Exponent = ExponentOf(Blob);

    public static readonly System.Numerics.BigInteger Modulus = ModulusOf(Blob);

    public static string Decode(byte[] bytes, bool strip) => Decode(bytes, strip, Exponent, Modulus);

    /// <summary>Decodes with the key of another blob of the same layout.</summary>
    public static string Decode(byte[] blob, byte[] bytes, bool strip) => Decode(bytes, strip, ExponentOf(blob), ModulusOf(blob));

    /// <summary>Drops leading zero bytes and reads the rest as UTF-8; all zero or empty gives "".</summary>
    public static string BytesToText(byte[] bytes)
    {
        var start = 0;
        while (start < bytes.Length && bytes[start] == 0)
        {
            start++;
        }

        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    public static System.Numerics.BigInteger ExponentOf(byte[] blob)
    {
        if (blob.Length != BlobSize)
        {
            throw new ArgumentException("a public-key blob is " + BlobSize + " bytes", nameof(blob));
        }

        return blob[16] | (blob[17] << 8) | (blob[18] << 16);
    }

    public static System.Numerics.BigInteger ModulusOf(byte[] blob)
    {
        if (blob.Length != BlobSize)
        {
            throw new ArgumentException("a public-key blob is " + BlobSize + " bytes", nameof(blob));
        }

        return new System.Numerics.BigInteger(blob.AsSpan(20, BlockSize), isUnsigned: true, isBigEndian: false);
    }

    private static string Decode(byte[] bytes, bool strip, System.Numerics.BigInteger exponent, System.Numerics.BigInteger modulus)
    {
        var text = new StringBuilder();
        for (var offset = 0; offset + BlockSize <= bytes.Length; offset += BlockSize)
        {
            var m = new System.Numerics.BigInteger(bytes.AsSpan(offset, BlockSize), isUnsigned: true, isBigEndian: true);
            var r = System.Numerics.BigInteger.ModPow(m, exponent, modulus);
            text.Append(BytesToText(r.ToByteArray(isUnsigned: true, isBigEndian: true)));
        }

        var result = text.ToString();
        return strip ? (result.Length >= 2 ? result[1..^1] : string.Empty) : result;
    }
}
