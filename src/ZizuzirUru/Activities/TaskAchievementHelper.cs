using System.Globalization;
using Engine.Host;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Activities;

/// <summary>The task and achievement counters kept in the player record (daily and lifetime counts by key) and the claim records.</summary>
public static class TaskAchievementHelper
{
    public static Preferences GetPreferences(HostContext services) => GameTaskDataMgr.In(services).GetPreferences();

    /// <summary>The counters and claims of the player, as the task rows read them.</summary>
    public static TaskProgress GetProgress(HostContext services)
    {
        var store = GameTaskDataMgr.In(services);
        var personal = TesselCore.Core.ModuleMgr.ExistingIn(services)?.GetModel<InfoModel>()?.personal;
        return new TaskProgress
        {
            DailyCounters = store.GetDaily(),
            AchievementCounters = store.GetLife(),
            ClaimedDailyTasks = store.GetClaimDailytasks(),
            ClaimedAchievements = store.GetClaimAchievements(),
            Email = personal?.email,
            Mobile = personal?.mobile,
        };
    }

    public static void AddTaskCount(HostContext services, string key, int n)
    {
        ArgumentNullException.ThrowIfNull(key);
        var store = GameTaskDataMgr.In(services);
        var daily = store.GetDaily();
        var life = store.GetLife();
        daily[key] = daily.TryGetValue(key, out var d) ? d + n : n;
        life[key] = life.TryGetValue(key, out var l) ? l + n : n;
        store.SaveDaily();
        store.SaveLife();
    }

    /// <summary>Raises both counters of the key to the value when they are below it (a count that only grows).</summary>
    public static void SetTaskCountMax(HostContext services, string key, int n)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (n <= 0)
        {
            return;
        }

        var store = GameTaskDataMgr.In(services);
        var daily = store.GetDaily();
        var life = store.GetLife();
        daily[key] = daily.TryGetValue(key, out var d) ? Math.Max(d, n) : n;
        life[key] = life.TryGetValue(key, out var l) ? Math.Max(l, n) : n;
        store.SaveDaily();
        store.SaveLife();
    }

    public static void ClaimDailyTask(HostContext services, string key, int target, TaskReward reward)
    {
        var store = GameTaskDataMgr.In(services);
        Record(store.GetClaimDailytasks(), key, target, reward);
        store.SaveClaimDailytasks();
    }

    public static void ClaimAchievement(HostContext services, string key, int target, TaskReward reward)
    {
        var store = GameTaskDataMgr.In(services);
        Record(store.GetClaimAchievements(), key, target, reward);
        store.SaveClaimAchievements();
    }

    public static bool AnyTaskFinished(HostContext services)
    {
        // The task table of the host asked about: another host's rows say nothing of this player.
        if (TesselCore.Core.ModuleMgr.ExistingIn(services)?.GetModel<TaskAchievementConfigModel>() is not { } configModel)
        {
            return false;
        }

        var progress = GetProgress(services);
        foreach (var group in configModel.shownTasks.Values)
        {
            foreach (var row in group.Values)
            {
                if (row.IsFinish(progress))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static void Record(Dictionary<string, Dictionary<string, TaskReward>> claims, string key, int target, TaskReward reward)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!claims.TryGetValue(key, out var byTarget))
        {
            byTarget = [];
            claims[key] = byTarget;
        }

        byTarget.TryAdd(target.ToString(CultureInfo.InvariantCulture), reward);
    }
}
