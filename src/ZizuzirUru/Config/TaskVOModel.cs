/*
 * Describes the "Task" table to the model base; the other part of the class splits its rows by
 * kind and finds each key's current row.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>The "Task" table.</summary>
public sealed partial class TaskVOModel : VOModelBase<TaskVOModel, TaskVO>
{
    public override string DescName => "_Excel/通用配置表/R_任务表_A.xlsx";

    public override string FileName => "Client";

    public override string VOName => ConfigTableNames.Task;

    public override IdentifyType IdentifyType => IdentifyType.All;

    /// <summary>
    /// If levels 5 and 10 share a taskKey with non-zero joinId and 5 is claimed, GetCurrentRows
    /// returns 10, so file order matters.
    /// </summary>
    public override List<string> HeadFields => [VOFieldConst.id, TaskVOField.type, TaskVOField.taskKey, TaskVOField.desc, TaskVOField.value, TaskVOField.joinId, TaskVOField.rewardType, TaskVOField.reward];

    public override bool HasStringKey => false;

    public override bool HasStaticField => false;

    public override TaskVO MakeVO() => new(this);
}
