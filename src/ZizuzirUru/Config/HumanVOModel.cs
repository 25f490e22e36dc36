/*
 * Describes the Human table to the config layer: source path, table name, columns and row
 * creation. MakeVO hands this model to the row's constructor, which passes it on to BaseVO.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Human" table.</summary>
public sealed class HumanVOModel : VOModelBase<HumanVOModel, HumanVO>
{
    public override string DescName => "_Excel/通用活动表/H_活动人数_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Human;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, HumanVOField.demandNumber];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override HumanVO MakeVO() => new(this);
}
