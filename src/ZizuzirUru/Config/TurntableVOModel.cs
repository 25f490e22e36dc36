/*
 * Declares the turntable table to the shared table base: its workbook, its registered name, its
 * columns and a factory that gives each new row this model.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Turntable" table.</summary>
public sealed class TurntableVOModel : VOModelBase<TurntableVOModel, TurntableVO>
{
    public override string DescName => "_Excel/通用活动表/Z_转盘表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Turntable;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// The casing differs between columns (FrontRate but rate, Value but failedValue) and matches
    /// the fields of TurntableVO.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, TurntableVOField.type, TurntableVOField.FrontRate, TurntableVOField.rate, TurntableVOField.PropId, TurntableVOField.Value, TurntableVOField.failedValue];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override TurntableVO MakeVO() => new(this);
}
