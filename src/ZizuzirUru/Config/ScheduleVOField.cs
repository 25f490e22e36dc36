/*
 * Names the "Schedule" columns once for ScheduleVOModel.HeadFields; each string equals the name of
 * its ScheduleVO field.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "Schedule" table.</summary>
public static class ScheduleVOField
{
    public const string points = "points";
    public const string interval = "interval";
    /// <summary>
    /// Capital B here but lower case in blackRewardId; both follow the row's fields exactly.
    /// </summary>
    public const string BlackInterval = "BlackInterval";
    public const string rewardId = "rewardId";
    public const string blackRewardId = "blackRewardId";
}
