using ZizuzirUru.Main;

namespace ZizuzirUru.Activities;

/// <summary>The task and achievement counters kept in the player record (life and daily counts by task key).</summary>
public static class TaskAchievementHelper
{
    public static bool IsInit { get; private set; }

    public static void Init() => IsInit = true;

    /// <summary>Raises the task's counters to the value when they are below it (a count that only grows).</summary>
    public static void SetTaskCountMax(string key, int value)
    {
        var store = GameTaskDataMgr.Instance;
        var life = store.GetLife();
        if (!life.TryGetValue(key, out var current) || current < value)
        {
            life[key] = value;
            store.SaveLife();
        }
    }
}
