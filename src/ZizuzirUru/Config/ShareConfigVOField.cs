namespace ZizuzirUru.Config;

/// <summary>Column names of the "ShareConfig" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class ShareConfigVOField
{
    public const string jump = "jump";
    public const string androidLink = "androidLink";
    public const string iosLink = "iosLink";
}
#pragma warning restore IDE1006, CA1707
