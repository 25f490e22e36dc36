/*
 * Describes the "RewardsMax" table to the model base; the other part of the class, GetRowForDay,
 * picks a row by login day, capped at the row count.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "RewardsMax" table.</summary>
public sealed partial class RewardsMaxVOModel : VOModelBase<RewardsMaxVOModel, RewardsMaxVO>
{
    public override string DescName => "_Excel/通用配置表/Z_总产出上限表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.RewardsMax;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// The single own column is the cap; with 5 rows, day 3 asks for row 3 and day 9 for row 5.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, RewardsMaxVOField.allCashRewardsMax];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override RewardsMaxVO MakeVO() => new(this);
}
