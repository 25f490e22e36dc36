namespace ZizuzirUru.Config;

/// <summary>Column names of the "ActivityCardMission" table.</summary>
#pragma warning disable IDE1006, CA1707 // column names of the configuration file
public static class ActivityCardMissionVOField
{
    public const string MissionType = "MissionType";
    public const string MissionDesc = "MissionDesc";
    public const string AchieveCondition = "AchieveCondition";
    public const string Multi_MissionDesc = "Multi_MissionDesc";
}
#pragma warning restore IDE1006, CA1707
