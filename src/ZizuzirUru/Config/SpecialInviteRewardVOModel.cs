/*
 * Describes the "SpecialInviteReward" table to the model base and creates the rows that pair a
 * code with a reward.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "SpecialInviteReward" table.</summary>
public sealed class SpecialInviteRewardVOModel : VOModelBase<SpecialInviteRewardVOModel, SpecialInviteRewardVO>
{
    public override string DescName => "_Excel/激励配置表/Y_特殊邀请奖励列表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.SpecialInviteReward;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, SpecialInviteRewardVOField.code, SpecialInviteRewardVOField.reward];

    /// <summary>
    /// False although the rows carry a text code: that code is an ordinary column, and HeadFields
    /// does not list the shared key column.
    /// </summary>
    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override SpecialInviteRewardVO MakeVO() => new(this);
}
