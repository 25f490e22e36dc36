namespace ZizuzirUru.Protocol.Records;

/// <summary>The hash a game configuration goes by, as the local server names what it ships.</summary>
public static class ConfigHash
{
    public const int Length = Rules.Config.ConfigHash.Length;

    public static string Of(ReadOnlySpan<byte> text) => Rules.Config.ConfigHash.Of(text);

    public static string Of(string text) => Rules.Config.ConfigHash.Of(text);
}
