using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Schedule" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class ScheduleVO : BaseVO
{
    public int points;
    public int interval;
    public int BlackInterval;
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
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
