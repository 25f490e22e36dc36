namespace ZizuzirUru.Config;

/// <summary>Column names of the "Guidance" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class GuidanceVOField
{
    public const string tipinfo = "tipinfo";
    public const string condition = "condition";
    public const string isArchive = "isArchive";
}
#pragma warning restore IDE1006, CA1707
