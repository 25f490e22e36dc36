using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ChapterMission" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
public class ChapterMissionVO : BaseVO
{
    public int taskRateMax;
    public int taskTimes;
    public int chapterReward;
    public int chapterBlackReward;

    public ChapterMissionVO()
    {
    }

    public ChapterMissionVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
