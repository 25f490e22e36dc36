/*
 * Names the table's columns for OutputVOModel.HeadFields, spelled exactly like the fields of
 * OutputVO.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "Output" table.</summary>
public static class OutputVOField
{
    public const string Interval = "Interval";
    public const string NineDiamondMin = "NineDiamondMin";
    public const string NineDiamondMax = "NineDiamondMax";
    public const string TurnDiamondValue = "TurnDiamondValue";
    public const string LevelDiamondValue = "LevelDiamondValue";
    public const string RandomDiamondValue = "RandomDiamondValue";
    public const string DiamondRate = "DiamondRate";
    /// <summary>
    /// Starts with a capital, unlike isVideo in the PayPalCard table; C# strings compare
    /// case-sensitively by default, so the two constants aren't interchangeable.
    /// </summary>
    public const string IsVideo = "IsVideo";
    public const string NineGoldMin = "NineGoldMin";
    public const string NineGoldMax = "NineGoldMax";
    public const string TurnGoldValue = "TurnGoldValue";
    public const string LevelGoldValue = "LevelGoldValue";
    public const string RandomGoldValue = "RandomGoldValue";
}
