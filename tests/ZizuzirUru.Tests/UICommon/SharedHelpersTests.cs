/*
 * Exercises small helpers that several screens share: list paging, child transforms, delayed
 * calls, prop pictures, exchange flags, queue figures, raffle rows, money flights and gift prices.
 * The tests are independent of one another and run on a RewardRoadFixture, which supplies the
 * engine, the store, the UI and a recorder of posted messages. Some helpers read static fields,
 * such as the debug build override and the diamond target, so a test that sets one has to have it
 * put back afterwards.
 */
using System.Numerics;
using Engine.Scene;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Activities;
using ZizuzirUru.Config;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Tests.UICommon;

public sealed class SharedHelpersTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();

    /// <summary>
    /// Field initialisers run before this body, so the fixture already exists when the coroutine
    /// manager is touched. If there is no manager, the test fails here and not later inside a
    /// delayed call.
    /// </summary>
    public SharedHelpersTests() => CoroutineMgr.Instance!.ToString();

    public void Dispose()
    {
        // The override is static; null hands the decision back to the real build setting for later
        // tests.
        GPCardHelper.DebugBuildOverride = null;
        fx.Dispose();
    }

    /// <summary>
    /// An item takes its size plus the gap. 700 / 220 is about 3.2, so a fourth item is partly in
    /// view and the page counts 4 + 1 = 5. 720 / 240 is exactly 3, which gives 4.
    /// </summary>
    [Theory]
    [InlineData(700, 200, 20, 5)]
    [InlineData(720, 240, 0, 4)]
    public void A_page_of_a_scrolling_list_counts_the_items_it_shows_plus_one(float width, int itemSize, float gap, int expected)
    {
        var list = new UiList { ColumnGap = gap };
        list.SetSize(width, 100);
        Assert.Equal(expected, list.GetPageItemCount(itemSize));
    }

    [Fact]
    public void A_child_made_under_a_moved_and_scaled_parent_sits_at_its_origin()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(3, 4, 5);
        parent.LocalScale = new Vector3(2, 2, 2);

        var child = TransformUtil.CreateChild(parent, "[enyRoot]");

        Assert.Same(parent, child.Parent);
        // The local position is zero, so the child's world position equals the parent's (3, 4, 5).
        // The local scale stays one although the parent is scaled by two.
        Assert.Equal(("[enyRoot]", Vector3.Zero, Vector3.One, new Vector3(3, 4, 5)), (child.SceneObject.Name, child.LocalPosition, child.LocalScale, child.Position));
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_time_and_not_at_all_once_stopped()
    {
        var (ran, stoppedRan) = (0, 0);
        DelayedCallRunner.Instance.RunAfter(1f, () => ran++);
        var stopped = DelayedCallRunner.Instance.RunAfter(1f, () => stoppedRan++);

        fx.Engine.RunSeconds(0.5);
        // Stopped at half a second, before its one second is up. The run then goes on to 1.5 s,
        // well past the time both calls were due.
        DelayedCallRunner.Instance.Stop(stopped);
        Assert.Equal(0, ran);
        fx.Engine.RunSeconds(1);

        Assert.Equal((1, 0), (ran, stoppedRan));
    }

    [Fact]
    public void An_unknown_tool_state_is_kept_but_leaves_the_pictures_as_they_were()
    {
        var num = new SceneObject("num");
        var stop = new SceneObject("stop").AddComponent<Engine.Rendering.SpriteRenderer>();
        var ad = new SceneObject("ad").AddComponent<Engine.Rendering.SpriteRenderer>();
        // Starts with the stop picture showing, so that there is a visible state for the unknown
        // value to leave alone.
        var view = new PropItemView(4, num.Transform, null, stop, ad, null) { State = PropItemView.ShowStop };

        view.State = 3;

        Assert.Equal((3, false, true, false), (view.State, num.ActiveSelf, stop.Enabled, ad.Enabled));
    }

    /// <summary>
    /// A post is expected when a flag's value changes, not whenever it is set: true, true again and
    /// the other flag true make 2 posts, and clearing both makes 4.
    /// </summary>
    [Fact]
    public void Each_change_of_an_exchange_flag_tells_the_main_screen_once()
    {
        var posted = fx.Record(UICtrlMsg.ExchangeStatusChanged);
        ExchangeStatusPrefs.Init(fx.Engine.Host.Context);
        try
        {
            fx.Store.SetNewExchangeRecord(true);
            fx.Store.SetNewExchangeRecord(true);
            fx.Store.SetNewExchangeStatus(true);
            Assert.Equal(2, posted.Count);
            Assert.True(ExchangeStatusPrefs.HasNewExchange(fx.Engine.Host.Context));

            fx.Store.SetNewExchangeRecord(false);
            fx.Store.SetNewExchangeStatus(false);
            Assert.False(ExchangeStatusPrefs.HasNewExchange(fx.Engine.Host.Context));
        }
        finally
        {
            // Ends the watching of the flags even if a check above fails. The change made after it
            // must post nothing, so the count stays at 4.
            ExchangeStatusPrefs.Dispose(fx.Engine.Host.Context);
        }

        fx.Store.SetNewExchangeRecord(true);
        Assert.Equal(4, posted.Count);
    }

    /// <summary>
    /// With two values the wait is drawn between them in steps of a day: 86400 to 259200 seconds
    /// allows one, two or three days. A range below one day, such as 3600 to 7200, comes out as 0.
    /// A single value is used as it stands, and a debug build gives 60 whatever the row says.
    /// </summary>
    [Theory]
    [InlineData(new[] { 86400, 259200 }, false, new[] { 86400, 172800, 259200 })]
    [InlineData(new[] { 3600, 7200 }, false, new[] { 0 })]
    [InlineData(new[] { 5000 }, false, new[] { 5000 })]
    [InlineData(new[] { 86400, 259200 }, true, new[] { 60 })]
    public void A_queue_wait_is_drawn_in_whole_days_and_a_debug_build_waits_a_minute(int[] waitTimes, bool debug, int[] allowed)
    {
        GPCardHelper.DebugBuildOverride = debug;
        var row = new CardStatusVO { waitTimes = [.. waitTimes] };
        // The draw is random, so 50 tries check that none falls outside the allowed values; they
        // do not prove that each one turns up.
        for (var i = 0; i < 50; i++)
        {
            Assert.Contains(GPCardHelper.GetRandomWaitTime(row), allowed);
        }
    }

    [Fact]
    public void Queue_people_come_from_the_row_range_or_ten_to_twenty_on_a_debug_build()
    {
        var row = new CardStatusVO { quePeople = [30, 50] };
        GPCardHelper.DebugBuildOverride = false;
        Assert.All(Enumerable.Range(0, 50).Select(_ => GPCardHelper.GetRandomQueuePeople(row)), n => Assert.InRange(n, 30, 50));
        // The maximum is the upper end of the row's range, not the highest number drawn.
        Assert.Equal(50, GPCardHelper.GetMaxQueuePeople(row));

        GPCardHelper.DebugBuildOverride = true;
        Assert.All(Enumerable.Range(0, 50).Select(_ => GPCardHelper.GetRandomQueuePeople(row)), n => Assert.InRange(n, 10, 20));
    }

    [Fact]
    public void A_raffle_history_row_shows_its_draw_and_ignores_other_data()
    {
        // Both packages are loaded first: one holds the row component, the other the common icons
        // that the flag address is compared with.
        fx.UI.UI.EnsureUIPackage("C504_raffle");
        fx.UI.UI.EnsureUIPackage(LangModuleConfig.CommonPackage);
        var row = new RaffleHistoryItem(UiToolkit.Packages.UiPackage.CreateObject("C504_raffle", "com_lotteryRankItem") as UiComponent);
        // Data of another type is ignored, so info stays null and nothing is thrown.
        row.SetData("not a draw");
        Assert.Null(row.info);

        row.SetData(new HistoryInfo { revealed_time = 1_700_000_000, name = "Ana", price = 25, ticket = 7, country = "zz" });

        Assert.Equal(("Ana", "$25", "7"), (row.nameText!.Text, row.priceText!.Text, row.ticketText!.Text));
        // The expected date comes from the same time manager, so no date format is fixed here. The
        // country "zz" has no flag and no head picture is given, so both loaders fall back to
        // their defaults.
        Assert.Equal(TesselCore.Core.Timing.TimeMgr.Instance.TimestampToDateString(1_700_000_000), row.dateText!.Text);
        Assert.Equal(LangModuleConfig.GetCommonItemUrl("nation_default"), row.flagLoader!.Url);
        Assert.Equal(FeatureSwitch.GetDefaultHeadUrl(), row.headLoader!.Url);
    }

    [Fact]
    public void A_congratulation_with_its_view_switched_off_completes_at_once_and_asks_for_nothing()
    {
        var asked = fx.Record(UICtrlMsg.OpenCongratulateView);
        var done = 0;

        // No view will open to run the callback later, so the helper has to run it itself, or a
        // caller waiting on it would hang.
        FeatureSwitch.ShowCongratulateView("ui://x", 3, "Well done", () => done++);

        Assert.Equal((1, 0), (done, asked.Count));
    }

    [Theory]
    [InlineData(ValueFlyRequest.Coins, "icon_coins")]
    [InlineData(ValueFlyRequest.Diamonds, "img_rewardDiamond")]
    [InlineData(ValueFlyRequest.Cash, "img_cash")]
    public void A_flight_of_the_money_bar_flies_the_common_icon_of_its_kind(int kind, string item)
    {
        fx.UI.UI.EnsureUIPackage(LangModuleConfig.CommonPackage);
        var url = new ValueFlyRequest { kind = kind }.GetIconUrl();

        // Checked first because two empty addresses would also count as equal if the icon were
        // missing.
        Assert.NotEmpty(url);
        Assert.Equal(UiToolkit.Packages.UiPackage.GetItemURL(LangModuleConfig.CommonPackage, item), url);
    }

    /// <summary>
    /// The order of choice is the request's own point, then the shared point of its kind. A request
    /// with no kind set uses the diamond point, and a slot without a point gives zero. For icons,
    /// the unknown kind 7 falls back to the diamond one and a slot has none.
    /// </summary>
    [Fact]
    public void A_flight_target_is_its_own_point_first_and_nothing_for_an_empty_slot_or_unknown_kind()
    {
        FlyTargets.diamondPosition = new Vector2(5, 6);
        Assert.Equal(new Vector2(1, 2), new ValueFlyRequest { targetPosition = new Vector3(1, 2, 0) }.GetTargetPosition());
        Assert.Equal(new Vector2(5, 6), new ValueFlyRequest().GetTargetPosition());
        Assert.Equal(Vector2.Zero, new ValueFlyRequest { kind = ValueFlyRequest.Slot }.GetTargetPosition());
        Assert.Equal(("img_rewardDiamond", string.Empty), (new ValueFlyRequest { kind = 7 }.GetIconUrl(), new ValueFlyRequest { kind = ValueFlyRequest.Slot }.GetIconUrl()));
        // The target is static, so it is cleared for the tests that follow.
        FlyTargets.diamondPosition = Vector2.Zero;
    }

    /// <summary>
    /// The cost is 500 and the limit is inclusive: 499 is too little and 500 is enough. A null gift
    /// is not affordable at either balance.
    /// </summary>
    [Theory]
    [InlineData(499f, false)]
    [InlineData(500f, true)]
    public void A_gift_is_affordable_from_exactly_its_cost_in_diamonds(float diamonds, bool affordable)
    {
        fx.Store.SetDiamond(diamonds);
        Assert.Equal(affordable, GameRedeemIcons.CanAfford(new GiftVO { id = 1, Cost = 500 }));
        Assert.False(GameRedeemIcons.CanAfford(null));
    }
}
