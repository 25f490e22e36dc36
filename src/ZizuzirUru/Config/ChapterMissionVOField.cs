namespace ZizuzirUru.Config;

/// <summary>Column names of the "ChapterMission" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class ChapterMissionVOField
{
    public const string taskRateMax = "taskRateMax";
    public const string taskTimes = "taskTimes";
    public const string chapterReward = "chapterReward";
    public const string chapterBlackReward = "chapterBlackReward";
}
#pragma warning restore IDE1006, CA1707
