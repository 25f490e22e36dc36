using System.Globalization;
using TesselCore.Core;

namespace ZizuzirUru.Config;

public partial class TaskVO
{
    public const string LandingAccountKey = "Landing_account";
    public const string BindingPhoneKey = "Binding_phone";

    public bool isAchieve => type == 2;

    public int IsFinishInt(TaskProgress player) => IsFinish(player) ? 1 : 0;

    public TaskReward GetTaskRewardData() => new(rewardType, reward);

    /// <summary>
    /// The player's count for this task's key from the counter set of its kind: the two account tasks answer 1
    /// or 0 from the player's record, any other key its counter (0 when absent, or without a counter set).
    /// </summary>
    public int GetRecord(TaskProgress player)
    {
        var counters = isAchieve ? player.AchievementCounters : player.DailyCounters;
        if (counters == null || taskKey == null)
        {
            return 0;
        }

        return taskKey switch
        {
            LandingAccountKey => string.IsNullOrEmpty(player.Email) ? 0 : 1,
            BindingPhoneKey => string.IsNullOrEmpty(player.Mobile) ? 0 : 1,
            _ => counters.TryGetValue(taskKey, out var count) ? count : 0,
        };
    }

    public bool IsFinish(TaskProgress player) => GetRecord(player) >= value;

    /// <summary>Whether this level is claimed: the claimed record of the row's kind holds the key and the text of the level.</summary>
    public bool IsClaim(TaskProgress player)
    {
        var claimed = isAchieve ? player.ClaimedAchievements : player.ClaimedDailyTasks;
        return taskKey != null && claimed != null && claimed.TryGetValue(taskKey, out var levels) && levels != null &&
               levels.ContainsKey(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The English name of the task from the language table's row of its key, with the level as {0}.</summary>
    public string GetName()
    {
        LogUtil.Log(taskKey);
        var langue = LangueVOModel.Instance;
        var text = taskKey != null && langue.HasKey(taskKey) ? langue.GetVOByKey(taskKey)!.en : null;
        return string.Format(CultureInfo.InvariantCulture, text is null ? taskKey ?? string.Empty : PluralText.Choose(text, "en", value), value);
    }
}
