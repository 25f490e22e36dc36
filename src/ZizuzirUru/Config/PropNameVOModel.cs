/*
 * Describes the "PropName" table to the shared model base, which is given its source workbook,
 * table name, column list and a factory for PropNameVO rows.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "PropName" table.</summary>
public sealed class PropNameVOModel : VOModelBase<PropNameVOModel, PropNameVO>
{
    public override string DescName => "_Excel/游戏配置表/D_道具表名称表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.PropName;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, PropNameVOField.PropType, PropNameVOField.Name];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    /// <summary>
    /// Passing this model to the row's constructor hands it on to BaseVO, which the parameterless
    /// constructor would not do.
    /// </summary>
    public override PropNameVO MakeVO() => new(this);
}
