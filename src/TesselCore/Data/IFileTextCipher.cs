namespace TesselCore.Data;

/// <summary>
/// How local cache files are enciphered. The platform channel bridge installs its own through
/// <see cref="JsonEncryptUtil.FileTextCipher"/>; the default is <see cref="DefaultFileTextCipher"/>.
/// </summary>
public interface IFileTextCipher
{
    string EncryptFileText(string path, string text, string key);

    /// <summary>The plain text, or an empty text or null on failure.</summary>
    string? DecryptFileText(string path, string text, string key);
}
