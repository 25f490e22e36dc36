/*
 * Describes the "Schedule" table to the model base and creates ScheduleVO rows, with the column
 * names taken from ScheduleVOField.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Schedule" table.</summary>
public sealed class ScheduleVOModel : VOModelBase<ScheduleVOModel, ScheduleVO>
{
    public override string DescName => "_Excel/游戏配置表/J_进度条奖励_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Schedule;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// Own columns follow the field order of ScheduleVO; a column added to the table needs its
    /// constant, its row field and its entry here kept in step.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, ScheduleVOField.points, ScheduleVOField.interval, ScheduleVOField.BlackInterval, ScheduleVOField.rewardId, ScheduleVOField.blackRewardId];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override ScheduleVO MakeVO() => new(this);
}
