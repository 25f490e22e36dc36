namespace ZizuzirUru.Config;

/// <summary>Column names of the "PayPalFrag" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class PayPalFragVOField
{
    public const string NeedTatte = "NeedTatte";
    public const string InitialValue = "InitialValue";
    public const string BonusValue = "BonusValue";
}
#pragma warning restore IDE1006, CA1707
