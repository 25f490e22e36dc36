/*
 * Holds one ChapterMission row as whole numbers, with the ordinary chapter reward and the black
 * reward in separate fields.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ChapterMission" table.</summary>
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
