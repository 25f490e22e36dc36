/*
 * Describes the CheckIn table and answers questions about its days, using the row id as the day
 * number.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "CheckIn" table.</summary>
public sealed partial class CheckInVOModel : VOModelBase<CheckInVOModel, CheckInVO>
{
    public override string DescName => "_Excel/通用配置表/Q_签到数值表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.CheckIn;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// Ids are expected to run from 1 to GetCount: with 7 rows, GetNextDay(7) stays at 7.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, CheckInVOField.reward, CheckInVOField.interstitial, CheckInVOField.video];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override CheckInVO MakeVO() => new(this);
}
