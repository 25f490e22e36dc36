/*
 * Drives the main screen through dispatcher messages and checks opening and closing, the cash-out
 * entries, the exchange schedule and the tool slots. Show first lets the models prepare and then
 * has the controller open the view. From there a test sends UI messages and reads the result from
 * the store, the models or the widgets. Exchange progress needs running time to reach the bar, so
 * those checks let a second pass first.
 */
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class MainScreenTests : IDisposable
{
    private readonly MainScreenFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void A_second_show_of_the_scene_builds_no_second_screen_and_the_shard_points_stay_those_of_the_first()
    {
        var first = fx.Show();
        var points = IceStageEvents.In(Engine.Host.HostContext.Current).ShardDropPoints;
        Assert.Equal(MainUI.FragPointCount, points?.Length);

        // The screen is still open, so this repeated message must leave the same view both in the
        // controller and in the UI manager.
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.ShowScenePost, null);
        Assert.Same(first, fx.Ctrl.view);
        Assert.Same(first, UIMgr.Instance!.GetDynamicUI(MainUI.UIName));

        // A later screen of the same run leaves the points alone.
        fx.Ctrl.CloseUI(null);
        var second = fx.Show();
        Assert.NotSame(first, second);
        Assert.Same(points, IceStageEvents.In(Engine.Host.HostContext.Current).ShardDropPoints);
    }

    [Fact]
    public void A_closed_screen_lets_go_of_its_task_panel_so_the_screen_opened_again_moves_a_reported_task_once()
    {
        // Two rounds, since a listener left behind by one closed screen would still be there after
        // the next.
        for (var i = 0; i < 2; i++)
        {
            fx.Show();
            fx.Ctrl.CloseUI(null);
            Assert.False(UICtrlMsgDispatcher.Instance.HasAnyListener(UICtrlMsg.DoGameTask));
            Assert.False(AppMsgDispatcher.Instance.HasAnyListener(AppMsg.SwitchLanguage));
        }

        fx.Show();
        var task = fx.Road.Store.GetRefuGameTaskData().doGameTasks.First(t => t.isShow);
        // Each listening panel would add the 0.25, so one left over from a closed screen would
        // push the task to 0.5 or more.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.DoGameTask, new DoGameTask { type = task.type, num = 0.25 });
        Assert.Equal(0.25, task.num);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_cash_out_entries_show_exactly_with_the_gifts_switch(bool gifts)
    {
        fx.Road.GiftsOn = gifts;
        var view = fx.Show().View!;

        Assert.Equal(gifts, view.btnGifts!.Visible);
        Assert.Equal(gifts, view.btnExchange!.Visible);
        Assert.Equal(gifts, view.btnProgress!.Visible);
        Assert.False(view.btnInvite!.Visible);
        Assert.False(view.btnAchievement!.Visible);

        // The screen is open by now, so the entries have to follow the message and not just the
        // value they found on opening.
        fx.Road.GiftsOn = !gifts;
        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.GiftsSwitchChanged, null);
        Assert.Equal(!gifts, view.btnExchange.Visible);
    }

    [Fact]
    public void Exchange_progress_equal_to_its_target_completes_nothing_and_the_next_point_advances_dropping_the_rest()
    {
        fx.Road.GiftsOn = false;
        var main = fx.Show();
        var target = fx.Main.exchangeTarget;
        Assert.Equal(1, fx.Road.Store.GetExchangeLevel());
        Assert.True(target > 0);

        // Progress exactly at the target fills the bar but leaves the level at 1: a step completes
        // only when the target is exceeded.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.FragmentHit, target);
        fx.RunSeconds(1);
        Assert.Equal(1, fx.Road.Store.GetExchangeLevel());
        Assert.Equal(target, main.View!.btnProgress!.barProgress!.Value);

        // These 5 points exceed the target and complete the step, but they are not carried over:
        // progress restarts at 0 under a higher target.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.FragmentHit, 5);
        fx.RunSeconds(1);
        Assert.Equal(2, fx.Road.Store.GetExchangeLevel());
        Assert.Equal(0f, fx.Main.exchangeProgress);
        Assert.True(fx.Main.exchangeTarget > target);
        Assert.Equal(0, main.View.btnProgress.barProgress.Value);
    }

    [Fact]
    public void At_the_last_schedule_step_the_step_starts_again_with_the_same_target()
    {
        fx.Show();
        var last = ZizuzirUru.Config.ExchangeScheduleVOModel.Instance.GetLastId();
        // This writes only the store, so the refresh has to come next for the model to hold the
        // last step's target before it is noted.
        fx.Road.Store.SetExchangeLevel(last);
        fx.Main.RefreshExchangeTarget();
        var target = fx.Main.exchangeTarget;

        fx.Main.AdvanceExchangeSchedule();
        Assert.Equal(last, fx.Road.Store.GetExchangeLevel());
        Assert.Equal(target, fx.Main.exchangeTarget);
    }

    [Fact]
    public void A_bought_tool_gets_its_view_in_its_slot_at_once_and_a_later_change_builds_no_second_view()
    {
        var main = fx.Show();
        var menu = TesselCore.Core.ModuleMgr.Instance.GetModel<MenuModel>()!;
        var tool = menu.Tools[0];
        Assert.Empty(main.ToolViews);

        // The message only announces a change, so the level must be raised first for the screen to
        // find a bought tool.
        tool.toolData.level = 1;
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.ToolUpgraded, tool);
        var view = Assert.Single(main.ToolViews).Value;
        Assert.True(view.IsNew);
        // Slots are looked up by name, tool_ followed by the id, so a renamed child in the layout
        // would leave the tool without its place.
        Assert.Same(main.view!.GetChild("tool_" + tool.toolData.id), view.Root);
        Assert.True(view.Root.Visible);

        tool.toolData.level = 2;
        // Both messages reach a tool that already has a view; they must update that view, which
        // stays full with its knock count at the maximum.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.ToolUpgraded, tool);
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.ToolLevelChanged, tool);
        Assert.Same(view, Assert.Single(main.ToolViews).Value);
        Assert.Equal(ToolViewState.Full, view.State);
        Assert.Equal(view.KnockTimeValue + "/" + view.KnockTimeValue, ((ZizuzirUru.UIBindings.G001_main.MainToolBinding)view.Root).txtKnock!.Text);
    }
}
