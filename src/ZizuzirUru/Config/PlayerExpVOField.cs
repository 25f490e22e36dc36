namespace ZizuzirUru.Config;

/// <summary>Column names of the "PlayerExp" table.</summary>
public static class PlayerExpVOField
{
    public const string playerExp = "playerExp";
    public const string upgradeBlackReward = "upgradeBlackReward";
    public const string upgradeWhiteReward = "upgradeWhiteReward";
}
