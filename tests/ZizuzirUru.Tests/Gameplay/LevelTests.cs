/*
 * Checks how experience turns into levels and how that shows in tasks, reward popups, the currency
 * bar and the level overview. The constructor fills a four-level table before the model starts,
 * sets level 1 and only then begins recording, so the recorded lists hold just what a test causes.
 * Experience arrives as an AddExp message or a direct call; the model updates the store and sends
 * tasks and popups out through the UI dispatcher, where the lists pick them up.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Config;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G012_upgrade;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class LevelTests : IDisposable
{
    /// <summary>
    /// Each level asks for ten times its id. The white rewards apply with the gifts switch on and
    /// the black ones with it off: level 3 gives 2 and 1 or just 1, while level 4 gives 2 or only
    /// the gift box, 3, which pays nothing. Level 2 has no rewards either way.
    /// </summary>
    private const string Levels = "[{\"id\":1,\"playerExp\":10,\"upgradeBlackReward\":[3],\"upgradeWhiteReward\":[2]},{\"id\":2,\"playerExp\":20,\"upgradeWhiteReward\":[]},{\"id\":3,\"playerExp\":30,\"upgradeBlackReward\":[1],\"upgradeWhiteReward\":[2,1]},{\"id\":4,\"playerExp\":40,\"upgradeBlackReward\":[3],\"upgradeWhiteReward\":[2]}]";

    private readonly RewardRoadFixture fx = new();
    private readonly LevelModel levels = new();
    private readonly List<object?> tasks;
    private readonly List<object?> popups;

    public LevelTests()
    {
        RewardRoadFixture.Fill(ConfigTableNames.PlayerExp, Levels);
        levels.Init();
        fx.Store.SetGameLevel(1);
        tasks = fx.Record(UICtrlMsg.DoGameTask);
        popups = fx.Record(UICtrlMsg.OpenPropRewardUI);
    }

    public void Dispose()
    {
        levels.Dispose();
        fx.Dispose();
    }

    [Theory]
    [InlineData(true, new[] { 2, 1 }, new[] { 2 })]
    [InlineData(false, new[] { 1 }, new int[0])]
    public void Experience_for_three_levels_gives_three_tasks_and_a_popup_per_level_with_rewards_it_pays(bool gifts, int[] third, int[] fourth)
    {
        fx.GiftsOn = gifts;
        // 67 points from level 1: 10, 20 and 30 are used up by levels 1 to 3, which leaves level 4
        // with 7.
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.AddExp, 10 + 20 + 30 + 7);

        Assert.Equal((4, 7), (fx.Store.GetGameLevel(), fx.Store.GetGameexp()));
        Assert.Equal(3, tasks.Count);
        // Passing three levels sends three tasks of one step each, not one task with a count of 3.
        Assert.All(tasks, t => Assert.Equal((4, 1.0), (((DoGameTask)t!).type, ((DoGameTask)t!).num)));

        // Level 2 has no rewards, and a gift box alone pays nothing: no popup, but their tasks count.
        Assert.Equal(new[] { third, fourth }.Where(p => p.Length > 0), popups.Select(p => ((RewardBatch)p!).entries.Select(e => e.data is LevelReward r ? (int)r.Type : 0).ToArray()));
    }

    [Fact]
    public void Every_level_reward_in_the_popup_says_what_it_is_and_a_gift_box_that_pays_nothing_is_not_listed()
    {
        var language = new LangueCtrl();
        language.Init();
        // Three rewards go in and two entries come out: 3 is the gift box and is left out, so
        // entries 0 and 1 belong to rewards 1 and 2.
        levels.ShowLevelRewards([1, 2, 3]);
        language.Dispose();

        var entries = Assert.IsType<RewardBatch>(Assert.Single(popups)).entries;
        Assert.Equal("Snowy Hills", entries[0].text);
        Assert.StartsWith("$", entries[1].text, StringComparison.Ordinal);
        Assert.Equal(2, entries.Count);
    }

    [Fact]
    public void At_the_top_level_experience_keeps_growing()
    {
        fx.Store.SetGameLevel(4);
        // 500 is far above the 40 in the last row, yet nothing is deducted at the top level, so
        // two calls add up to 1000.
        levels.AddExp(500);
        levels.AddExp(500);

        Assert.Equal((4, 1000), (fx.Store.GetGameLevel(), fx.Store.GetGameexp()));
        Assert.Empty(tasks);
        Assert.Equal(4, LevelModel.GetMaxLevelId(Engine.Host.HostContext.Current));
    }

    /// <summary>
    /// Opens the bar by message, as the game does, and runs two frames so that its widgets are
    /// ready. The caller owns the controller and must dispose it.
    /// </summary>
    private MoneyUICtrl OpenMoneyBar()
    {
        var ctrl = new MoneyUICtrl();
        ModuleMgr.Instance.RegisterUICtrl("MoneyUICtrl", ctrl);
        ctrl.Init();
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenMoneyUI, null);
        fx.Engine.Host.RunFrames(2);
        return ctrl;
    }

    [Fact]
    public void The_currency_bar_steps_aside_while_the_card_store_is_open_so_the_store_header_can_be_used()
    {
        var ctrl = OpenMoneyBar();
        var bar = ctrl.view!.View!;
        Assert.True(bar.btnSetting!.OnStage);

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameExchangeUI, null);
        Assert.All(new UiToolkit.Objects.UiObject?[] { bar.btnCash, bar.btnCashGold, bar.btnSetting, bar.btnLevel }, b => Assert.False(b!.OnStage));

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.CloseGameExchangeUI, null);
        Assert.True(bar.btnSetting.OnStage);
        Assert.True(bar.btnLevel!.OnStage);
        ctrl.Dispose();
    }

    [Fact]
    public void The_currency_bar_plays_only_the_newest_waiting_experience_target()
    {
        var ctrl = OpenMoneyBar();
        var bar = ctrl.view!.View!.btnLevel!.barExp!;

        // No frame runs between these calls, so the targets of 20, 50 and 90 percent of level 1's
        // 10 points meet in the queue. Only the last one stays, while the text shows 9/10 at once.
        fx.Store.SetGameexp(2);
        fx.Store.SetGameexp(5);
        fx.Store.SetGameexp(9);
        Assert.Equal([90f], ctrl.view.WaitingExpTargets);
        Assert.Equal("9/10", bar.txtCount!.Text);

        // Enough frames for the waiting target to play out: the queue empties and the bar comes to
        // rest at 90.
        fx.Engine.Host.RunFrames(120);
        Assert.Empty(ctrl.view.WaitingExpTargets);
        Assert.Equal(90.0, bar.Value, 3);
        ctrl.Dispose();
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(12, 9)]
    public void The_level_overview_starts_at_the_top_or_with_the_current_level_third(int level, int firstIndex)
    {
        // Twenty rows replace the four of the constructor, so that the list can scroll. Level 12
        // has index 11 and stands third when index 9 is first; level 3 has index 2 and is already
        // third from the top.
        RewardRoadFixture.Fill(ConfigTableNames.PlayerExp, "[" + string.Join(",", Enumerable.Range(1, 20).Select(i => "{\"id\":" + i + ",\"playerExp\":" + (10 * i) + "}")) + "]");
        fx.Store.SetGameLevel(level);
        fx.Store.SetGameexp(4);
        var ctrl = UICommon.UICommonFixture.Start(new UpgradeUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenUpgradeUI, null);
        fx.Engine.Host.RunFrames(2);
        var list = ctrl.view!.View!.listLevel!;

        Assert.Equal(20, list.NumItems);
        Assert.Equal(firstIndex, list.GetFirstChildInView());
        // A child's position need not match its level once the list has scrolled, so the row is
        // found by its level text, and Single fails if two rows show it.
        var current = Enumerable.Range(0, list.NumChildren).Select(i => (UpgradeComLvReward)list.GetChildAt(i)).Single(c => c.txtLevel!.Text == level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal((10.0 * level, 4.0), (current.barExp!.Max, current.barExp.Value));
        ctrl.Dispose();
    }
}
