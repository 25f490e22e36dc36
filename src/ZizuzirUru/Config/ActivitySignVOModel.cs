/*
 * Defines the sign-in table for the generic model base: where it comes from, which columns it has
 * and how a row is made.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "ActivitySign" table.</summary>
public sealed class ActivitySignVOModel : VOModelBase<ActivitySignVOModel, ActivitySignVO>
{
    public override string DescName => "_Excel/通用活动表/H_活动签到_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.ActivitySign;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// Only two own columns follow the shared id, in the row's field order.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, ActivitySignVOField.ppQuota, ActivitySignVOField.continuousLandedDay];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override ActivitySignVO MakeVO() => new(this);
}
