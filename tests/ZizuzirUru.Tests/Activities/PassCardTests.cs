/*
 * Drive the pass card controller against a small table of four levels and check buying, collecting
 * and the screen's collect-all button. The player's level comes from the store, prices from the
 * table and the static task progress, and balance changes are read back from the recorded link.
 * Collecting takes two steps: the controller opens a reward popup, and only the batch's onReceive
 * callback grants the rewards and marks the level.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using ZizuzirUru.Config;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.Tests.Gameplay;

namespace ZizuzirUru.Tests.Activities;

public sealed class PassCardTests : IDisposable
{
    /// <summary>
    /// The reward keys are types: 2 is cash and 3 is PayPal money. In row 2 the black and white
    /// rewards differ, so the number of popup entries tells which set was used.
    /// </summary>
    private const string Rows = "[" +
        "{\"id\":1,\"passTaskAmount\":2,\"baseBlackReward\":{\"2\":100.0},\"baseWhiteReward\":{\"2\":100.0},\"exBlackReward\":{\"1\":5.0},\"exWhiteReward\":{\"1\":5.0}}," +
        "{\"id\":2,\"passTaskAmount\":2,\"baseBlackReward\":{\"1\":10.0},\"baseWhiteReward\":{\"1\":10.0,\"3\":2.0},\"exBlackReward\":{\"2\":50.0},\"exWhiteReward\":{\"2\":50.0}}," +
        "{\"id\":3,\"passTaskAmount\":3,\"baseWhiteReward\":{\"1\":10.0}}," +
        "{\"id\":4,\"passTaskAmount\":3,\"baseWhiteReward\":{\"1\":10.0}}]";

    private readonly RewardRoadFixture fx = new();
    private readonly PassCardCtrl ctrl = new();
    private readonly List<object?> popups;

    public PassCardTests()
    {
        RewardRoadFixture.Fill(ConfigTableNames.PassCard, Rows);
        ModuleMgr.Instance.RegisterModel("PassCardModel", new PassCardModel());
        ModuleMgr.Instance.RegisterCtrl("PassCardCtrl", ctrl);
        ctrl.Init();
        popups = fx.Record(UICtrlMsg.OpenPropRewardUI);
        // With 3 needed and 1 done, the next level costs 20 in the priced cases below.
        PassTaskProgress.neededCount = 3;
        PassTaskProgress.doneCount = 1;
    }

    public void Dispose()
    {
        // These counters are static and would carry over into other tests.
        PassTaskProgress.neededCount = PassTaskProgress.doneCount = 0;
        fx.Dispose();
    }

    /// <summary>
    /// From pass level 2, level 3 is odd and costs 20 of PP: 25 is enough, 19 is not, however much
    /// AWS there is. From pass level 3, level 4 is even and the same holds for AWS. The level
    /// already reached, and one two steps ahead, cost 0 and cannot be bought.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 20, 25f, 0f, true)]
    [InlineData(2, 3, 20, 19f, 100f, false)]
    [InlineData(3, 4, 20, 100f, 25f, true)]
    [InlineData(3, 4, 20, 100f, 19f, false)]
    [InlineData(2, 2, 0, 100f, 100f, false)]
    [InlineData(2, 5, 0, 100f, 100f, false)]
    public void Only_the_next_level_has_a_price_and_odd_levels_pay_in_paypal_even_in_amazon(int passLevel, int level, int cost, float pp, float aws, bool canBuy)
    {
        fx.Store.SetPassLevel(passLevel);
        fx.Info.basic!.SPEC_COIN = new SPEC_COIN_Basic { PP = pp, AWS = aws };

        Assert.Equal(cost, PassCardModel.GetLevelCost(Engine.Host.HostContext.Current, level));
        Assert.Equal(canBuy, PassCardCtrl.CanBuyLevel(Engine.Host.HostContext.Current, level));

        ctrl.BuyLevel(level);

        Assert.Equal(canBuy ? passLevel + 1 : passLevel, fx.Store.GetPassLevel());
        var sent = fx.Link.SentOf<C2S_update_spec_coin>();
        Assert.Equal(canBuy ? 1 : 0, sent.Count);
        if (canBuy)
        {
            // A purchase is sent as a negative change on the coin that paid: PP for level 3, AWS
            // for level 4.
            Assert.Equal((level % 2 == 1 ? "PP" : "AWS", -20f), (sent[0].data!.type, sent[0].data!.change));
        }
    }

    [Fact]
    public void Collecting_grants_only_in_the_popup_callback_and_a_collected_level_shows_nothing_again()
    {
        fx.Store.SetPassLevel(2);
        var money = fx.Store.GetGameMoney();

        ctrl.CollectReward(2);
        var batch = Assert.IsType<RewardBatch>(Assert.Single(popups));
        // The white rewards of row 2 give three entries: 10 of type 1, 2 of type 3 and 50 of type
        // 2. The black ones would give only two.
        Assert.Equal(3, batch.entries.Count);
        Assert.Equal(money, fx.Store.GetGameMoney());
        Assert.True(PassCardCtrl.HasRewardToCollect(Engine.Host.HostContext.Current, 2));

        // Until this callback runs the money is unchanged and the level still counts as
        // collectable, so a popup that is never confirmed loses nothing.
        batch.onReceive!(batch.entries, false);
        fx.Engine.Host.RunFrames(2);

        Assert.Equal(money + 50, fx.Store.GetGameMoney());
        Assert.True(PassCardCtrl.IsLevelAllCollected(Engine.Host.HostContext.Current, 2));
        Assert.Equal(2f, Assert.Single(fx.Link.SentOf<C2S_update_spec_coin>()).data!.change, 3);

        // Level 2 is already collected and level 3 lies above the pass level of 2, so the popup
        // count stays at one.
        ctrl.CollectReward(2);
        ctrl.CollectReward(3);
        Assert.Single(popups);
    }

    /// <summary>
    /// Base and extra reward go out as one change, 0.1 + 0.2 = 0.3, and must not be rounded away
    /// for being below one.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.2f, 0.3f)]
    [InlineData(0.3f, 0.6f, 0.9f)]
    public void PayPal_rewards_under_one_local_unit_pay_their_value(float baseReward, float extraReward, float paid)
    {
        // Replaces the shared table with a single level. The invariant culture keeps the decimal
        // point that JSON needs on machines that write a comma.
        RewardRoadFixture.Fill(
            ConfigTableNames.PassCard,
            "[{\"id\":1,\"passTaskAmount\":3,\"baseWhiteReward\":{\"3\":" + baseReward.ToString(System.Globalization.CultureInfo.InvariantCulture) +
            "},\"exWhiteReward\":{\"3\":" + extraReward.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}}]");
        fx.Store.SetPassLevel(1);

        ctrl.CollectReward(1);
        var batch = Assert.IsType<RewardBatch>(Assert.Single(popups));
        batch.onReceive!(batch.entries, false);
        fx.Engine.Host.RunFrames(2);

        Assert.Equal(paid, Assert.Single(fx.Link.SentOf<C2S_update_spec_coin>()).data!.change, 4);
    }

    /// <summary>
    /// Level 1 holds 100 cash. A factor of 1.5 makes it 150, while 0.8 is ignored and leaves 100.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 150)]
    [InlineData(0.8f, 100)]
    public void Cash_rewards_grow_with_the_profit_factor_only_above_one(float profit, long added)
    {
        fx.Store.SetAllAutoProfit(profit);
        Assert.Equal(added, (long)PassCardCtrl.SumRewards(Engine.Host.HostContext.Current, [1])[PassRewardType.Cash]);
    }

    [Fact]
    public void A_cash_reward_is_named_in_its_slot_and_in_the_collect_popup_beside_its_note_picture()
    {
        Assert.Equal("100 Cash", PassCardPanel.AmountText(Engine.Host.HostContext.Current, PassCardModel.RewardCash, 100f));
        Assert.Equal("5", PassCardPanel.AmountText(Engine.Host.HostContext.Current, PassCardModel.RewardDiamond, 5f));

        fx.Store.SetPassLevel(1);
        ctrl.CollectReward(1);

        var cash = Assert.Single(Assert.IsType<RewardBatch>(Assert.Single(popups)).entries, e => e.text == "100 Cash");
        Assert.Equal(PassCardModel.GetRewardIcon(PassRewardType.Cash), cash.texture);
    }

    [Fact]
    public void Collect_all_with_no_level_reached_shows_nothing_and_with_two_marks_both()
    {
        // At level 0 there is nothing to collect, so no popup opens. At level 2 one popup covers
        // both levels, and its callback marks 1 and 2 in the base and extra lists alike.
        fx.Store.SetPassLevel(0);
        ctrl.CollectAllReward();
        Assert.Empty(popups);
        Assert.False(ctrl.HasAnyRewardToCollect());

        fx.Store.SetPassLevel(2);
        ctrl.CollectAllReward();
        var batch = Assert.IsType<RewardBatch>(Assert.Single(popups));
        batch.onReceive!(batch.entries, false);

        Assert.Equal([1, 2], fx.Store.GetBaseRewards());
        Assert.Equal([1, 2], fx.Store.GetExtraRewards());
        Assert.False(ctrl.HasAnyRewardToCollect());
    }

    [Fact]
    public void Collect_all_with_nothing_to_collect_looks_spent_and_says_so_instead_of_doing_nothing()
    {
        fx.Store.SetPassLevel(0);
        var screens = ZizuzirUru.Tests.UICommon.UICommonFixture.Start(new ZizuzirUru.Gameplay.PassCardUICtrl());
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenPassCardUI, null);
        fx.Engine.Host.RunFrames(2);
        var screen = (ZizuzirUru.Gameplay.PassCardUI)TesselCore.UI.UIMgr.Instance!.GetDynamicUI(ZizuzirUru.Gameplay.PassCardUI.UIName)!;
        var tips = new List<object?>();
        TesselCore.Core.Events.AppMsgDispatcher.Instance.AddListener(TesselCore.Core.Msg.AppMsg.ShowTips, tips.Add);

        // The button looks grayed but still answers a click, which is how the player gets the tip.
        Assert.True(screen.View!.btnCollectAll!.Grayed);
        screen.OnClickCollectAll();
        Assert.Equal([ZizuzirUru.Gameplay.PassCardUI.NothingToCollectTip], tips);
        Assert.Empty(popups);

        // The open screen follows the new level by itself. The next click opens the popup and adds
        // no second tip.
        fx.Store.SetPassLevel(1);
        Assert.False(screen.View.btnCollectAll.Grayed);
        screen.OnClickCollectAll();
        Assert.Single(popups);
        Assert.Single(tips);
        screens.Dispose();
    }
}
