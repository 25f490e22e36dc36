/*
 * Describes the achievement table to the generic model base through its source workbook, names,
 * column list and row factory, which ties each new row to this model.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Achievement" table.</summary>
public sealed class AchievementVOModel : VOModelBase<AchievementVOModel, AchievementVO>
{
    public override string DescName => "_Excel/激励配置表/C_成就表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Achievement;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// Each read builds a new list: id first, then the eight own columns in the order AchievementVO
    /// declares them.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, AchievementVOField.group, AchievementVOField.achievementType, AchievementVOField.param, AchievementVOField.paramCount, AchievementVOField.rewardAchievement, AchievementVOField.achievementName, AchievementVOField.displayText, AchievementVOField.remove];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override AchievementVO MakeVO() => new(this);
}
