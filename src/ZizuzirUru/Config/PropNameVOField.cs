namespace ZizuzirUru.Config;

/// <summary>Column names of the "PropName" table.</summary>
public static class PropNameVOField
{
    public const string PropType = "PropType";
    public const string Name = "Name";
}
