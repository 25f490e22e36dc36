namespace ZizuzirUru.Config;

/// <summary>Column names of the "SpecialInviteReward" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class SpecialInviteRewardVOField
{
    public const string code = "code";
    public const string reward = "reward";
}
#pragma warning restore IDE1006, CA1707
