/*
 * Describes the "Sheet2" table to the model base and creates Sheet2VO rows, which carry no fields
 * of their own.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Sheet2" table.</summary>
public sealed class Sheet2VOModel : VOModelBase<Sheet2VOModel, Sheet2VO>
{
    public override string DescName => "_Excel/激励配置表/B_激励本地化_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Sheet2;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// An empty list, without even the id column that the "Scratch" table, also lacking own
    /// columns, still names.
    /// </summary>
    public override List<string> HeadFields => [];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override Sheet2VO MakeVO() => new(this);
}
