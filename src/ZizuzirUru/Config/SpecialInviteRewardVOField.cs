namespace ZizuzirUru.Config;

/// <summary>Column names of the "SpecialInviteReward" table.</summary>
public static class SpecialInviteRewardVOField
{
    public const string code = "code";
    public const string reward = "reward";
}
