namespace ZizuzirUru.Config;

/// <summary>Column names of the "Unit" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class UnitVOField
{
    public const string UnitSuffix = "UnitSuffix";
}
#pragma warning restore IDE1006, CA1707
