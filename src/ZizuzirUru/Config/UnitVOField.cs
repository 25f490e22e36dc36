namespace ZizuzirUru.Config;

/// <summary>Column names of the "Unit" table.</summary>
public static class UnitVOField
{
    public const string UnitSuffix = "UnitSuffix";
}
