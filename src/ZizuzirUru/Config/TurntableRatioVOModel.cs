/*
 * Declares the turntable ratio table to the shared table base: its workbook, its registered name,
 * the id column followed by value and ratio, and a factory that gives each new row this model. It
 * uses neither a string key nor a static field.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "TurntableRatio" table.</summary>
public sealed class TurntableRatioVOModel : VOModelBase<TurntableRatioVOModel, TurntableRatioVO>
{
    public override string DescName => "_Excel/通用活动表/Z_转盘倍率表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.TurntableRatio;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, TurntableRatioVOField.value, TurntableRatioVOField.ratio];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override TurntableRatioVO MakeVO() => new(this);
}
