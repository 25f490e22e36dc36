namespace ZizuzirUru.Config;

/// <summary>The player's values a task row is measured against; any of them may be absent before the player data loads.</summary>
public sealed class TaskProgress
{
    public IReadOnlyDictionary<string, int>? DailyCounters { get; init; }

    public IReadOnlyDictionary<string, int>? AchievementCounters { get; init; }

    public IReadOnlyDictionary<string, Dictionary<string, TaskReward>>? ClaimedDailyTasks { get; init; }

    public IReadOnlyDictionary<string, Dictionary<string, TaskReward>>? ClaimedAchievements { get; init; }

    public string? Email { get; init; }

    public string? Mobile { get; init; }
}
