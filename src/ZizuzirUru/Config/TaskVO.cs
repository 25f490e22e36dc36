/*
 * Holds one level of a task; the other part of the class measures it against a TaskProgress.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "Task" table.</summary>
public partial class TaskVO : BaseVO
{
    /// <summary>
    /// 2 marks an achievement; any other number counts as a daily task.
    /// </summary>
    public int type;
    public string? taskKey;
    public string? desc;
    /// <summary>
    /// The count needed to finish, and as invariant text the level's key in the claimed record: 10
    /// is looked up as "10".
    /// </summary>
    public int value;
    /// <summary>
    /// With 0, GetCurrentRows keeps the row current even after it is claimed.
    /// </summary>
    public int joinId;
    public int rewardType;
    public int reward;

    public TaskVO()
    {
    }

    public TaskVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
