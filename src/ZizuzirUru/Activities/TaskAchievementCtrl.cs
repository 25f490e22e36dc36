using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Activities;

/// <summary>
/// Rebuilds the shown task rows (each key's first unclaimed rung) when the main scene shows or a refresh is asked,
/// and records claims. A claim only records the row's reward; nothing is granted here.
/// </summary>
public sealed class TaskAchievementCtrl : SwitchedCtrl
{
    public TaskAchievementConfigModel? configModel;
    public LoginModel? loginModel;

    public static TaskAchievementCtrl? Instance { get; private set; }

    protected override bool IsSwitchedOn => ModuleSwitches.TaskAchievement;

    public override void OnInit()
    {
        Instance = this;
        configModel = moduleMgr?.GetModel<TaskAchievementConfigModel>();
        loginModel = moduleMgr?.GetModel<LoginModel>();
    }

    public override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public override void AddListener()
    {
        subs.On(ctrlDispatcher, CtrlMsg.ShowScenePre, _ => Refresh());
        subs.On(ctrlDispatcher, CtrlMsg.TaskAchievementRefresh, OnClaim);
        subs.On(ctrlDispatcher, CtrlMsg.NewDay, _ => OnNewDay());
        subs.On(ctrlDispatcher, CtrlMsg.RefreshTasks, _ => Refresh());
        subs.On(uiCtrlDispatcher, UICtrlMsg.OpenTaskAchievementUI, _ => BareWindow.Open(Services, TaskAchievementUI.UIName, () => new TaskAchievementUI(null), null));
        subs.On(uiCtrlDispatcher, UICtrlMsg.CloseTaskAchievementUI, _ => BareWindow.Close(Services, TaskAchievementUI.UIName));
    }

    public void Refresh()
    {
        if (configModel == null)
        {
            return;
        }

        configModel.shownTasks.Clear();
        var progress = TaskAchievementHelper.GetProgress(Services);
        Collect(configModel.dailyTasks, TaskAchievementConfigModel.DailyGroup, progress);
        Collect(configModel.achievements, TaskAchievementConfigModel.AchievementGroup, progress);
        ctrlDispatcher?.Dispatch(CtrlMsg.TaskAchievementChanged, null);
    }

    public void OnClaim(TaskVO? row)
    {
        if (row?.taskKey is not { } key)
        {
            return;
        }

        if (row.isAchieve)
        {
            TaskAchievementHelper.ClaimAchievement(Services, key, row.value, row.GetTaskRewardData());
        }
        else
        {
            TaskAchievementHelper.ClaimDailyTask(Services, key, row.value, row.GetTaskRewardData());
        }

        Refresh();
    }

    public void OnNewDay()
    {
        var store = GameTaskDataMgr.In(Services);
        store.SaveDaily();
        store.SaveClaimDailytasks();
        ctrlDispatcher?.Dispatch(CtrlMsg.TaskAchievementChanged, null);
    }

    // Rows group by kind, so a daily row of any type other than 2 still lands with the dailies.
    private void Collect(List<TaskVO> rows, int group, TaskProgress progress)
    {
        foreach (var row in rows)
        {
            if (row.taskKey is not { } key || (row.IsClaim(progress) && row.joinId != 0))
            {
                continue;
            }

            if (!configModel!.shownTasks.TryGetValue(group, out var byKey))
            {
                byKey = new Dictionary<string, TaskVO>(StringComparer.Ordinal);
                configModel.shownTasks[group] = byKey;
            }

            byKey.TryAdd(key, row);
        }
    }
}
