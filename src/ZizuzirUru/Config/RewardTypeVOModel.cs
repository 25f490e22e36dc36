/*
 * Supplies the model base with the "RewardType" table's identity and layout, and creates the
 * RewardTypeVO rows that hold its values.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "RewardType" table.</summary>
public sealed class RewardTypeVOModel : VOModelBase<RewardTypeVOModel, RewardTypeVO>
{
    public override string DescName => "_Excel/游戏配置表/J_奖励类型_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.RewardType;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// The id comes first, then the three columns in the order RewardTypeVO declares its fields.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, RewardTypeVOField.giftPack, RewardTypeVOField.ppCard, RewardTypeVOField.amazonCard];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override RewardTypeVO MakeVO() => new(this);
}
