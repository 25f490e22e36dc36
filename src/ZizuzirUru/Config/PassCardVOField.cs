/*
 * Names the table's seven own columns for PassCardVOModel.HeadFields, spelled exactly like the
 * fields of PassCardVO, so a rename has to change both.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "PassCard" table.</summary>
public static class PassCardVOField
{
    public const string passExp = "passExp";
    public const string passTaskAmount = "passTaskAmount";
    public const string passTaskType = "passTaskType";
    public const string baseBlackReward = "baseBlackReward";
    public const string baseWhiteReward = "baseWhiteReward";
    public const string exBlackReward = "exBlackReward";
    public const string exWhiteReward = "exWhiteReward";
}
