/*
 * Describes the "TapValue" table to the model base and creates TapValueVO rows with one whole
 * number each.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "TapValue" table.</summary>
public sealed class TapValueVOModel : VOModelBase<TapValueVOModel, TapValueVO>
{
    public override string DescName => "_Excel/游戏配置表/X_系数等级表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.TapValue;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// TapValueVOField.TapValue is the column's name, a string constant, not the number that a row
    /// holds.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, TapValueVOField.TapValue];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override TapValueVO MakeVO() => new(this);
}
