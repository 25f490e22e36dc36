/*
 * Checks how the task panel chooses the tasks it shows, orders them, counts reports against their
 * targets and raises the pass level. The constructor loads the G001_main package first, because
 * Create needs it to build the view. Each test prepares the task record in the fixture's store,
 * builds a panel over it and then sends DoGameTask messages through UICtrlMsgDispatcher.
 * Completing a task takes simulated time, so the tests run the fixture for a second before they
 * read the final counts.
 */
using TesselCore.Core.Events;
using ZizuzirUru.Config;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G001_main;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class MissionPanelTests : IDisposable
{
    private readonly MainScreenFixture fx = new();
    private readonly Subscriptions subs = new();

    public MissionPanelTests() => MainScreenFixture.LoadPackage("G001_main");

    public void Dispose()
    {
        // Subscriptions end before the fixture goes, so a panel from the test hears nothing during
        // teardown.
        subs.Clear();
        fx.Dispose();
    }

    private GameTaskDataMgr Store => fx.Road.Store;

    private MainGameTaskPanel Create() => new(MainComPassTop.CreateInstance()!, subs);

    /// <summary>
    /// A report names a type and an amount but no task object; the tests find the task it lands on
    /// by the same type.
    /// </summary>
    private static void Report(int type, double num = 1.0) =>
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.DoGameTask, new DoGameTask { type = type, num = num });

    [Fact]
    public void A_new_record_gets_one_task_per_type_and_the_first_level_draws_three_different_types_once_each()
    {
        var panel = Create();

        Assert.Equal([1, 2, 3, 4], Store.GetRefuGameTaskData().doGameTasks.Select(t => t.type));
        Assert.Equal(3, panel.showCount);
        // The record holds four types but this level draws only from 1 to 3. Sorting here leaves
        // the display order to the next test.
        Assert.Equal([1, 2, 3], panel.shown.Select(t => t.type).Order());
        Assert.All(panel.shown, t => Assert.True(t.isShow && t.randomCount == 1));
        Assert.Equal(3, PassTaskProgress.neededCount);
    }

    [Fact]
    public void The_drawn_tasks_keep_one_order_from_run_to_run_by_progress_then_by_type()
    {
        // Three tasks can stand in six orders, so an unsorted draw could look sorted in a single
        // run; twenty runs make that very unlikely.
        for (int run = 0; run < 20; run++)
        {
            var data = Store.GetRefuGameTaskData();
            // Clearing the record forces a new draw in each run. The second panel is built without
            // clearing and must repeat the first one's order.
            data.doGameTasks.Clear();
            var first = Create().shown.Select(t => t.type).ToList();
            var next = Create().shown.Select(t => t.type).ToList();

            Assert.Equal(first.Order(), first);
            Assert.Equal(first, next);
        }

        // With progress the fuller task leads; equal progress keeps the type order.
        var record = Store.GetRefuGameTaskData();
        record.doGameTasks.Clear();
        record.doGameTasks.AddRange([new DoGameTask { type = 1, num = 2 }, new DoGameTask { type = 2, num = 5 }, new DoGameTask { type = 3, num = 2 }, new DoGameTask { type = 4 }]);
        Assert.Equal([2, 1, 3], Create().shown.Select(t => t.type));
    }

    [Fact]
    public void Tasks_in_progress_stay_on_the_panel_and_are_shown_first_by_progress()
    {
        var data = Store.GetRefuGameTaskData();
        data.currTaskLv = 1;
        // Only type 4 has progress, so it must keep a slot while the other two slots are filled by
        // drawing.
        data.doGameTasks.AddRange([new DoGameTask { type = 1 }, new DoGameTask { type = 2 }, new DoGameTask { type = 3 }, new DoGameTask { type = 4, num = 0.5 }]);

        var top = MainComPassTop.CreateInstance()!;
        var panel = new MainGameTaskPanel(top, subs);

        // This level asks four tasks and shows three of them at a time; its bar has a segment for each of the four.
        Assert.Equal((3, 4, 4), (panel.showCount, PassTaskProgress.neededCount, top.barTask!.listContent!.NumItems));
        Assert.Equal(3, top.listContent!.NumItems);
        Assert.Equal(4, panel.shown[0].type);
        // The count rises only for drawn tasks; this one is shown because of its progress, so it
        // stays at 0.
        Assert.Equal(0, panel.shown[0].randomCount);
        Assert.Equal(3, panel.shown.Select(t => t.type).Distinct().Count());
    }

    [Fact]
    public void A_level_whose_types_cannot_fill_the_panel_gives_up_after_four_tries_a_task_and_logs_an_error()
    {
        // The row asks for three tasks but allows only type 2, so after the first slot a draw can
        // only repeat what is already shown.
        RewardRoadFixture.Fill(ConfigTableNames.PassCard,
            "[{\"id\":1,\"passExp\":100,\"passTaskAmount\":3,\"passTaskType\":[2],\"baseBlackReward\":{},\"baseWhiteReward\":{},\"exBlackReward\":{},\"exWhiteReward\":{}}]");
        using var log = new TestSupport.LogCapture();

        var panel = Create();

        // The wanted count stays at 3 although just one task could be placed, so showCount and the
        // length of shown may differ.
        Assert.Equal(3, panel.showCount);
        Assert.Equal([2], panel.shown.Select(t => t.type));
        Assert.Contains(log.Errors, e => e.Contains("[MainGameTaskPanel]Draw gave up", StringComparison.Ordinal));
    }

    [Fact]
    public void Finishing_the_level_fills_the_bar_ignores_reports_and_raises_the_pass_level_only_on_the_tap()
    {
        var panel = Create();
        var data = Store.GetRefuGameTaskData();
        // One task short of the level, so the next completion fills the bar.
        data.doedTaskNum = PassTaskProgress.neededCount - 1;
        var knock = panel.shown.Single(t => t.type == 1);
        var target = panel.GetTarget(knock);

        Report(1, target + 5);
        fx.RunSeconds(1);
        Assert.True(panel.full);
        Assert.Equal(1, data.currTaskLv);
        Assert.Equal(0, Store.GetPassLevel());
        // A completion that fills the level leaves the task's own count at 0 until the tap, while
        // one in mid-level raises it to 1.
        Assert.Equal(0, knock.doedCount);

        // Snapshot taken with the bar full: reports for the other types must leave each amount as
        // it is.
        var before = panel.shown.Select(t => t.num).ToList();
        Report(2);
        Report(3);
        fx.RunSeconds(1);
        Assert.Equal(before, panel.shown.Select(t => t.num));
        Assert.True(panel.full);

        var passLevel = new List<object?>();
        DataChangeDispatcher.Instance.AddListener(PreferenceKeys.PassLevel, passLevel.Add);
        panel.OnUpgradeClick();
        Assert.Equal(1, Store.GetPassLevel());
        Assert.Single(passLevel);
        Assert.False(panel.full);
        // The needed count now comes from row 2, which shows that the tap also moved the panel to
        // the next level.
        Assert.Equal(PassCardVOModel.Instance.GetVO(2)!.passTaskAmount, PassTaskProgress.neededCount);
    }

    [Fact]
    public void Progress_above_the_target_is_cut_and_a_second_report_while_completing_is_ignored()
    {
        var panel = Create();
        var knock = panel.shown.Single(t => t.type == 1);
        var target = panel.GetTarget(knock);

        Report(1, target - 1);
        fx.RunSeconds(1);
        Assert.Equal(target - 1, knock.num);

        // From target - 1, the first report would reach target + 9 and is cut to the target. The
        // second arrives before the completion has run, so it neither adds progress nor counts as
        // another task.
        Report(1, 10);
        Report(1, 10);
        Assert.Equal(target, knock.num);
        fx.RunSeconds(1);
        Assert.Equal(1, Store.GetRefuGameTaskData().doedTaskNum);
        Assert.Equal(1, knock.doedCount);
        // Progress restarts from zero; the overshoot is not carried into the next round.
        Assert.Equal(0, knock.num);
    }
}
