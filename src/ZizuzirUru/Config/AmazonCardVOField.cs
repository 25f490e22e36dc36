/*
 * Keeps the tier column names as constants that match the AmazonCardVO fields letter for letter,
 * so AmazonCardVOModel needs no string literals.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "AmazonCard" table.</summary>
public static class AmazonCardVOField
{
    public const string HistoryValue = "HistoryValue";
    public const string AmazonValue = "AmazonValue";
    public const string isVideo = "isVideo";
    public const string TowTapValue = "TowTapValue";
    public const string TowBuildingValue = "TowBuildingValue";
    public const string TowTaskValue = "TowTaskValue";
}
