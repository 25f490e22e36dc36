/*
 * Opens the info bar on the reward-road fixture and checks which widgets it binds, where its
 * buttons lead and when its diamond mark comes back. Time is read from the now field through
 * TimeMgr.UtcClock, so a test waits by assigning that field. The clock is static, so Dispose
 * clears it to keep it from reaching later tests.
 */
using TesselCore.Core.Timing;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class InfoBarTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private DateTime now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    public InfoBarTests() => TimeMgr.UtcClock = () => now;

    public void Dispose()
    {
        TimeMgr.UtcClock = null!;
        fx.Dispose();
    }

    private static BasicInfoPropertyUI Open()
    {
        var bar = new BasicInfoPropertyUI(null);
        bar.Open(null);
        return bar;
    }

    [Fact]
    public void The_variant_takes_its_eight_widgets_and_leaves_the_rest_absent()
    {
        // The listener has to be in place before Open, because the bar sends its fly targets while
        // it opens.
        var targets = new List<object?>();
        TesselCore.Core.Events.CtrlMsgDispatcher.Instance.AddListener(CtrlMsg.RewardTransitionRequest, targets.Add);
        var bar = Open();

        Assert.NotNull(bar.diamondText);
        Assert.NotNull(bar.cashText);
        Assert.NotNull(bar.giftsPage);
        Assert.Null(bar.coinText);
        Assert.Null(bar.levelBar);
        Assert.Equal(1, bar.giftsPage!.SelectedIndex);
        var published = Assert.IsType<ZizuzirUru.Protocol.MessageIds.FlyTargetRecord>(Assert.Single(targets));
        Assert.Equal(System.Numerics.Vector2.Zero, published.coinPosition);
        Assert.Same(bar.diamondText, published.diamondText);
    }

    [Theory]
    [InlineData(true, UICtrlMsg.OpenRedeemUI)]
    [InlineData(false, UICtrlMsg.OpenInviteUI)]
    public void The_diamond_button_leads_to_cash_out_only_with_the_gifts_switch_on(bool gifts, uint expected)
    {
        fx.GiftsOn = gifts;
        var redeem = fx.Record(UICtrlMsg.OpenRedeemUI);
        var invite = fx.Record(UICtrlMsg.OpenInviteUI);
        var bar = Open();

        // One click on each button: with gifts on both open the redeem window, counts 2 and 0;
        // with gifts off a single invite window opens and no redeem window, counts 0 and 1.
        bar.OnClickDiamond();
        bar.OnClickGift();

        Assert.Equal(expected == UICtrlMsg.OpenRedeemUI ? 2 : 0, redeem.Count);
        Assert.Equal(expected == UICtrlMsg.OpenInviteUI ? 1 : 0, invite.Count);
    }

    [Theory]
    [InlineData(43199, 0)]
    [InlineData(43200, 1)]
    public void The_diamond_mark_waits_twelve_hours_after_the_gift_button(int seconds, int page)
    {
        var bar = Open();
        bar.diamondMark = new UiToolkit.Controllers.UiController("mark", ["off", "on"]);
        // The click starts the wait. Twelve hours are 43200 seconds, so 43199 still gives page 0
        // and exactly 43200 gives page 1.
        bar.OnClickGift();
        now = now.AddSeconds(seconds);

        bar.SetDiamondMark();

        Assert.Equal(page, bar.diamondMark.SelectedIndex);
    }
}
