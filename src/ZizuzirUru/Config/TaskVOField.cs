/*
 * Names the "Task" columns for TaskVOModel.HeadFields, in the order and spelling of the TaskVO
 * fields.
 */
namespace ZizuzirUru.Config;

/// <summary>Column names of the "Task" table.</summary>
public static class TaskVOField
{
    public const string type = "type";
    /// <summary>
    /// Names the column, not a task; the special key values are constants of TaskVO.
    /// </summary>
    public const string taskKey = "taskKey";
    public const string desc = "desc";
    public const string value = "value";
    public const string joinId = "joinId";
    public const string rewardType = "rewardType";
    public const string reward = "reward";
}
