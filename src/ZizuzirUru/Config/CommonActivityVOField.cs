namespace ZizuzirUru.Config;

/// <summary>Column names of the "CommonActivity" table.</summary>
public static class CommonActivityVOField
{
    public const string staticType = "staticType";
}
