using System.Security.Cryptography;
using System.Text;

namespace ZizuzirUru.Rules.Config;

/// <summary>
/// The hash a game configuration goes by: SHA-256 of its JSON text in UTF-8, the first 16 digits in lower-case
/// hexadecimal. The local server names what it ships by it; to the client the name is opaque.
/// </summary>
public static class ConfigHash
{
    public const int Length = 16;

    public static string Of(ReadOnlySpan<byte> text) => Convert.ToHexStringLower(SHA256.HashData(text))[..Length];

    public static string Of(string text) => Of(Encoding.UTF8.GetBytes(text));
}
