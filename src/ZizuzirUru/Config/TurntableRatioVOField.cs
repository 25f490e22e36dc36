namespace ZizuzirUru.Config;

/// <summary>Column names of the "TurntableRatio" table.</summary>
public static class TurntableRatioVOField
{
    public const string value = "value";
    public const string ratio = "ratio";
}
