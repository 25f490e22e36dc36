namespace ZizuzirUru.Config;

/// <summary>Column names of the "ModuleControl" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class ModuleControlVOField
{
    public const string isClose = "isClose";
    public const string newUseCount = "newUseCount";
    public const string useCount = "useCount";
}
#pragma warning restore IDE1006, CA1707
