namespace ZizuzirUru.Config;

/// <summary>Column names of the "PayPalCard" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class PayPalCardVOField
{
    public const string HistoryValue = "HistoryValue";
    public const string DropValue = "DropValue";
    public const string BrushValue = "BrushValue";
    public const string CardValue = "CardValue";
    public const string isVideo = "isVideo";
}
#pragma warning restore IDE1006, CA1707
