/*
 * Follows a tool's view through its life: full once bought, knocking after a tap, repairing during
 * an upgrade, and gone after Dispose. Buy opens the screen if needed, provides the level and
 * diamonds for the purchase and returns the view the screen made; Run then moves the engine
 * forward. Two dispatcher listeners gather task types and count landed drops, and a test resets
 * both before the stretch it measures. They are removed before the fixture is disposed.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Config;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class MainToolViewTests : IDisposable
{
    private readonly MainScreenFixture fx = new();
    private readonly List<int> taskTypes = new();
    private readonly Action<object?> onTask;
    /// <summary>
    /// Rises when a drop lands, not when it is thrown, so a test must let time run before reading
    /// it.
    /// </summary>
    private int drops;
    private readonly Action<object?> onDrop;

    public MainToolViewTests()
    {
        // The text is thrown away; the call makes the constructor fail at once if there is no
        // coroutine manager.
        TesselCore.UI.CoroutineMgr.Instance!.ToString();
        onTask = p => { if (p is DoGameTask t) { taskTypes.Add(t.type); } };
        onDrop = _ => drops++;
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.DoGameTask, onTask);
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.FlyItemLanded, onDrop);
    }

    public void Dispose()
    {
        UICtrlMsgDispatcher.Instance.RemoveListener(UICtrlMsg.DoGameTask, onTask);
        UICtrlMsgDispatcher.Instance.RemoveListener(UICtrlMsg.FlyItemLanded, onDrop);
        fx.Dispose();
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void A_bought_tool_starts_full_and_a_tap_pays_out_drops_or_a_reward_window_then_knocks_again(float adChance, bool dropsMoney)
    {
        // 0 rules out the reward window and 1 makes it certain, which takes chance out of the
        // result. It is set before Buy opens the screen.
        RewardRoadFixture.Setting(ConfigTableNames.Common, nameof(CommonVOStatic.ToolRewardWatchAdProbability), "float", adChance.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var windows = fx.Road.Record(UICtrlMsg.OpenRewardReceiveUI);
        var claims = fx.Road.Record(UICtrlMsg.OpenExchangeMoneyUI);
        var view = Buy(1);
        Assert.Equal(ToolViewState.Full, view.State);
        Assert.Equal(view.KnockTimeValue + "/" + view.KnockTimeValue, view.CountText);
        Assert.NotNull(view.ToolSkeleton);

        // Idling while full reports nothing.
        Run(3);
        Assert.Empty(taskTypes);

        var diamonds = fx.Road.Store.GetDiamond();
        view.OnClick();
        Run(1);
        // Whichever way the tap pays, the store's diamonds have not changed one second later.
        Assert.Equal(diamonds, fx.Road.Store.GetDiamond());
        Assert.Equal(dropsMoney, drops > 0);
        // Either kind of window counts: with money drops none may open, otherwise at least one
        // must.
        Assert.Equal(dropsMoney, windows.Count + claims.Count == 0);
        Assert.Equal(ToolViewState.Knocking, view.State);
        Assert.Equal("0/" + view.KnockTimeValue, view.CountText);

        // A tap while knocking does nothing.
        var before = (drops, windows.Count + claims.Count);
        view.OnClick();
        Run(1);
        Assert.Equal(ToolViewState.Knocking, view.State);
        Assert.Equal(before, (drops, windows.Count + claims.Count));
    }

    [Fact]
    public void A_knocking_tool_counts_one_knock_per_cycle_drops_money_on_each_and_stops_at_its_full_count()
    {
        var view = Buy(1);
        view.OnClick();
        Run(2);
        // The tap has paid out its own drops by now, so clearing both records leaves only what
        // knocking causes.
        drops = 0;
        taskTypes.Clear();
        var knocks = view.KnockCount;

        // The tool's financial time plus 0.6 seconds covers one full cycle: the count rises by
        // one, and the run ends before a second knock.
        var cycle = view.Tool.GetFinancialTime() + 0.6;
        Run(cycle);
        Assert.Equal(knocks + 1, view.KnockCount);
        Assert.Equal([3], taskTypes);
        Assert.True(drops >= 1);

        // Three cycles more than a full count needs, so a tool that failed to stop would overrun.
        // The tasks must equal the knocks from the noted count up to the full one.
        Run(cycle * (view.KnockTimeValue + 3));
        Assert.Equal(view.KnockTimeValue, view.KnockCount);
        Assert.Equal(ToolViewState.Full, view.State);
        Assert.Equal(view.KnockTimeValue - knocks, taskTypes.Count);
    }

    [Fact]
    public void An_upgrading_tool_shows_its_repair_page_with_the_time_left_knocks_nothing_and_once_gone_follows_its_time_no_more()
    {
        var menu = ModuleMgr.Instance.GetModel<MenuModel>()!;
        var view = Buy(1);
        view.OnClick();
        // Buying a tool that is already owned starts its upgrade, which moves a knocking view to
        // repairing.
        Assert.True(menu.TryBuyTool(view.Tool));
        Assert.Equal(ToolViewState.Repairing, view.State);
        var slot = (ZizuzirUru.UIBindings.G001_main.MainToolBinding)view.Root;
        Assert.Equal(1, slot.ctrlState!.SelectedIndex);
        Assert.False(slot.ldrIcon!.Visible);
        menu.AdvanceUpgrade(view.Tool, 1);
        Assert.Equal(ZizuzirUru.UICommon.ExchangeCommonUtil.FormatHms(view.Tool.remainTime), slot.barTimer!.txtTime!.Text);

        taskTypes.Clear();
        Run(view.Tool.GetFinancialTime() + 1);
        Assert.Empty(taskTypes);

        // A marker that no time format produces. After two Dispose calls, the second of which must
        // do no harm, an advancing upgrade may not overwrite it.
        slot.barTimer.txtTime.Text = "gone";
        view.Dispose();
        view.Dispose();
        menu.AdvanceUpgrade(view.Tool, 1);
        Assert.Equal("gone", slot.barTimer.txtTime.Text);
    }

    [Fact]
    public void A_tool_upgrading_when_the_screen_opens_shows_its_repair_page_without_the_money_mark()
    {
        var menu = ModuleMgr.Instance.GetModel<MenuModel>()!;
        menu.ServerNow = () => 1_000_000;
        // Written straight into the store before the screen opens, with an upTime 5 seconds before
        // the fixed server time, so the view must take its first state from saved data without any
        // message.
        fx.Road.Store.GetTools()[1] = new ToolData { id = 1, level = 1, upTime = 1_000_000 - 5 };

        var view = fx.Show().ToolViews[1];
        var slot = (ZizuzirUru.UIBindings.G001_main.MainToolBinding)view.Root;
        Assert.Equal(ToolViewState.Repairing, view.State);
        Assert.False(slot.ldrIcon!.Visible);
        Assert.True(slot.graphRepair!.Visible);
    }

    [Fact]
    public void A_tool_with_an_even_id_is_mirrored()
    {
        Assert.False(MirroredRoot(Buy(1)));
        Assert.True(MirroredRoot(Buy(2)));
    }

    [Fact]
    public void A_tool_draws_its_skeletons_in_its_badge_and_takes_them_away_when_it_goes()
    {
        var view = Buy(1);
        var slot = (ZizuzirUru.UIBindings.G001_main.MainToolBinding)view.Root;
        var tool = slot.graphTool!.NativeObject!;
        var repair = slot.graphRepair!.NativeObject!;
        Assert.True(tool.DrawsInPlace && repair.DrawsInPlace);
        Assert.Same(view.ToolSkeleton!.Transform.Root.SceneObject, tool.Target);
        // The badge draws the skeleton in place, and the skeleton object itself sits on the
        // off-camera layer.
        Assert.Equal(TesselCore.UI.PlacedObjectWrapper.OffCameraLayer, view.ToolSkeleton.SceneObject.Layer);

        view.Dispose();
        // Destroyed objects need a moment of engine time before IsAlive turns false.
        Run(0.1);
        Assert.Null(slot.graphTool.NativeObject);
        Assert.Null(slot.graphRepair.NativeObject);
        Assert.False(view.ToolSkeleton.IsAlive || view.RepairSkeleton!.IsAlive);
    }

    private void Run(double seconds) => fx.Road.Engine.RunSeconds(seconds);

    private static bool MirroredRoot(MainToolView view)
    {
        // Climbs from the skeleton through its parents, because the flip may sit on an ancestor;
        // one negative X scale along the way is enough.
        for (var t = view.ToolSkeleton!.Transform; t != null; t = t.Parent)
        {
            if (t.LocalScale.X < 0)
            {
                return true;
            }
        }

        return false;
    }

    private MainToolView Buy(int id)
    {
        // An open screen is reused, so one test can buy several tools and compare their views.
        var main = fx.Ctrl.view ?? fx.Show();
        var menu = ModuleMgr.Instance.GetModel<MenuModel>()!;
        fx.Road.Store.SetGameLevel(5);
        // Set anew on each call, so what an earlier purchase cost cannot make the next one fail.
        fx.Road.Store.SetDiamond(10_000f);
        Assert.True(menu.TryBuyTool(menu.Tools.Single(t => t.toolData.id == id)));
        return main.ToolViews[id];
    }
}
