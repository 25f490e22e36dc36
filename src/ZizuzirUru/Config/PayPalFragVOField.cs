namespace ZizuzirUru.Config;

/// <summary>Column names of the "PayPalFrag" table.</summary>
public static class PayPalFragVOField
{
    public const string NeedTatte = "NeedTatte";
    public const string InitialValue = "InitialValue";
    public const string BonusValue = "BonusValue";
}
