namespace ZizuzirUru.Config;

/// <summary>Column names of the "DiamondOutput" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class DiamondOutputVOField
{
    public const string DiamondInterval = "DiamondInterval";
    public const string DiamondValue = "DiamondValue";
    public const string AdDiamondValue = "AdDiamondValue";
    public const string IsVideo = "IsVideo";
}
#pragma warning restore IDE1006, CA1707
