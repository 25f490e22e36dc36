/*
 * Describes the Paid table, which has no columns beyond the id, so its rows add no fields to those
 * of BaseVO. MakeVO still creates the table's own row type.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Paid" table.</summary>
public sealed class PaidVOModel : VOModelBase<PaidVOModel, PaidVO>
{
    public override string DescName => "_Excel/激励配置表/F_付费表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Paid;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override PaidVO MakeVO() => new(this);
}
