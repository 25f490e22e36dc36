/*
 * Checks the tool menu from its numbers to its screen: MenuModel combines ToolsLev rows with the
 * levels and start times in the player store, and MenuUI shows the result. Most tests put stored
 * tools into the store, call Build to replace the table and rebuild the model, and then buy, tick,
 * cut time or click. Build comes after the stored tools because the model reads them while
 * building. Server time is pinned to Now, so elapsed upgrade time comes only from the stored
 * upTime. Screen tests also start a MenuUICtrl, open it by message and run two frames before using
 * its view.
 */
using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using ZizuzirUru.Config;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class ToolMenuTests : IDisposable
{
    private const long Now = 1_000_000;
    private readonly RewardRoadFixture fx = new();
    private readonly MenuModel menu = new() { ServerNow = () => Now };

    /// <summary>
    /// The model is registered and initialised before the player level is set to 1, the level at
    /// which rows with an unlock level of 3 start locked.
    /// </summary>
    public ToolMenuTests()
    {
        ModuleMgr.Instance.RegisterModel("MenuModel", menu);
        menu.Init();
        fx.Store.SetGameLevel(1);
    }

    public void Dispose()
    {
        menu.Dispose();
        fx.Dispose();
    }

    /// <summary>
    /// Writes one ToolsLev row as JSON. The name id is 10000 + id and the experience 10 * id, so
    /// tool 1 gives 10. Arguments and JSON fields are in different orders, so match them by
    /// placeholder number when editing. The invariant culture keeps the decimal point that JSON
    /// needs, and doubled braces print as single ones.
    /// </summary>
    private static string Row(int id, float baseValue, float lower, float upper, float fix, int timeBase, float timeValue, float timeFix, int costValue, float costEnd, int unlock = 0, int maxLevel = 10) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{{\"id\":{0},\"ToolsNameID\":{1},\"maxLevel\":{2},\"unlockLevel\":{3},\"playerExp\":{4},\"upExpValue\":{5},\"upExpEndValue\":{6},\"upExpTimeBase\":{7},\"upExpTimeValue\":{8},\"timeFixValue\":{9},\"financialValueBase\":{10},\"financialLowerAdd\":{11},\"financialUpperAdd\":{12},\"OutputFixValue\":{13},\"financialTime\":3}}",
            id, 10000 + id, maxLevel, unlock, 10 * id, costValue, costEnd, timeBase, timeValue, timeFix, baseValue, lower, upper, fix);

    private void Build(params string[] rows)
    {
        RewardRoadFixture.Fill(ConfigTableNames.ToolsLev, "[" + string.Join(",", rows) + "]");
        menu.BuildTools();
    }

    /// <summary>
    /// Output is (base + add * level) * fix and time is (timeBase + timeValue * level) * timeFix,
    /// both cut to whole numbers. The second case at level 3 gives (1.3 + 2.1) * 1.5 = 5.1, so 5,
    /// then (1.3 + 3.3) * 1.5 = 6.9, so 6, and (61 + 99.9) * 0.9 = 144.81, so 144. The third case
    /// lands on the whole numbers 3, 4 and 71, where rounding decides between that number and the
    /// one below.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 1f, 1f, 60, 30f, 1f, 5, 1f, 0, 1, 1, 60, 11)]
    [InlineData(1.3f, 0.7f, 1.1f, 1.5f, 61, 33.3f, 0.9f, 5, 1.1f, 3, 5, 6, 144, 21)]
    [InlineData(0.1f, 0.2f, 0.3f, 10f, 7, 0.1f, 10f, 2, 0.7f, 1, 3, 4, 71, 6)]
    [InlineData(2f, 0.25f, 0.75f, 0.99f, 100, 12.5f, 1f, 1, 3.3f, 9, 4, 8, 212, 73)]
    public void Outputs_times_and_costs_are_single_precision_and_truncated(
        float baseValue, float lower, float upper, float fix, int timeBase, float timeValue, float timeFix, int costValue, float costEnd, int level,
        int min, int max, long total, int cost)
    {
        fx.Store.GetTools()[1] = new ToolData { id = 1, level = level };
        Build(Row(1, baseValue, lower, upper, fix, timeBase, timeValue, timeFix, costValue, costEnd));
        var tool = menu.Tools.Single();

        Assert.Equal((min, max, total, cost), (tool.minOutput, tool.maxOutput, tool.totalTime, tool.upgradeCost));
        // An idle tool shows its full time as remaining, except at level 0, where it shows 0.
        Assert.Equal(level == 0 ? 0 : total, tool.remainTime);
    }

    [Fact]
    public void A_level_zero_buy_takes_the_diamonds_and_completes_at_once()
    {
        Build(Row(1, 1f, 0.5f, 1f, 1f, 60, 30f, 1f, 5, 1f));
        var tool = menu.Tools.Single();
        fx.Store.SetDiamond(50f);
        var exp = fx.Record(UICtrlMsg.AddExp);
        var done = fx.Record(UICtrlMsg.ToolUpgraded);

        Assert.True(menu.TryBuyTool(tool));

        // The level 0 cost is 11, so 50 - 11 = 39 diamonds remain. The first level skips the wait:
        // upTime stays 0 and the tool is ready for its next upgrade, which takes 60 + 30 * 1 = 90
        // seconds.
        Assert.Equal(39f, fx.Store.GetDiamond());
        Assert.Equal((1, 0L), (tool.toolData.level, tool.toolData.upTime));
        Assert.Equal([10], exp.Cast<int>());
        Assert.Same(tool, Assert.Single(done));
        Assert.Equal(ToolState.CanUpgrade, tool.state);
        Assert.Equal(tool.totalTime, tool.remainTime);
        Assert.Equal(90, tool.totalTime);
    }

    /// <summary>
    /// The upgrade takes 90 seconds, so one begun 30 seconds ago has 60 left. At 90 seconds or more
    /// the rest is held at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(30, 60)]
    [InlineData(90, 0)]
    [InlineData(100_000, 0)]
    public void An_upgrade_started_before_a_restart_catches_up_and_a_finished_one_ends_on_the_first_tick(long secondsAgo, long left)
    {
        fx.Store.GetTools()[1] = new ToolData { id = 1, level = 1, upTime = Now - secondsAgo };
        Build(Row(1, 1f, 0.5f, 1f, 1f, 60, 30f, 1f, 5, 1f));
        var tool = menu.Tools.Single();
        // Building alone does not finish an overdue upgrade: it is still Upgrading with 0 left,
        // and the level rises on the tick below.
        Assert.Equal((ToolState.Upgrading, left), (tool.state, tool.remainTime));

        menu.OnLoopTick();

        Assert.Equal(left <= 1 ? 2 : 1, tool.toolData.level);
    }

    [Fact]
    public void A_video_cut_larger_than_the_rest_finishes_the_upgrade_and_a_cut_survives_a_rebuild()
    {
        fx.Store.GetTools()[1] = new ToolData { id = 1, level = 1, upTime = Now };
        fx.Store.GetTools()[2] = new ToolData { id = 2, level = 1, upTime = Now };
        Build(Row(1, 1f, 0.5f, 1f, 1f, 60, 30f, 1f, 5, 1f), Row(2, 1f, 0.5f, 1f, 1f, 6000, 30f, 1f, 5, 1f));
        var (small, big) = (menu.Tools[0], menu.Tools[1]);

        menu.ReduceToolTimeByAd(small);
        menu.ReduceToolTimeByAd(big);
        // The first cut already finished the 90-second upgrade, so this one meets an idle tool and
        // must leave it at level 2.
        menu.ReduceToolTimeByAd(small);

        Assert.Equal((2, ToolState.CanUpgrade), (small.toolData.level, small.state));
        var left = big.remainTime;
        // The large upgrade takes 6000 + 30 = 6030 seconds. The cut is stored by moving upTime
        // back, not as a separate number, which is why the rebuild below arrives at the same
        // remaining time.
        Assert.Equal(6030 - CommonVOStatic.AdReductionTime, left);
        Assert.Equal(Now - CommonVOStatic.AdReductionTime, big.toolData.upTime);

        menu.BuildTools();
        Assert.Equal(left, menu.Tools[1].remainTime);
    }

    [Fact]
    public void An_advert_cut_of_an_upgrade_that_keeps_running_is_marked_for_saving()
    {
        fx.Store.GetTools()[1] = new ToolData { id = 1, level = 1, upTime = Now };
        Build(Row(1, 1f, 0.5f, 1f, 1f, 6000, 30f, 1f, 5, 1f));
        var tool = menu.Tools.Single();

        // The upgrade takes 6030 seconds and is still running after the cut, so no level-up can be
        // the reason for the save: the moved start time alone must mark tools.
        var marked = fx.MarkedBy(() => menu.ReduceToolTimeByAd(tool));

        Assert.Equal(ToolState.Upgrading, tool.state);
        Assert.Contains("tools", marked);
    }

    [Fact]
    public void Too_few_diamonds_show_the_tip_and_change_nothing()
    {
        Build(Row(1, 1f, 0.5f, 1f, 1f, 60, 30f, 1f, 500, 1f));
        var tool = menu.Tools.Single();
        fx.Store.SetDiamond(50f);
        var tips = new List<object?>();
        AppMsgDispatcher.Instance.AddListener(AppMsg.ShowTips, tips.Add);

        // The tool costs more than the 50 diamonds held, so the click ends in a tip, with balance,
        // level and state as they were.
        MenuUI.OnToolClick(Engine.Host.HostContext.Current, tool);

        Assert.Equal("Not enough diamonds", Assert.Single(tips));
        Assert.Equal((50f, 0, ToolState.CanUpgrade), (fx.Store.GetDiamond(), tool.toolData.level, tool.state));
        // This tips.Add is a new delegate, but it equals the one registered above because target
        // and method are the same.
        AppMsgDispatcher.Instance.RemoveListener(AppMsg.ShowTips, tips.Add);
    }

    [Fact]
    public void A_quick_second_tap_on_a_bought_tool_does_not_land_on_the_speed_up_that_replaced_its_button()
    {
        fx.Store.GetTools()[1] = new ToolData { id = 1, level = 1 };
        Build(Row(1, 1f, 0.5f, 1f, 1f, 60, 30f, 1f, 5, 1f));
        var tool = menu.Tools.Single();
        fx.Store.SetDiamond(500f);

        MenuUI.OnToolClick(Engine.Host.HostContext.Current, tool);
        Assert.Equal(ToolState.Upgrading, tool.state);
        var left = tool.remainTime;

        // The button now means speed up, but this click falls inside the repeat window and is
        // dropped. FinishVideo then plays out a rewarded video, which would have shortened the
        // time had the click started one.
        MenuUI.OnToolClick(Engine.Host.HostContext.Current, tool);
        fx.FinishVideo(true);
        Assert.Equal((1, left), (tool.toolData.level, tool.remainTime));

        // Moves the clock just past the window, so the next click counts: it starts the video, and
        // the cut finishes the 90-second upgrade.
        fx.Engine.Clock.Advance(MenuUI.RepeatTapSeconds + 0.1);
        MenuUI.OnToolClick(Engine.Host.HostContext.Current, tool);
        fx.FinishVideo(true);
        Assert.Equal(2, tool.toolData.level);
    }

    [Fact]
    public void A_level_the_diamonds_do_not_cover_looks_spent_until_the_diamonds_arrive()
    {
        Build(Row(1, 1f, 0.5f, 1f, 1f, 60, 30f, 1f, 5, 1f));
        fx.Store.SetDiamond(1f);
        var ctrl = ZizuzirUru.Tests.UICommon.UICommonFixture.Start(new MenuUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenMenuUI, null);
        fx.Engine.Host.RunFrames(2);
        var panel = ctrl.view!;
        panel.OnToolsTab();
        var row = (ZizuzirUru.UIBindings.G015_other.OtherBusinessBarBinding)panel.View!.comStoreroom!.comTools!.listTools!.GetChildAt(0);
        // One diamond does not cover the cost of 11, so the button is greyed, yet it still takes
        // taps.
        Assert.True(row.btnAction!.Grayed);
        Assert.True(row.btnAction.Touchable);

        fx.Store.SetDiamond(500f);
        // The same row object is read again without a redraw by the test, so the balance change
        // itself has to refresh it.
        Assert.False(row.btnAction.Grayed);
        ctrl.Dispose();
    }

    [Fact]
    public void The_tools_page_reopens_at_its_first_tool()
    {
        // Ten rows make the list longer than its pane; the PosY check after scrolling confirms
        // that there was something to scroll.
        Build(Enumerable.Range(1, 10).Select(id => Row(id, 1f, 0.5f, 1f, 1f, 60, 30f, 1f, 5, 1f)).ToArray());
        var ctrl = ZizuzirUru.Tests.UICommon.UICommonFixture.Start(new MenuUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenMenuUI, null);
        fx.Engine.Host.RunFrames(2);
        var panel = ctrl.view!;
        panel.OnToolsTab();
        var pane = panel.View!.comStoreroom!.comTools!.listTools!.ScrollPane!;
        pane.ScrollBottom();
        Assert.True(pane.PosY > 0);

        panel.Collapse();
        panel.OnToolsTab();
        Assert.Equal(0f, pane.PosY);
        ctrl.Dispose();
    }

    [Fact]
    public void A_tool_listens_once_however_often_its_row_is_drawn_and_not_after_the_panel_closes()
    {
        Build(Row(1, 1f, 0.5f, 1f, 1f, 60, 30f, 1f, 5, 1f), Row(2, 1f, 0.5f, 1f, 1f, 60, 30f, 1f, 5, 1f));
        var ctrl = ZizuzirUru.Tests.UICommon.UICommonFixture.Start(new MenuUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenMenuUI, null);
        fx.Engine.Host.RunFrames(2);
        var panel = ctrl.view!;
        panel.OnToolsTab();
        var rows = panel.View!.comStoreroom!.comTools!.listTools!;

        // Drawn again on its own row, then on the other row's object, as a scrolled list does.
        panel.RenderToolListItem(0, rows.GetChildAt(0));
        panel.RenderToolListItem(0, rows.GetChildAt(1));
        // Row 1 was drawn for tool 2 and then for tool 1, yet each tool still has exactly one
        // listener. A handler added on every draw would leave tool 1 with three.
        Assert.Equal([1, 1], menu.Tools.Select(ChangedListeners));

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseMenuUI, null);
        fx.Engine.Host.RunFrames(2);
        Assert.True(panel.isClosed);
        // The tools outlive the panel, so a listener left behind would keep calling into a closed
        // view.
        Assert.Equal([0, 0], menu.Tools.Select(ChangedListeners));
        ctrl.Dispose();
    }

    // The tool's change event has no public count; its backing field holds the listeners.
    private static int ChangedListeners(ToolLevelData tool) =>
        (typeof(ToolLevelData).GetField(nameof(ToolLevelData.onChanged), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .GetValue(tool) as Delegate)?.GetInvocationList().Length ?? 0;

    [Fact]
    public void A_stored_tool_without_a_row_is_kept_and_locked_tools_open_with_the_level()
    {
        fx.Store.GetTools()[99] = new ToolData { id = 99, level = 4 };
        Build(Row(2, 1f, 0.5f, 1f, 1f, 60, 30f, 1f, 5, 1f, unlock: 3), Row(1, 1f, 0.5f, 1f, 1f, 60, 30f, 1f, 5, 1f));

        // The rows were given as 2 then 1, so the list is ordered by id. Stored tool 99 has no row
        // and is left out of the list, but keeps its level 4 in the store.
        Assert.Equal([1, 2], menu.Tools.Select(t => t.toolData.id));
        Assert.Equal(4, fx.Store.GetTools()[99].level);
        Assert.Equal(ToolState.Locked, menu.Tools[1].state);

        fx.Store.SetGameLevel(3);
        // Raising the level opens the tool without another BuildTools call.
        Assert.Equal(ToolState.CanUpgrade, menu.Tools[1].state);
    }

    [Fact]
    public void The_first_play_cracks_a_stage_in_two_taps_affords_a_first_tool_and_names_ten_tools_and_the_missions()
    {
        // This test fills no table, so it checks the committed configuration itself; editing those
        // tables can break it.
        var chapter = ChapterMissionVOModel.Instance.GetVO(1)!;
        // Whole-number division gives the taps per stage, and Max keeps a taskTimes of 0 from
        // dividing by zero.
        Assert.Equal(2, chapter.taskRateMax / Math.Max(1, chapter.taskTimes));

        var language = new ZizuzirUru.UICommon.Lang.LangueCtrl();
        language.Init();
        menu.BuildTools();
        Assert.Equal(10, menu.Tools.Count);
        Assert.InRange(menu.Tools[0].upgradeCost, 1, CommonVOStatic.InitialDiamond);
        // A tool's name must be real text and not just its own id number.
        Assert.All(menu.Tools, t => Assert.NotEqual(t.levVO!.ToolsNameID.ToString(CultureInfo.InvariantCulture), language.GetText(t.levVO.ToolsNameID)));
        Assert.Equal(["Knock ice cubes", "Pass the level", "Tool knock ice", "Player upgrade"], Enumerable.Range(30001, 4).Select(language.GetText));
        Assert.Equal(3, menu.GetItemPropsCount(GobjectType.BackGround));
        Assert.NotNull(menu.GetItemProps(1, GobjectType.BackGround));
        language.Dispose();
    }

    [Fact]
    public void The_tools_tab_lists_every_tool_a_second_press_folds_it_and_a_level_up_unlocks_a_row_in_place()
    {
        Build(Row(1, 1f, 0.5f, 1f, 1f, 60, 30f, 1f, 5, 1f), Row(2, 1f, 0.5f, 1f, 1f, 60, 30f, 1f, 5, 1f, unlock: 3));
        var ctrl = ZizuzirUru.Tests.UICommon.UICommonFixture.Start(new MenuUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenMenuUI, null);
        fx.Engine.Host.RunFrames(2);
        var panel = ctrl.view!;
        Assert.Equal(MenuUI.PageFolded, panel.Page);

        panel.OnToolsTab();
        var rows = panel.View!.comStoreroom!.comTools!.listTools!;
        Assert.Equal((MenuUI.PageTools, 2), (panel.Page, rows.NumItems));
        var second = (ZizuzirUru.UIBindings.G015_other.OtherBusinessBarBinding)rows.GetChildAt(1);
        // A locked row shows the level it needs instead of a price.
        Assert.Equal(((int)ToolState.Locked, "level 3"), (second.btnAction!.ctrlState!.SelectedIndex, second.btnAction.txtLevel!.Text));

        fx.Store.SetGameLevel(3);
        // The row object fetched before the level change now shows the price of 11, so the list
        // updated it in place.
        Assert.Equal(((int)ToolState.CanUpgrade, "11"), (second.btnAction.ctrlState.SelectedIndex, second.btnAction.txtCost!.Text));

        panel.OnToolsTab();
        Assert.Equal(MenuUI.PageFolded, panel.Page);
        ctrl.Dispose();
    }

    [Fact]
    public void A_level_unlocks_the_backgrounds_the_level_before_rewards_and_picking_one_in_the_shop_uses_it()
    {
        menu.BuildTools();
        fx.Store.SetGameLevel(1);
        Assert.Empty(fx.Store.GetNewUnLock());
        fx.Store.SetGameLevel(2);
        Assert.Empty(fx.Store.GetNewUnLock());

        // Row 2 rewards item 1, a background (item id 2), when the gifts switch is on.
        fx.Store.SetGameLevel(3);
        // Reaching level 3 grants what row 2 rewards, so unlocks lag one level behind and reaching
        // level 2 adds nothing.
        Assert.Equal([1], fx.Store.GetNewUnLock());

        var ctrl = ZizuzirUru.Tests.UICommon.UICommonFixture.Start(new MenuUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenMenuUI, null);
        fx.Engine.Host.RunFrames(2);
        var panel = ctrl.view!;
        Assert.True(panel.View!.btnShop!.imgRedDot!.Visible);
        panel.OnShopTab();
        var rows = panel.View.comDecorations!.listBackground!;
        var hills = (ZizuzirUru.UIBindings.G015_other.OtherComBackground)rows.GetChildAt(1);
        // The second row is the new background: index 1 of ctrlNew marks it as new, and index 1 of
        // ctrlSelected means it is not the one in use.
        Assert.Equal((3, 1, 1), (rows.NumItems, hills.ctrlNew!.SelectedIndex, hills.btnSelect!.ctrlSelected!.SelectedIndex));

        // One click does it all: it makes item 2 the current background, clears its unlock entry,
        // and so removes both the mark on the row and the red dot on the shop button.
        hills.OnClick.Call();

        Assert.Equal(2, fx.Store.GetBgId());
        Assert.Empty(fx.Store.GetNewUnLock());
        Assert.Equal((0, 0), (hills.ctrlNew.SelectedIndex, hills.btnSelect.ctrlSelected.SelectedIndex));
        Assert.False(panel.View.btnShop.imgRedDot.Visible);
        ctrl.Dispose();
    }
}
