/*
 * Describes the PassCard table to the config layer and creates its rows, handing itself to each
 * new one. The task targets are kept apart, in the PassCardTask table.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "PassCard" table.</summary>
public sealed class PassCardVOModel : VOModelBase<PassCardVOModel, PassCardVO>
{
    public override string DescName => "_Excel/游戏配置表/T_通行证奖励_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.PassCard;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// The id comes first, then the seven own columns in the order in which PassCardVO declares
    /// them.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, PassCardVOField.passExp, PassCardVOField.passTaskAmount, PassCardVOField.passTaskType, PassCardVOField.baseBlackReward, PassCardVOField.baseWhiteReward, PassCardVOField.exBlackReward, PassCardVOField.exWhiteReward];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override PassCardVO MakeVO() => new(this);
}
