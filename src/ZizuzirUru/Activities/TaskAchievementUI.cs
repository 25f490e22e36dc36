using System.Globalization;
using TesselCore.Core.Events;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using UiToolkit.Packages;
using ZizuzirUru.Config;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.NM_achievement;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Activities;

/// <summary>
/// The shown tasks, dailies first: each row its text, a counter bar and a claim button that is live once the row is
/// finished and not yet claimed. A claim goes to the task controller, which records it and refreshes the rows.
/// </summary>
public sealed class TaskAchievementUI : UIBase<NMAchievementComAchievement>
{
    public const string UIName = "TaskAchievementUI";
    public const int StateLive = 0;
    public const int StateWaiting = 1;
    public const int StateClaimed = 2;

    private readonly List<TaskVO> rows = [];
    private TaskProgress progress = new();

    public TaskAchievementConfigModel? model;

    public TaskAchievementUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public IReadOnlyList<TaskVO> Rows => rows;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "NM_achievement";
        config.assetName = "com_achievement";
        config.layer = UILayer.Top;
        config.openTween = true;
        config.hasMask = true;
    }

    public override void OnInit() => model = moduleMgr?.GetModel<TaskAchievementConfigModel>();

    public override void BindView()
    {
        View?.comPanel?.btnClose?.OnClick.Add(Close);
        if (View?.comPanel?.listTask is { } list)
        {
            list.ItemRenderer = RenderItem;
        }
    }

    public override void AddListener() => subs.On(ctrlDispatcher, CtrlMsg.TaskAchievementChanged, _ => Refresh());

    // The refresh answers with the changed message, which fills the rows.
    protected override void OnOpen()
    {
        CtrlMsgDispatcher.In(Services).Dispatch(CtrlMsg.RefreshTasks, null);
        Refresh();
    }

    public void Refresh()
    {
        rows.Clear();
        if (model != null)
        {
            rows.AddRange(model.GetShownRows());
        }

        progress = TaskAchievementHelper.GetProgress(Services);
        if (View?.comPanel?.listTask is { } list)
        {
            list.NumItems = rows.Count;
        }
    }

    /// <summary>The claim button's page for a row: live when finished and unclaimed.</summary>
    public static int GetState(TaskVO row, TaskProgress progress)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row.IsClaim(progress))
        {
            return StateClaimed;
        }

        return row.IsFinish(progress) ? StateLive : StateWaiting;
    }

    public void Claim(TaskVO row)
    {
        if (GetState(row, TaskAchievementHelper.GetProgress(Services)) == StateLive)
        {
            CtrlMsgDispatcher.In(Services).Dispatch(CtrlMsg.TaskAchievementRefresh, row);
        }
    }

    /// <summary>The row's own text, else the text of its key with the level, in the current language.</summary>
    public static string TaskText(TaskVO row)
    {
        if (!string.IsNullOrEmpty(row.desc))
        {
            return ShownText.Get(row.desc);
        }

        return row.taskKey != null && ShownText.Has(row.taskKey) ? ShownText.Format(row.taskKey, row.value) : row.GetName();
    }

    private void RenderItem(int index, UiObject item)
    {
        if (item is not UiAchievementTaskList cell || index >= rows.Count)
        {
            return;
        }

        var row = rows[index];
        var count = Math.Min(row.GetRecord(progress), row.value);
        var state = GetState(row, progress);
        cell.ctrlKind?.SetSelectedIndex(row.isAchieve ? 1 : 0);
        if (cell.txtDesc != null)
        {
            cell.txtDesc.Text = TaskText(row);
        }

        if (cell.txtCount != null)
        {
            cell.txtCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, row.value);
        }

        if (cell.barCount != null)
        {
            cell.barCount.Max = Math.Max(1, row.value);
            cell.barCount.Value = count;
        }

        if (cell.ldrIcon != null)
        {
            cell.ldrIcon.Url = UiPackage.GetItemURL("A000_common", row.rewardType == 2 ? "icon_greenMoney" : "icon_diamond") ?? string.Empty;
        }

        if (cell.btnClaim is { } button)
        {
            button.ctrlState?.SetSelectedIndex(state);
            button.Title = ShownText.Get(state == StateClaimed ? GameTextKeys.Claimed : GameTextKeys.Claim);
            button.Touchable = state == StateLive;
            button.OnClick.Set(() => Claim(row));
        }
    }
}
