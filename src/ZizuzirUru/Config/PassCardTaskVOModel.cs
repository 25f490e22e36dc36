/*
 * Describes the PassCardTask table to the config layer and creates its rows, on which GetTarget
 * then works.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "PassCardTask" table.</summary>
public sealed class PassCardTaskVOModel : VOModelBase<PassCardTaskVOModel, PassCardTaskVO>
{
    public override string DescName => "_Excel/游戏配置表/T_通行证任务表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.PassCardTask;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// Lists the id, then base and add for task types 1 to 4. A fifth type would need its pair
    /// here, in the field class and in the row, plus a case in GetTarget.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, PassCardTaskVOField.knockIceBase1, PassCardTaskVOField.knockIceAdd, PassCardTaskVOField.passChapterBase2, PassCardTaskVOField.passChapterAdd, PassCardTaskVOField.toolsKnockBase3, PassCardTaskVOField.toolsKnockAdd, PassCardTaskVOField.playerUpgradeBase4, PassCardTaskVOField.playerUpgradeAdd];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override PassCardTaskVO MakeVO() => new(this);
}
