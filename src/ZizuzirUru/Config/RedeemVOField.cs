namespace ZizuzirUru.Config;

/// <summary>Column names of the "Redeem" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class RedeemVOField
{
    public const string amount = "amount";
    public const string unit = "unit";
}
#pragma warning restore IDE1006, CA1707
