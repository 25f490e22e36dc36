namespace ZizuzirUru.Config;

public sealed partial class TaskVOModel
{
    /// <summary>
    /// The current row of each task key in a list: walking in file order, a claimed row whose joinId is not 0 is
    /// passed over, and the first other row of a key becomes its current row.
    /// </summary>
    public static Dictionary<string, TaskVO> GetCurrentRows(IEnumerable<TaskVO> rows, TaskProgress player)
    {
        var current = new Dictionary<string, TaskVO>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            if (row.taskKey == null || current.ContainsKey(row.taskKey) || (row.joinId != 0 && row.IsClaim(player)))
            {
                continue;
            }

            current[row.taskKey] = row;
        }

        return current;
    }

    /// <summary>The achievements and the daily tasks, each in file order.</summary>
    public (List<TaskVO> Achievements, List<TaskVO> Dailies) Split() =>
        (GetVOList().Where(r => r.isAchieve).ToList(), GetVOList().Where(r => !r.isAchieve).ToList());
}
