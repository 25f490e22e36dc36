/*
 * Supplies the generic model base with the mission table's identity, its columns and a factory for
 * rows bound to this model.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "ActivityCardMission" table.</summary>
public sealed class ActivityCardMissionVOModel : VOModelBase<ActivityCardMissionVOModel, ActivityCardMissionVO>
{
    public override string DescName => "_Excel/激励配置表/C_Card任务类型表_C.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.ActivityCardMission;

    /// <summary>
    /// Client here, whereas the ActivityCard table uses All, so the two tables are not marked
    /// alike.
    /// </summary>
    public override IdentifyType IdentifyType => IdentifyType.Client;

    /// <summary>
    /// A column added to the row class needs its constant here too.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, ActivityCardMissionVOField.MissionType, ActivityCardMissionVOField.MissionDesc, ActivityCardMissionVOField.AchieveCondition, ActivityCardMissionVOField.Multi_MissionDesc];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override ActivityCardMissionVO MakeVO() => new(this);
}
