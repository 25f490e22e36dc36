namespace ZizuzirUru.Config;

/// <summary>Column names of the "ScratchCond" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class ScratchCondVOField
{
    public const string ppCardValue = "ppCardValue";
    public const string GoldCash = "GoldCash";
    public const string Probability = "Probability";
    public const string PpShow = "PpShow";
    public const string AmazonShow = "AmazonShow";
    public const string winValue = "winValue";
    public const string checkValue = "checkValue";
}
#pragma warning restore IDE1006, CA1707
