namespace ZizuzirUru.Config;

/// <summary>Column names of the "RewardsMax" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class RewardsMaxVOField
{
    public const string allCashRewardsMax = "allCashRewardsMax";
}
#pragma warning restore IDE1006, CA1707
