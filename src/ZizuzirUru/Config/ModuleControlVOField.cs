namespace ZizuzirUru.Config;

/// <summary>Column names of the "ModuleControl" table.</summary>
public static class ModuleControlVOField
{
    public const string isClose = "isClose";
    public const string newUseCount = "newUseCount";
    public const string useCount = "useCount";
}
