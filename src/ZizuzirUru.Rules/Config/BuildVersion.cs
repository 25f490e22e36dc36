namespace ZizuzirUru.Rules.Config;

/// <summary>The build stamp of this build's packaged configuration: the game reads its files by it, the server serves them by it.</summary>
public static class BuildVersion
{
    public const string Stamp = "20210906182506";
}
