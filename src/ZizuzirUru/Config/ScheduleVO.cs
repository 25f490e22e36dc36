/*
 * Holds one "Schedule" row: a points value, two intervals and two reward id lists, one plain and
 * one "black" variant of each.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Schedule" table.</summary>
public class ScheduleVO : BaseVO
{
    public int points;
    public int interval;
    public int BlackInterval;
    /// <summary>
    /// Both id lists stay null until assigned, so a reader has to allow for null as well as empty.
    /// </summary>
    public List<int>? rewardId;
    public List<int>? blackRewardId;

    public ScheduleVO()
    {
    }

    public ScheduleVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
