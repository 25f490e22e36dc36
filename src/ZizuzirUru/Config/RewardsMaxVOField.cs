namespace ZizuzirUru.Config;

/// <summary>Column names of the "RewardsMax" table.</summary>
public static class RewardsMaxVOField
{
    public const string allCashRewardsMax = "allCashRewardsMax";
}
