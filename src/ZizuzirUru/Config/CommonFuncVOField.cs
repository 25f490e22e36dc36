namespace ZizuzirUru.Config;

/// <summary>Column names of the "CommonFunc" table.</summary>
public static class CommonFuncVOField
{
    public const string staticType = "staticType";
}
