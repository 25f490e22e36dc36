namespace ZizuzirUru.Config;

/// <summary>Column names of the "Common" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class CommonVOField
{
    public const string staticType = "staticType";
}
#pragma warning restore IDE1006, CA1707
