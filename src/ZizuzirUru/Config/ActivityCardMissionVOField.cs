/*
 * Names the mission columns exactly as ActivityCardMissionVO spells its fields, including the
 * underscore in Multi_MissionDesc.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "ActivityCardMission" table.</summary>
public static class ActivityCardMissionVOField
{
    public const string MissionType = "MissionType";
    public const string MissionDesc = "MissionDesc";
    public const string AchieveCondition = "AchieveCondition";
    public const string Multi_MissionDesc = "Multi_MissionDesc";
}
