/*
 * Describes the Common table, in which a row is one named setting rather than a record with its
 * own columns.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Common" table.</summary>
public sealed class CommonVOModel : VOModelBase<CommonVOModel, CommonVO>
{
    public override string DescName => "_Excel/游戏配置表/T_通用表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Common;

    public override IdentifyType IdentifyType => IdentifyType.All;

    public override List<string> HeadFields => [VOFieldConst.id, VOFieldConst.staticKey, CommonVOField.staticType, VOFieldConst.staticValue];

    public override bool HasStringKey => false;

    public override bool HasStaticField => true;

    public override CommonVO MakeVO() => new(this);

    /// <summary>
    /// Copies the table's settings into CommonVOStatic, so it has to run after the rows are in
    /// place, or the lookups have nothing to find.
    /// </summary>
    public override void InitVOStaticField() => CommonVOStatic.InitStaticField(this);
}
