/*
 * Checks what one row of the pass list displays: reward amounts, grayed slots, collected marks and
 * hidden slots. Show creates a real item from the G007_pass package, wraps it in a PassCardPanel
 * and feeds it a row built by Row. The tests set the pass level, profit factor and collected ids
 * in the store, mostly before calling Show, and then read the item's child controls.
 */
using UiToolkit.Objects;
using UiToolkit.Packages;
using ZizuzirUru.Config;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.UIBindings.G007_pass;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class PassCardPanelTests : IDisposable
{
    private readonly MainScreenFixture fx = new();
    private readonly List<PassCardPanel> panels = new();

    public PassCardPanelTests() => MainScreenFixture.LoadPackage("G007_pass");

    public void Dispose()
    {
        panels.ForEach(p => p.Dispose());
        fx.Dispose();
    }

    private (PassCardPanel Panel, PassBlueLabelBinding Item) Show(PassCardVO row)
    {
        var item = (PassBlueLabelBinding)UiPackage.CreateObject("G007_pass", "com_blueLabel")!;
        var panel = new PassCardPanel(item);
        // Remembered before SetData runs, so the panel is disposed even if filling it throws.
        panels.Add(panel);
        panel.SetData(row);
        return (panel, item);
    }

    /// <summary>
    /// The black and white reward sets get the same values, so the expected texts do not depend on
    /// which one the panel reads.
    /// </summary>
    private static PassCardVO Row(int id, Dictionary<int, float> baseReward, Dictionary<int, float> extra) =>
        new() { id = id, passTaskAmount = 3, baseBlackReward = baseReward, exBlackReward = extra, baseWhiteReward = baseReward, exWhiteReward = extra };

    /// <summary>
    /// The cash reward is 5: a factor of 1.5 gives 7.5, shown as 8, while 0.5 leaves it at 5
    /// instead of shrinking it. The diamonds stay at 10 for each factor.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "8 Cash")]
    [InlineData(1.0f, "5 Cash")]
    [InlineData(0.5f, "5 Cash")]
    public void A_cash_reward_grows_with_the_profit_factor_rounded_up_only_above_one(float profit, string expected)
    {
        fx.Road.Store.SetAllAutoProfit(profit);
        var (_, item) = Show(Row(1, new() { [PassCardModel.RewardDiamond] = 10 }, new() { [PassCardModel.RewardCash] = 5 }));

        Assert.Equal("10", item.comBaseReward!.txtAmount!.Text);
        Assert.Equal(expected, item.comExtraReward1!.txtAmount!.Text);
    }

    /// <summary>
    /// A row is gray when its id is greater than the pass level, so row 2 is gray at level 1 and
    /// clear at levels 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(2, 2, false)]
    [InlineData(3, 2, false)]
    public void Levels_above_the_pass_level_gray_every_slot_and_no_level_shows_the_buy_button(int passLevel, int rowId, bool grayed)
    {
        fx.Road.Store.SetPassLevel(passLevel);
        var (_, item) = Show(Row(rowId, new() { [1] = 10 }, new() { [2] = 100, [3] = 0.2f }));

        Assert.All(new[] { item.comBaseReward!, item.comExtraReward1!, item.comExtraReward2! }, slot => Assert.Equal(grayed, slot.Grayed));
        Assert.False(item.btnBuy!.Visible);

        // Even for the row directly after the reached level, where buying would make sense, the
        // button stays hidden.
        fx.Road.Store.SetPassLevel(rowId - 1);
        Assert.False(item.btnBuy.Visible);
    }

    [Fact]
    public void A_paypal_reward_shows_its_cents_and_only_collected_rewards_show_collected()
    {
        fx.Road.Store.SetPassLevel(0);
        // Row ids are stored per reward set. Only the base set of row 2 is marked, so row 1 and
        // the extra slot of row 2 must read as not collected.
        fx.Road.Store.GetBaseRewards().Add(2);
        var (_, locked) = Show(Row(1, new() { [PassCardModel.RewardPayPal] = 0.1f }, new() { [2] = 100 }));
        var (_, taken) = Show(Row(2, new() { [1] = 10 }, new() { [2] = 100 }));

        Assert.EndsWith("0.10", locked.comBaseReward!.txtAmount!.Text, StringComparison.Ordinal);
        Assert.Equal(0, locked.comBaseReward.ctrlCollected!.SelectedIndex);
        Assert.Equal(1, taken.comBaseReward!.ctrlCollected!.SelectedIndex);
        Assert.Equal(0, taken.comExtraReward1!.ctrlCollected!.SelectedIndex);
    }

    [Fact]
    public void A_kind_both_sets_give_fills_one_slot_with_its_sum_and_reads_collected_once_both_sets_are()
    {
        fx.Road.Store.SetPassLevel(1);
        fx.Road.Store.GetBaseRewards().Add(1);
        // Slots follow the base set first, then kinds found only in the extra set: diamonds,
        // PayPal with 0.1 + 0.2 = 0.30, then cash. Only the base set is collected, so the shared
        // PayPal slot still reads 0.
        var (_, item) = Show(Row(1, new() { [PassCardModel.RewardDiamond] = 10, [PassCardModel.RewardPayPal] = 0.1f }, new() { [PassCardModel.RewardCash] = 100, [PassCardModel.RewardPayPal] = 0.2f }));

        var slots = new[] { item.comBaseReward!, item.comExtraReward1!, item.comExtraReward2! };
        Assert.Equal(["10", "$ 0.30", "100 Cash"], slots.Select(s => s.txtAmount!.Text));
        Assert.Equal([1, 0, 0], slots.Select(s => s.ctrlCollected!.SelectedIndex));
    }

    [Fact]
    public void One_base_and_one_extra_reward_fill_two_slots_and_hide_the_third_and_its_panel()
    {
        var (_, item) = Show(Row(1, new() { [1] = 10 }, new() { [2] = 100 }));

        Assert.True(item.comBaseReward!.Visible);
        Assert.True(item.comExtraReward1!.Visible);
        Assert.False(item.comExtraReward2!.Visible);
        // The third slot's background belongs to the nested component n1, so hiding the slot alone
        // would leave an empty frame.
        Assert.False(((UiComponent)item.GetChild("n1")!).GetChild("slotBg3")!.Visible);
        Assert.Equal("1", item.txtLevel!.Text);
    }

    [Fact]
    public void A_refresh_after_the_item_was_disposed_changes_nothing()
    {
        var (panel, item) = Show(Row(1, new() { [1] = 10 }, new() { [2] = 100 }));
        // Only the item is disposed; the panel still holds it and can be asked to refresh.
        item.Dispose();

        // A factor of 3 would turn the text into 300 if the refresh still wrote to the item.
        fx.Road.Store.SetAllAutoProfit(3f);
        panel.RefreshRewards();
        panel.RefreshState();
        Assert.Equal("100 Cash", item.comExtraReward1!.txtAmount!.Text);
    }
}
