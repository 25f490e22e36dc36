/*
 * Names the "ScratchCond" columns for ScratchCondVOModel.HeadFields, one constant per
 * ScratchCondVO field.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "ScratchCond" table.</summary>
public static class ScratchCondVOField
{
    public const string ppCardValue = "ppCardValue";
    /// <summary>
    /// Letter case is mixed across these names and matches the row's fields exactly, so GoldCash
    /// and ppCardValue keep their different first letters.
    /// </summary>
    public const string GoldCash = "GoldCash";
    public const string Probability = "Probability";
    public const string PpShow = "PpShow";
    public const string AmazonShow = "AmazonShow";
    public const string winValue = "winValue";
    public const string checkValue = "checkValue";
}
