namespace ZizuzirUru.Rules.Net;

/// <summary>The words of the game server's addresses: the product word before the path and the socket's server paths.</summary>
public static class ServerPaths
{
    public const string ProductWord = "corvane";
    public const string ReleasePortSegment = "/8006/";
    public const string DebugPortSegment = "/8056/";
}
