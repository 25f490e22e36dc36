using System.Text;
using TesselCore.Core;
using TesselCore.Data;
using TesselCore.Data.Crypto;

namespace TesselCore.Tests.Data;

/// <summary>
/// Known answers for every codec: the bytes were worked out from the formats (by hand, or with openssl and
/// Python's zlib), never printed by this code, so a fault shared by writer and reader still fails here.
/// </summary>
public sealed class CodecVectorTests : IDisposable
{
    private const string Key = "0123456789abcdef";
    private const string Iv = "fedcba9876543210";

    private readonly string savedKey = CipherKeyHolder.key;
    private readonly string savedIv = CipherKeyHolder.iv;
    private readonly string? savedPackageId = EngineSettings.PackageId;

    public CodecVectorTests()
    {
        CipherKeyHolder.key = Key;
        CipherKeyHolder.iv = Iv;
    }

    public void Dispose()
    {
        CipherKeyHolder.key = savedKey;
        CipherKeyHolder.iv = savedIv;
        EngineSettings.PackageId = savedPackageId;
    }

    // openssl enc -aes-128-cbc -nopad -K 30313233343536373839616263646566 -iv 66656463626139383736353433323130
    // over the text padded with zero bytes to a whole block.
    public static TheoryData<string, string> AesVectors => new()
    {
        { "", "" },
        { "{\"a\":1}", "f51ecffbb1b551669b322c915f6b5ed5" },
        { "0123456789abcdef", "6575cf6b37479d9215337ff9767fe786" },
        { "0123456789abcdefX", "6575cf6b37479d9215337ff9767fe786e61180f273c9dcc1051ad981e6693434" },
        { "é中", "e8b73f7974f600462f3df1c6601b22e1" },
    };

    [Theory]
    [MemberData(nameof(AesVectors))]
    public void Aes_gives_and_reads_the_known_cipher_text(string text, string hex)
    {
        Assert.Equal(hex, Convert.ToHexStringLower(AesUtil.Encrypt(text, Key, Iv)));
        Assert.Equal(text, AesUtil.Decrypt(Convert.FromHexString(hex), Key, Iv));
    }

    [Theory]
    [InlineData("{\"a\":1}", "9R7P+7G1UWabMiyRX2te1Q==")]
    [InlineData("0123456789abcdefX", "ZXXPazdHnZIVM3/5dn/nhuYRgPJzydzBBRrZgeZpNDQ=")]
    public void The_cache_file_cipher_is_base64_of_the_known_aes_text(string text, string base64)
    {
        Assert.Equal(base64, JsonEncryptUtil.EncryptToString("cache.bytes", text, "unused"));
        Assert.Equal(text, JsonEncryptUtil.DecryptConfigText("cache.bytes", base64, "unused"));
    }

    [Theory]
    [InlineData("00" + "7b2261223a317d", "{\"a\":1}")]
    // Flag 1, length 7 (little-endian), one LZ4 block of a single literal run: token 0x70, then 7 literals.
    [InlineData("01" + "07000000" + "70" + "7b2261223a317d", "{\"a\":1}")]
    // "abcd" then a match of 12 at offset 4 (token 0x48, offset 04 00), then the five last literals (token 0x50).
    [InlineData("01" + "15000000" + "48616263640400" + "50" + "78797a7776", "abcdabcdabcdabcdxyzwv")]
    // Salt length 3, salt "x1z", then the AES text of {"a":1} under the test key.
    [InlineData("03" + "78317a" + "f51ecffbb1b551669b322c915f6b5ed5", "{\"a\":1}")]
    public void Each_frame_kind_decodes_from_its_known_bytes(string hex, string text)
    {
        Assert.Equal(text, JsonEncryptUtil.UnpackBinary(Convert.FromHexString(hex)));
    }

    [Fact]
    public void A_short_text_compresses_to_a_single_literal_run()
    {
        var bytes = Encoding.UTF8.GetBytes("{\"a\":1}");
        var length = LZ4Util.CompressToShared(bytes, bytes.Length, out var shared);

        Assert.Equal("707b2261223a317d", Convert.ToHexStringLower(shared.AsSpan(0, length)));
    }

    [Fact]
    public void A_salted_frame_is_the_salt_length_the_salt_and_the_known_cipher_text()
    {
        // (4 + 11) mod 256 = 15 salt characters.
        EngineSettings.PackageId = "com.example";

        var frame = JsonEncryptUtil.Encrypt("{\"a\":1}", 4);

        Assert.Equal(15, frame[0]);
        Assert.All(frame[1..16], b => Assert.Contains((char)b, JsonEncryptUtil.SaltAlphabet));
        Assert.Equal("f51ecffbb1b551669b322c915f6b5ed5", Convert.ToHexStringLower(frame.AsSpan(16)));
    }

    // Python: zlib.compress(data, 0) gives a stored block; zlib.compress(data, 9) a fixed-Huffman one.
    [Theory]
    [InlineData("{\"a\":1}", "eAEBBwD4/3siYSI6MX0IKgIJ")]
    [InlineData("{\"msg\":\"hello hello hello\"}", "eNqrVsotTleyUspIzcnJV0AilWoBgWIJfg==")]
    public void Zlib_base64_reads_known_streams(string text, string base64)
    {
        Assert.Equal(text, CompressUtil.DecompressBase64(base64));
    }

    [Fact]
    public void Zlib_base64_at_level_0_writes_the_known_stored_block()
    {
        // Header 78 01, final stored block of 7 bytes (01 0700 f8ff), the text, Adler-32 082a0209.
        Assert.Equal("eAEBBwD4/3siYSI6MX0IKgIJ", CompressUtil.CompressToBase64("{\"a\":1}", 0));
    }

    [Fact]
    public void Des_gives_and_reads_the_known_cipher_text()
    {
        // openssl enc -des-cbc -K 38627974656b6579 -iv 696e697476656374: PKCS #7 adds a whole padding block here.
        var key = Encoding.ASCII.GetBytes("8bytekey");
        var iv = Encoding.ASCII.GetBytes("initvect");
        var plain = Encoding.ASCII.GetBytes("sixteen bytes!!!");
        const string Cipher = "7daf95adc142dcd0cb2fbe495178aa7251dca80cba66fa47";

        Assert.Equal(Cipher, Convert.ToHexStringLower(DesUtil.Encrypt(plain, key, iv)));
        Assert.Equal(plain, DesUtil.Decrypt(Convert.FromHexString(Cipher), key, iv));
    }

    [Fact]
    public void Xor_gives_and_reads_the_known_bytes_with_the_development_table()
    {
        // Table 5A17C3E8429D6B0FA4316E88, byte i XOR table[i mod 12].
        Assert.Equal("development", AppSecrets.Source);
        const string Cipher = "2278b1c82ff8472fd0460be42c72e8";

        Assert.Equal(Cipher, Convert.ToHexStringLower(XorCipherUtil.Encrypt(Encoding.ASCII.GetBytes("xor me, twelve+"))));
        Assert.Equal("xor me, twelve+", XorCipherUtil.DecryptToString(Convert.FromHexString(Cipher)));
    }
}
