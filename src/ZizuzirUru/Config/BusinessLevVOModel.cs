/*
 * Defines the business table for the generic model base, giving its workbook, its name, its
 * columns and a factory that binds new rows to this model.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "BusinessLev" table.</summary>
public sealed class BusinessLevVOModel : VOModelBase<BusinessLevVOModel, BusinessLevVO>
{
    public override string DescName => "_Excel/游戏配置表/D_点击成长表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.BusinessLev;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// Seven own columns follow id, in the same order as the fields of BusinessLevVO.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, BusinessLevVOField.businessName, BusinessLevVOField.maxLevel, BusinessLevVOField.unlockLevel, BusinessLevVOField.playerExp, BusinessLevVOField.ExpendFixValue, BusinessLevVOField.businessValue, BusinessLevVOField.OutputFixValue];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override BusinessLevVO MakeVO() => new(this);
}
