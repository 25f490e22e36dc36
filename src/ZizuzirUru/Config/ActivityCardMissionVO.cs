using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "ActivityCardMission" table.</summary>
#pragma warning disable IDE1006, CA1051, CA1002, CA2227 // column names of the configuration file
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
#pragma warning restore IDE1006, CA1051, CA1002, CA2227
