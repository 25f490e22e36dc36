namespace ZizuzirUru.Config;

/// <summary>Column names of the "DiamondOutput" table.</summary>
public static class DiamondOutputVOField
{
    public const string DiamondInterval = "DiamondInterval";
    public const string DiamondValue = "DiamondValue";
    public const string AdDiamondValue = "AdDiamondValue";
    public const string IsVideo = "IsVideo";
}
