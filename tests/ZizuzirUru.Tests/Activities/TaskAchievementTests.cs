/*
 * Checks how task progress is counted, which row of each task is shown, and how a claim is
 * recorded. The constructor fills the task table, has the model read it, and then starts the
 * controller, so the rows exist before ctrl.Init(). Tests change progress through
 * TaskAchievementHelper or dispatch messages, then compare the fixture's store, the model's
 * shownTasks and the open screen. Counts and claims live in the store, while shownTasks is worked
 * out from them again on a refresh.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Activities;
using ZizuzirUru.Config;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.UIBindings.NM_achievement;

namespace ZizuzirUru.Tests.Activities;

public sealed class TaskAchievementTests : IDisposable
{
    /// <summary>
    /// Type 1 is the daily group and type 2 the achievement group. Rows 2, 3 and 4 form one ladder
    /// with targets 5, 10 and 20; joinId is 1 on the rungs that have a next one and 0 on the last.
    /// Row 1 uses the same taskKey in the other group, which shows that the groups are kept apart.
    /// </summary>
    private const string Rows = "[" +
        "{\"id\":1,\"type\":1,\"taskKey\":\"Watch_N_videos\",\"desc\":\"Watch a video\",\"value\":1,\"joinId\":0,\"rewardType\":1,\"reward\":20}," +
        "{\"id\":2,\"type\":2,\"taskKey\":\"Watch_N_videos\",\"value\":5,\"joinId\":1,\"rewardType\":1,\"reward\":10}," +
        "{\"id\":3,\"type\":2,\"taskKey\":\"Watch_N_videos\",\"value\":10,\"joinId\":1,\"rewardType\":1,\"reward\":20}," +
        "{\"id\":4,\"type\":2,\"taskKey\":\"Watch_N_videos\",\"value\":20,\"joinId\":0,\"rewardType\":1,\"reward\":40}," +
        "{\"id\":5,\"type\":2,\"taskKey\":\"Landing_account\",\"value\":1,\"joinId\":0,\"rewardType\":1,\"reward\":50}]";

    private readonly RewardRoadFixture fx = new();
    private readonly TaskAchievementConfigModel model = new();
    private readonly TaskAchievementCtrl ctrl = new();

    public TaskAchievementTests()
    {
        RewardRoadFixture.Fill(ConfigTableNames.Task, Rows);
        ModuleMgr.Instance.RegisterModel("TaskAchievementConfigModel", model);
        // ReadData takes the rows from the table filled above, so it has to come after Fill.
        model.ReadData();
        ModuleMgr.Instance.RegisterCtrl("TaskAchievementCtrl", ctrl);
        ctrl.Init();
    }

    public void Dispose()
    {
        // The controller goes first, while the fixture it works on still exists.
        ctrl.Dispose();
        fx.Dispose();
    }

    /// <summary>
    /// The stored count starts at 4 and ends as the larger of the two numbers: 3 leaves 4, 9 gives
    /// 9. Zero and negative input also leave it alone, and the lifetime and daily counts move
    /// together.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(-2, 4)]
    [InlineData(3, 4)]
    [InlineData(9, 9)]
    public void A_count_raised_to_a_maximum_never_falls(int n, int expected)
    {
        fx.Store.GetLife()["Invite_N_Friends"] = 4;
        fx.Store.GetDaily()["Invite_N_Friends"] = 4;

        TaskAchievementHelper.SetTaskCountMax(Engine.Host.HostContext.Current, "Invite_N_Friends", n);

        Assert.Equal((expected, expected), (fx.Store.GetLife()["Invite_N_Friends"], fx.Store.GetDaily()["Invite_N_Friends"]));
    }

    [Theory]
    [InlineData(new int[0], 5)]
    [InlineData(new[] { 5 }, 10)]
    [InlineData(new[] { 5, 10, 20 }, 20)]
    public void A_ladder_shows_its_first_unclaimed_rung_and_keeps_its_last(int[] claimed, int shown)
    {
        foreach (var target in claimed)
        {
            // A claim is identified by task key and target, so claiming 5 moves the shown rung to
            // 10. The reward passed here has no influence on which rung is picked.
            TaskAchievementHelper.ClaimAchievement(Engine.Host.HostContext.Current, "Watch_N_videos", target, new TaskReward(1, 1));
        }

        ctrl.Refresh();

        // With 5, 10 and 20 all claimed there is no next rung, and the last one stays visible
        // instead of the task disappearing.
        Assert.Equal(shown, model.shownTasks[TaskAchievementConfigModel.AchievementGroup]["Watch_N_videos"].value);
        // The daily row shares the key Watch_N_videos, yet claims on the ladder must not move it.
        Assert.Equal(1, model.shownTasks[TaskAchievementConfigModel.DailyGroup]["Watch_N_videos"].value);
    }

    [Fact]
    public void A_claim_is_recorded_once_and_grants_nothing()
    {
        var row = model.GetTask(2)!;
        var credit = fx.Store.GetDiamond();

        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.TaskAchievementRefresh, row);
        // The same row is sent twice to show that a repeated refresh message does not add a second
        // record or raise the count.
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.TaskAchievementRefresh, row);

        var record = Assert.Single(fx.Store.GetClaimAchievements()["Watch_N_videos"]);
        // The record is keyed by the target as text, so row 2 gives "5", with c at 1 and get at
        // 10, the row's reward.
        Assert.Equal(("5", 1, 10), (record.Key, record.Value.c, record.Value.get));
        // Recording a claim leaves the diamonds unchanged, so whoever sends this message must not
        // count on it to pay.
        Assert.Equal(credit, fx.Store.GetDiamond());
        Assert.Empty(fx.Store.GetClaimDailytasks());
    }

    [Fact]
    public void The_account_task_is_finished_once_the_account_email_is_set()
    {
        var row = model.GetTask(5)!;
        // Progress is collected afresh on each GetProgress call, which is why the same row can
        // turn finished after the email is set without any refresh.
        Assert.False(row.IsFinish(TaskAchievementHelper.GetProgress(Engine.Host.HostContext.Current)));

        fx.Info.data.personal = new Personal { email = "player@example.com" };

        Assert.True(row.IsFinish(TaskAchievementHelper.GetProgress(Engine.Host.HostContext.Current)));
    }

    [Fact]
    public void The_task_screen_lists_dailies_first_and_claims_a_finished_row_once()
    {
        // One video finishes the daily row (1 of 1) but leaves the first ladder rung waiting (1 of
        // 5), so a single count yields both button states.
        TaskAchievementHelper.AddTaskCount(Engine.Host.HostContext.Current, "Watch_N_videos", 1);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenTaskAchievementUI, null);
        fx.Engine.Host.RunFrames(2);
        var screen = Assert.IsType<TaskAchievementUI>(TesselCore.UI.UIMgr.ExistingInstance!.GetDynamicUI(TaskAchievementUI.UIName));

        // Rows 3 and 4 are missing because a ladder contributes just its current rung to the
        // screen.
        Assert.Equal([1, 2, 5], screen.Rows.Select(r => r.id));
        var list = screen.View!.comPanel!.listTask!;
        var daily = (UiAchievementTaskList)list.GetChildAt(0)!;
        var ladder = (UiAchievementTaskList)list.GetChildAt(1)!;
        Assert.Equal(("Watch a video", "1/1", TaskAchievementUI.StateLive), (daily.txtDesc!.Text, daily.txtCount!.Text, daily.btnClaim!.ctrlState!.SelectedIndex));
        Assert.Equal(("1/5", TaskAchievementUI.StateWaiting), (ladder.txtCount!.Text, ladder.btnClaim!.ctrlState!.SelectedIndex));

        daily.btnClaim.FireClick(false, true);
        fx.Engine.Host.RunFrames(1);
        // The frame redraws the list, so the item is looked up again before the second click. That
        // click lands on a row already claimed and must leave a single record.
        daily = (UiAchievementTaskList)list.GetChildAt(0)!;
        daily.btnClaim!.FireClick(false, true);

        Assert.Single(fx.Store.GetClaimDailytasks()["Watch_N_videos"]);
        Assert.Equal(("Claimed", TaskAchievementUI.StateClaimed), (daily.btnClaim.Title, daily.btnClaim.ctrlState!.SelectedIndex));
    }
}
