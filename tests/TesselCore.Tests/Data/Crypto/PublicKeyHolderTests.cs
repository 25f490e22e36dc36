using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using TesselCore.Data.Crypto;

namespace TesselCore.Tests.Data.Crypto;

public sealed class PublicKeyHolderTests : IDisposable
{
    private readonly byte[] original = PublicKeyHolder.KeyTable;

    public void Dispose() => PublicKeyHolder.KeyTable = original;

    private static byte[] Blob(RSAParameters p)
    {
        var blob = new byte[148];
        blob[0] = 6;
        blob[1] = 2;
        BinaryPrimitives.WriteUInt32LittleEndian(blob.AsSpan(4), 0xA400);
        BinaryPrimitives.WriteUInt32LittleEndian(blob.AsSpan(8), 0x31415352);
        BinaryPrimitives.WriteInt32LittleEndian(blob.AsSpan(12), 1024);
        BinaryPrimitives.WriteUInt32LittleEndian(blob.AsSpan(16), (uint)new BigInteger(p.Exponent, isUnsigned: true, isBigEndian: true));
        p.Modulus!.Reverse().ToArray().CopyTo(blob, 20);
        return blob;
    }

    private static byte[] Sign(RSAParameters p, string text)
    {
        var n = new BigInteger(p.Modulus, isUnsigned: true, isBigEndian: true);
        var d = new BigInteger(p.D, isUnsigned: true, isBigEndian: true);
        var m = new BigInteger(Encoding.UTF8.GetBytes(text), isUnsigned: true, isBigEndian: true);
        var c = BigInteger.ModPow(m, d, n);
        var block = new byte[128];
        var length = c.GetByteCount(isUnsigned: true);
        c.TryWriteBytes(block.AsSpan(128 - length), out _, isUnsigned: true, isBigEndian: true);
        return block;
    }

    [Fact]
    public void Each_whole_block_is_opened_with_the_public_key_and_joined()
    {
        using var rsa = RSA.Create(1024);
        var p = rsa.ExportParameters(true);
        PublicKeyHolder.KeyTable = Blob(p);
        var data = Sign(p, "[hello ").Concat(Sign(p, "world]")).Concat(new byte[5]).ToArray();
        Assert.Equal("[hello world]", PublicKeyHolder.DecryptToText(data, false));
        Assert.Equal("hello world", PublicKeyHolder.DecryptToText(data, true));
    }

    [Fact]
    public void Leading_zeros_are_dropped_and_bad_tables_refused()
    {
        Assert.Equal("ab", PublicKeyHolder.TrimmedText([0, 0, (byte)'a', (byte)'b']));
        Assert.Equal(string.Empty, PublicKeyHolder.TrimmedText([0, 0]));
        Assert.Throws<ArgumentException>(() => PublicKeyHolder.KeyTable = new byte[148]);
        Assert.Equal(148, PublicKeyHolder.KeyTable.Length);
    }
}
