namespace ZizuzirUru.Config;

/// <summary>Column names of the "CommonActivity" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class CommonActivityVOField
{
    public const string staticType = "staticType";
}
#pragma warning restore IDE1006, CA1707
