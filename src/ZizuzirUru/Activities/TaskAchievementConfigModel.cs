using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>The task table split into dailies and achievements, and the rows shown now by group (1 daily, 2 achievement).</summary>
public sealed class TaskAchievementConfigModel : ModelBase
{
    public const int DailyGroup = 1;
    public const int AchievementGroup = 2;

    public TaskVOModel? taskTable;
    public readonly List<TaskVO> dailyTasks = [];
    public readonly List<TaskVO> achievements = [];
    public readonly Dictionary<int, Dictionary<string, TaskVO>> shownTasks = [];

    public override void OnInit()
    {
    }

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    public override void OnReadData()
    {
        if (ModuleSwitches.TaskAchievement)
        {
            ReadTasks();
        }
    }

    public void ReadTasks()
    {
        dailyTasks.Clear();
        achievements.Clear();
        taskTable = TaskVOModel.In(Services);
        foreach (var row in taskTable.GetVOList())
        {
            (row.isAchieve ? achievements : dailyTasks).Add(row);
        }
    }

    public TaskVO? GetTask(int id) => (taskTable ?? TaskVOModel.In(Services)).GetVO(id);

    /// <summary>The shown rows, dailies first, each group in the order its rows were shown.</summary>
    public List<TaskVO> GetShownRows()
    {
        var rows = new List<TaskVO>();
        foreach (var group in new[] { DailyGroup, AchievementGroup })
        {
            if (shownTasks.TryGetValue(group, out var byKey))
            {
                rows.AddRange(byKey.Values);
            }
        }

        return rows;
    }
}
