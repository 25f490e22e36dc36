/*
 * Declares the unit table to the shared table base: its workbook, its registered name, a factory
 * for its rows, and just two columns, the numeric-keyed id and the text suffix.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Unit" table.</summary>
public sealed class UnitVOModel : VOModelBase<UnitVOModel, UnitVO>
{
    public override string DescName => "_Excel/游戏配置表/S_数值转换表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Unit;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, UnitVOField.UnitSuffix];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override UnitVO MakeVO() => new(this);
}
