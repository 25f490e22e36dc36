/*
 * Runs the pass-level tasks on the main screen, from the saved record to the list items and back.
 * The constructor brings the record up to date, loads the level's rows, draws the tasks and
 * subscribes to DoGameTask. Each report goes through DoTask to Advance, which moves the bar; a
 * reached target leads to Complete and then RunUpdate, which draws again or closes the level. A
 * finished level waits in the full state until the upgrade click opens the window, whose callback
 * starts the next one. The needed and done counts are shared through the static PassTaskProgress.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Utils;
using UiToolkit.Objects;
using UiToolkit.Packages;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G001_main;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The pass-level missions at the top of the main screen: up to three tasks of the current level with their bars,
/// a segmented bar of the tasks done, and once the level is done a full bar and the upgrade button. Its listeners go on
/// the list of the screen that shows it, so they end when that screen closes.
/// </summary>
public sealed class MainGameTaskPanel
{
    public const int MaxShown = 3;
    public const int DrawTriesPerTask = 4;
    public const float TaskTweenSeconds = 0.35f;
    public const float LevelTweenSeconds = 0.5f;

    private readonly MainComPassTop component;
    private readonly Ref_GameTaskData taskData;
    /// <summary>
    /// Marks items whose task has reached its target while the bar is still moving. The mark turns
    /// away further reports for that item and lets the completion run only once.
    /// </summary>
    private readonly Dictionary<UiObject, bool> completing = new();
    private readonly Engine.Host.HostContext services = Engine.Host.HostContext.Current;
    private PassCardTaskVO? taskRow;
    private PassCardVO? passRow;
    /// <summary>
    /// Tasks still to do in the level, set by LoadLevel; it caps how many Draw shows near the
    /// level's end.
    /// </summary>
    private int remaining;
    private GameTaskUpLvUI? levelUpWindow;

    public MainGameTaskPanel(MainComPassTop component, Subscriptions subs)
    {
        ArgumentNullException.ThrowIfNull(component);
        ArgumentNullException.ThrowIfNull(subs);
        this.component = component;
        var store = GameTaskDataMgr.In(services);
        taskData = store.GetRefuGameTaskData();
        // An empty record gets one entry for each type from 1 to 4, in order. Draw finds an entry
        // at index type - 1, so this order must hold.
        if (taskData.doGameTasks.Count == 0)
        {
            for (var type = 1; type <= 4; type++)
            {
                taskData.doGameTasks.Add(new DoGameTask { type = type });
            }
        }

        // A finished level raises currTaskLv at once, but the pass level follows only on the
        // upgrade click. If the player left in between, this catches up.
        store.SetPassLevel(taskData.currTaskLv);
        store.SaveRefuGameTaskData();
        if (taskData.currTaskLv < LastTaskLevel())
        {
            passRow = PassCardVOModel.In(services).GetVO(taskData.currTaskLv + 1);
            PassTaskProgress.neededCount = passRow?.passTaskAmount ?? 0;
            if (taskData.doedTaskNum >= PassTaskProgress.neededCount)
            {
                taskData.currTaskLv++;
                taskData.doedTaskNum = 0;
            }

            LoadLevel();
            Draw();
            if (component.barTask is { } bar)
            {
                bar.Value = Percent(PassTaskProgress.doneCount, PassTaskProgress.neededCount);
            }

            component.btnOpen?.OnClick.Add(OnUpgradeClick);
            if (component.listContent is { } list)
            {
                list.ItemRenderer = OnItemRenderer;
            }

            LayoutLists();
            subs.On(UICtrlMsgDispatcher.In(services), UICtrlMsg.DoGameTask, task => { if (task != null) { DoTask(task); } });
            subs.On(AppMsgDispatcher.In(services), AppMsg.SwitchLanguage, _ => LayoutLists());
            store.SetPassLevel(taskData.currTaskLv);
            store.SaveRefuGameTaskData();
        }
        else
        {
            ShowAllDone();
        }
    }

    public List<DoGameTask> shown { get; } = new();

    public bool full { get; private set; }

    public int showCount { get; private set; }

    public Ref_GameTaskData TaskData => taskData;

    /// <summary>Fills <see cref="shown"/> for the level: tasks in progress stay, the rest are drawn at random, each
    /// type at most twice between refills of the pool.</summary>
    public void Draw()
    {
        shown.Clear();
        showCount = Math.Min(remaining, MaxShown);
        // A copy, because drawing removes types from it and the config row's own list must stay
        // whole.
        var candidates = new List<int>(passRow?.passTaskType ?? []);
        foreach (var task in taskData.doGameTasks)
        {
            if (shown.Count >= showCount)
            {
                break;
            }

            if (task.isShow || task.num > 0)
            {
                candidates.Remove(task.type);
                task.isShow = true;
                shown.Add(task);
            }
        }

        // Taken after the kept tasks are removed, so a refill does not bring those entries back.
        var pool = new List<int>(candidates);
        var tries = 0;
        var limit = DrawTriesPerTask * showCount;
        while (shown.Count < showCount)
        {
            // Every pass costs a try, including rejected types and empty refills, so the loop ends
            // even when the level's types cannot fill the panel. With three tasks wanted there are
            // 12 tries.
            if (tries++ >= limit)
            {
                // A level whose types cannot fill the panel: show what was found.
                LogUtil.LogError("[MainGameTaskPanel]Draw gave up: " + shown.Count + " of " + showCount + " tasks for level " + (taskData.currTaskLv + 1));
                break;
            }

            if (candidates.Count == 0)
            {
                Refill(candidates, pool);
                if (candidates.Count == 0)
                {
                    continue;
                }
            }

            var type = candidates[MathUtil.RandomIndex(candidates.Count)];
            candidates.Remove(type);
            if (type < 1 || type > taskData.doGameTasks.Count)
            {
                continue;
            }

            var task = taskData.doGameTasks[type - 1];
            // Already drawn twice since the last refill, so this type is passed over. If it was
            // the last candidate, the refill clears the counts and drawing can go on.
            if (task.randomCount > 1)
            {
                if (candidates.Count == 0)
                {
                    Refill(candidates, pool);
                }

                continue;
            }

            task.isShow = true;
            task.randomCount++;
            shown.Add(task);
        }

        // Ties keep the order of the types, so a restart shows the tasks as they were shown.
        shown.Sort(static (a, b) => b.num != a.num ? b.num.CompareTo(a.num) : a.type.CompareTo(b.type));
    }

    /// <summary>
    /// The target depends on how often the task was completed in this level, so it must be read
    /// again after doedCount changes. Without a task row it is 0, which counts as reached.
    /// </summary>
    public float GetTarget(DoGameTask task) => taskRow?.GetTarget(task.type, task.doedCount) ?? 0f;

    /// <summary>A reported step of a task: its bar moves, and a task that reaches its target completes.</summary>
    public void DoTask(DoGameTask message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (full)
        {
            return;
        }

        var index = IndexOfType(message.type);
        var item = index >= 0 && component.listContent is { } list && index < list.NumChildren ? list.GetChildAt(index) : null;
        if (index < 0 || item == null || IsCompleting(item))
        {
            return;
        }

        Advance(shown[index], item, message.num);
    }

    // A plain walk: a report arrives with every knock, and a lambda over the message would be made each time.
    private int IndexOfType(int type)
    {
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i].type == type)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Follows a completed task (false) or the level-up window (true). When the fifth of five tasks
    /// completes, the level number moves on, the full bar shows and the method stops there; the
    /// call with true later loads the new level. A completion short of that loads the same level
    /// again and draws its next tasks.
    /// </summary>
    public void RunUpdate(bool fromLevelUp)
    {
        if (!fromLevelUp && taskData.doedTaskNum >= PassTaskProgress.neededCount)
        {
            NextLevel();
            if (!full)
            {
                ShowFull();
            }
        }

        if (full)
        {
            return;
        }

        if (taskData.doedTaskNum >= PassTaskProgress.neededCount)
        {
            NextLevel();
        }

        if (taskData.currTaskLv < LastTaskLevel())
        {
            LoadLevel();
            Draw();
            LayoutLists();
            component.barTask?.TweenValue(Percent(PassTaskProgress.doneCount, PassTaskProgress.neededCount), LevelTweenSeconds);
        }
        else
        {
            ShowAllDone();
        }
    }

    /// <summary>The player takes the new pass level; the level-up window then starts the next level.</summary>
    public void OnUpgradeClick()
    {
        var store = GameTaskDataMgr.In(services);
        store.SetPassLevel(taskData.currTaskLv);
        store.SaveRefuGameTaskData();
        // The window is made once and shown again on later upgrades, always with the same
        // callback.
        if (levelUpWindow == null)
        {
            levelUpWindow = new GameTaskUpLvUI(null, OnLevelUpShown);
            levelUpWindow.Open(null);
        }
        else
        {
            levelUpWindow.Display(null);
        }
    }

    public void OnLevelUpShown()
    {
        if (component.barTask is { } bar)
        {
            bar.Value = 0;
        }

        // Must be cleared before RunUpdate, which returns early while the panel is full and would
        // leave the old level on screen.
        full = false;
        SelectPage(0);
        RunUpdate(true);

        // The new level's draw is part of the record too.
        GameTaskDataMgr.In(services).SaveRefuGameTaskData();
    }

    public void LayoutLists()
    {
        // At least 1, so a level without a task count does not divide by zero below.
        var needed = Math.Max(1, PassTaskProgress.neededCount);
        if (component.barTask?.listContent is { } segments)
        {
            // Whole-number division spreads the segments over the width: width 300 with 5 tasks
            // gives 306 / 5 = 61, less 4, a gap of 57.
            segments.ColumnGap = (((int)segments.Width + 6) / needed) - 4;
            segments.NumItems = PassTaskProgress.neededCount;
        }

        if (component.listContent is { } list)
        {
            list.NumItems = showCount;
            if (showCount > 0 && list.GetChildAt(0) is { } first)
            {
                // Fewer than three tasks sit in the middle of the panel.
                var width = (showCount * first.Width) + ((showCount - 1) * list.ColumnGap);
                // Two items of 100 with a gap of 10 are 210 wide; in a panel of 360 they start at
                // 75.
                list.SetXY((component.Width - width) / 2f, list.Y);
            }

            // A new draw can change the tasks while their number stays the same, so the shown
            // items are filled again here.
            for (var i = 0; i < list.NumChildren && i < showCount; i++)
            {
                OnItemRenderer(i, list.GetChildAt(i));
            }
        }
    }

    public void OnItemRenderer(int index, UiObject item)
    {
        if (index < 0 || index >= shown.Count || item is not MainBtn2 button)
        {
            return;
        }

        // The item may now stand for another task. Clearing the mark keeps a bar movement begun
        // for the earlier one from completing it.
        completing[item] = false;
        var task = shown[index];
        var target = GetTarget(task);
        if (button.ldrIcon is { } icon)
        {
            icon.Url = UiPackage.GetItemURL("G001_main", "icon_task_" + task.type);
        }

        if (button.txtTask is { } name)
        {
            name.Text = LangueCtrl.Instance?.GetText(30000 + task.type) ?? string.Empty;
        }

        ShowCount(button, task, target);
        if (button.barTask is { } bar)
        {
            bar.Max = 100;
            bar.Value = Percent(task.num, target);
        }

        // Items are filled again on every layout, so the handler is replaced instead of added to.
        button.OnClick.Set(() => UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.OpenPassCardUI, null));
        // A task saved at its target, as after a quit while its bar was moving, would get no
        // further report that finishes it. A step of 0 sends it through the normal completion.
        if (target <= task.num)
        {
            Advance(task, item, 0);
        }
    }

    /// <summary>
    /// Adds the step and caps it at the target: 4 plus 3 with a target of 5 gives 5, and the extra
    /// 2 are not carried over.
    /// </summary>
    private void Advance(DoGameTask task, UiObject item, double amount)
    {
        var target = GetTarget(task);
        task.num = Math.Min(task.num + amount, target);

        // Every step is marked for saving as it is made, so a quit loses none of it.
        GameTaskDataMgr.In(services).SaveRefuGameTaskData();
        var done = target <= task.num;
        if (done)
        {
            completing[item] = true;
        }

        // With no bar to wait for, a reached target completes at once.
        if (item is not MainBtn2 button || button.barTask is not { } bar)
        {
            if (done)
            {
                Complete(task, item);
            }

            return;
        }

        ShowCount(button, task, target);
        bar.TweenValue(Percent(task.num, target), TaskTweenSeconds).OnComplete(() =>
        {
            // Ordinary steps end here with no mark and do nothing; only a marked item completes,
            // after the player has seen its bar move.
            if (IsCompleting(item))
            {
                Complete(task, item);
            }
        });
    }

    /// <summary>
    /// Clears the mark first, since RunUpdate may fill the same item with a new task. Resetting
    /// isShow and num keeps Draw from holding the task as one in progress. The save comes last so
    /// that it includes the new draw.
    /// </summary>
    private void Complete(DoGameTask task, UiObject item)
    {
        completing[item] = false;
        task.isShow = false;
        task.num = 0;
        task.doedCount++;
        taskData.doedTaskNum++;
        RunUpdate(false);
        GameTaskDataMgr.In(services).SaveRefuGameTaskData();
    }

    private static void ShowCount(MainBtn2 button, DoGameTask task, float target)
    {
        if (button.barTask?.txtProgress is { } text)
        {
            // Both numbers are cut to whole ones: progress of 2.9 towards 5 reads 2/5.
            text.Text = (int)task.num + "/" + (int)target;
        }
    }

    private bool IsCompleting(UiObject item) => completing.TryGetValue(item, out var on) && on;

    /// <summary>
    /// currTaskLv counts finished levels, so the level in play is the next row. With 5 tasks needed
    /// and 3 done, remaining is 2 and the panel shows two.
    /// </summary>
    private void LoadLevel()
    {
        var next = taskData.currTaskLv + 1;
        taskRow = PassCardTaskVOModel.In(services).GetVO(next);
        passRow = PassCardVOModel.In(services).GetVO(next);
        PassTaskProgress.neededCount = passRow?.passTaskAmount ?? 0;
        PassTaskProgress.doneCount = taskData.doedTaskNum;
        remaining = PassTaskProgress.neededCount - PassTaskProgress.doneCount;
    }

    /// <summary>
    /// Starts the completion counts over, and with them the targets. A task's num is kept, so a
    /// half-done task carries on into the next level, where Draw picks it first.
    /// </summary>
    private void NextLevel()
    {
        taskData.currTaskLv++;
        taskData.doedTaskNum = 0;
        foreach (var task in taskData.doGameTasks)
        {
            task.doedCount = 0;
        }
    }

    private void ShowFull()
    {
        if (component.barTask is { } bar)
        {
            bar.Value = 100;
        }

        // While this is set, DoTask ignores reports and RunUpdate changes nothing.
        full = true;
        SelectPage(1);
    }

    private void ShowAllDone()
    {
        // No controller counts the same as nothing to collect: the panel hides. With rewards
        // waiting it stays, showing the full bar.
        if (services.Find<PassCardCtrl>()?.HasAnyRewardToCollect() != true)
        {
            component.Visible = false;
            return;
        }

        ShowFull();
    }

    private void SelectPage(int page)
    {
        if (component.ctrlComplete is { } ctrl)
        {
            ctrl.SelectedIndex = page;
        }
    }

    /// <summary>
    /// Restores the level's types and lifts the twice-drawn limit, then takes out the types already
    /// on the panel so that they are not offered again.
    /// </summary>
    private void Refill(List<int> candidates, List<int> pool)
    {
        candidates.Clear();
        candidates.AddRange(pool);
        foreach (var task in taskData.doGameTasks)
        {
            task.randomCount = 0;
        }

        foreach (var task in shown)
        {
            candidates.Remove(task.type);
        }
    }

    /// <summary>
    /// An empty table gives 0, so no level counts as left and the panel goes to its all-done state.
    /// </summary>
    private int LastTaskLevel() => PassCardTaskVOModel.In(services).GetCount() > 0 ? PassCardTaskVOModel.In(services).GetLastId() : 0;

    /// <summary>
    /// 3 of 4 gives 75; a total of 0 gives 0 instead of a division by zero.
    /// </summary>
    private static double Percent(double done, double of) => of > 0 ? done / of * 100.0 : 0.0;
}
