namespace ZizuzirUru.Config;

/// <summary>Column names of the "Common" table.</summary>
public static class CommonVOField
{
    public const string staticType = "staticType";
}
