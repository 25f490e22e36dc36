namespace TesselCore.Data;

/// <summary>One line of Base64 of the AES cipher text under the app's key pair.</summary>
public sealed class DefaultFileTextCipher : IFileTextCipher
{
    public string EncryptFileText(string path, string text, string key) => JsonEncryptUtil.EncryptToString(path, text, key);

    public string? DecryptFileText(string path, string text, string key) => JsonEncryptUtil.DecryptConfigText(path, text, key);
}
