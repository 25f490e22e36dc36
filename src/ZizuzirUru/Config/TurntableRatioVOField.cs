namespace ZizuzirUru.Config;

/// <summary>Column names of the "TurntableRatio" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class TurntableRatioVOField
{
    public const string value = "value";
    public const string ratio = "ratio";
}
#pragma warning restore IDE1006, CA1707
