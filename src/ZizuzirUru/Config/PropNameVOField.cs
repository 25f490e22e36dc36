namespace ZizuzirUru.Config;

/// <summary>Column names of the "PropName" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class PropNameVOField
{
    public const string PropType = "PropType";
    public const string Name = "Name";
}
#pragma warning restore IDE1006, CA1707
