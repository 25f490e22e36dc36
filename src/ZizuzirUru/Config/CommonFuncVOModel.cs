/*
 * Describes the CommonFunc table, laid out as one setting per row.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "CommonFunc" table.</summary>
public sealed class CommonFuncVOModel : VOModelBase<CommonFuncVOModel, CommonFuncVO>
{
    public override string DescName => "_Excel/通用活动表/G_功能通用表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.CommonFunc;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// Key and value columns use the shared VOFieldConst names, as in the Common and CommonActivity
    /// tables; only staticType is named by this table's own field class.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, VOFieldConst.staticKey, CommonFuncVOField.staticType, VOFieldConst.staticValue];

    public override bool HasStringKey => false;

    public override bool HasStaticField => true;

    public override CommonFuncVO MakeVO() => new(this);
}
