/*
 * Describes the ChapterMission table by its workbook, name and columns, and makes ChapterMissionVO
 * rows for it. ConfigTableRegister adds it under the same constant that VOName returns.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "ChapterMission" table.</summary>
public sealed class ChapterMissionVOModel : VOModelBase<ChapterMissionVOModel, ChapterMissionVO>
{
    public override string DescName => "_Excel/游戏配置表/G_关卡任务及奖励_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.ChapterMission;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// The shared id column leads; the others each have a field in ChapterMissionVO.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, ChapterMissionVOField.taskRateMax, ChapterMissionVOField.taskTimes, ChapterMissionVOField.chapterReward, ChapterMissionVOField.chapterBlackReward];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override ChapterMissionVO MakeVO() => new(this);
}
