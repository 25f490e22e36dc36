namespace ZizuzirUru.Config;

/// <summary>Column names of the "Guidance" table.</summary>
public static class GuidanceVOField
{
    public const string tipinfo = "tipinfo";
    public const string condition = "condition";
    public const string isArchive = "isArchive";
}
