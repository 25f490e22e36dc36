/*
 * Names the ChapterMission columns for ChapterMissionVOModel.HeadFields, each spelled like the
 * ChapterMissionVO field it belongs to.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "ChapterMission" table.</summary>
public static class ChapterMissionVOField
{
    public const string taskRateMax = "taskRateMax";
    public const string taskTimes = "taskTimes";
    public const string chapterReward = "chapterReward";
    public const string chapterBlackReward = "chapterBlackReward";
}
