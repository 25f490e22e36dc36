namespace ZizuzirUru.Config;

/// <summary>Column names of the "Redeem" table.</summary>
public static class RedeemVOField
{
    public const string amount = "amount";
    public const string unit = "unit";
}
