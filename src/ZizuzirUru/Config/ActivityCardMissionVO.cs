/*
 * Carries one mission record of numbers and texts; both text fields are null until assigned, so
 * readers must allow for that.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ActivityCardMission" table.</summary>
public class ActivityCardMissionVO : BaseVO
{
    public int MissionType;
    public string? MissionDesc;
    public int AchieveCondition;
    public string? Multi_MissionDesc;

    public ActivityCardMissionVO()
    {
    }

    public ActivityCardMissionVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
