namespace ZizuzirUru.Config;

/// <summary>Column names of the "PlayerExp" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class PlayerExpVOField
{
    public const string playerExp = "playerExp";
    public const string upgradeBlackReward = "upgradeBlackReward";
    public const string upgradeWhiteReward = "upgradeWhiteReward";
}
#pragma warning restore IDE1006, CA1707
