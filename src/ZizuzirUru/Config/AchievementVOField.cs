/*
 * Keeps the column names as compile-time constants, spelled exactly like the fields of
 * AchievementVO; AchievementVOModel lists them after the shared id column.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "Achievement" table.</summary>
public static class AchievementVOField
{
    public const string group = "group";
    public const string achievementType = "achievementType";
    public const string param = "param";
    public const string paramCount = "paramCount";
    public const string rewardAchievement = "rewardAchievement";
    public const string achievementName = "achievementName";
    public const string displayText = "displayText";
    public const string remove = "remove";
}
