using System.Security.Cryptography;
using System.Text;
using TesselCore.Data.Crypto;

namespace TesselCore.Tests.Data.Crypto;

public class CipherTests
{
    private const string Key = "0123456789abcdef";
    private const string Iv = "fedcba9876543210";

    [Theory]
    [InlineData("", 0)]
    [InlineData("a", 16)]
    [InlineData("0123456789abcdef", 16)]
    [InlineData("0123456789abcdefX", 32)]
    [InlineData("ééééééééé", 32)]
    public void Aes_pads_with_zeros_only_up_to_the_next_block(string text, int length)
    {
        var cipher = AesUtil.Encrypt(text, Key, Iv);
        Assert.Equal(length, cipher.Length);
        Assert.Equal(text, AesUtil.Decrypt(cipher, Key, Iv));
    }

    [Theory]
    [InlineData("ab\0cd", "ab")]
    [InlineData("\0ab", "\0ab\0\0\0\0\0\0\0\0\0\0\0\0\0")]
    public void Decrypted_text_ends_at_a_nul_that_is_not_the_first_character(string text, string expected)
    {
        Assert.Equal(expected, AesUtil.Decrypt(AesUtil.Encrypt(text, Key, Iv), Key, Iv));
    }

    [Fact]
    public void Default_pair_comes_from_the_app_secrets()
    {
        Assert.Equal(AppSecrets.CipherKey, CipherKeyHolder.key);
        Assert.Equal(16, Encoding.UTF8.GetByteCount(CipherKeyHolder.iv));
        var cipher = AesUtil.EncryptDefault("{\"x\":1}");
        Assert.Equal(AesUtil.Encrypt("{\"x\":1}", AppSecrets.CipherKey, AppSecrets.CipherIv), cipher);
    }

    [Fact]
    public void Secrets_are_read_from_a_settings_file_and_bad_values_are_refused()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "{\"cipherKey\":\"AAAABBBBCCCCDDDD\",\"cipherIv\":\"short\"}");
            AppSecrets.Reload(file);
            Assert.Equal("AAAABBBBCCCCDDDD", AppSecrets.CipherKey);
            Assert.Equal(16, AppSecrets.CipherIv.Length);
            Assert.NotEqual("short", AppSecrets.CipherIv);
        }
        finally
        {
            File.Delete(file);
            AppSecrets.Reload(Path.Combine(AppContext.BaseDirectory, AppSecrets.SettingsFileName));
        }
    }

    [Fact]
    public void Des_round_trips_and_rejects_bad_keys()
    {
        var key = Encoding.ASCII.GetBytes("8bytekey");
        var iv = Encoding.ASCII.GetBytes("initvect");
        var data = Encoding.UTF8.GetBytes("sixteen bytes!!!");
        var cipher = DesUtil.Encrypt(data, key, iv);
        Assert.Equal(24, cipher.Length);
        Assert.Equal(data, DesUtil.Decrypt(cipher, key, iv));
        Assert.ThrowsAny<ArgumentException>(() => DesUtil.Encrypt(data, new byte[5], iv));
    }

    [Fact]
    public void Xor_twice_restores_the_bytes()
    {
        var original = Encoding.UTF8.GetBytes("a text longer than twelve bytes");
        var bytes = (byte[])original.Clone();
        Assert.Same(bytes, XorCipherUtil.Encrypt(bytes));
        Assert.NotEqual(original, bytes);
        Assert.Equal("a text longer than twelve bytes", XorCipherUtil.DecryptToString(bytes));
    }

    [Fact]
    public void Rsa_pairs_encrypt_for_their_private_half()
    {
        var (privateXml, publicXml) = RsaUtil.CreateKeyPair();
        Assert.DoesNotContain("<D>", publicXml);
        var cipher = RsaUtil.Encrypt([1, 2, 3], publicXml);
        using var rsa = RSA.Create();
        rsa.FromXmlString(privateXml);
        Assert.Equal(new byte[] { 1, 2, 3 }, rsa.Decrypt(cipher, RSAEncryptionPadding.Pkcs1));
    }
}
