/*
 * Raises the cash popup in a running game and compares what it prints with the offer and the
 * wallet, and what it pays with the server's balance. Offer opens it through the reward window and
 * lets 30 frames pass before the view is used. Expected texts go through the same money formatter,
 * so they do not depend on the local currency. Credits pass through the shared Outbox, so the
 * tests wait for it to empty before they compare.
 */
using TesselCore.Core;
using TesselCore.UI;
using ZizuzirUru.Exchange;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace EndToEnd.Tests;

/// <summary>The cash popup's offer is never lost on the way, and its progress line reads what the wallet reads.</summary>
public sealed class CashOfferAgainstServerTests
{
    private static ExchangeMoneyUICtrl Popups => ModuleMgr.Instance.GetUICtrl<ExchangeMoneyUICtrl>()!;

    private static async Task<GameAgainstServer> StartAsync()
    {
        var game = await GameAgainstServer.StartPastGuideAsync();
        // The gifts switch and the money bar may both come later than the end of the guide, and an
        // offer raised before them would not meet the conditions tested here.
        game.RunUntil(() => FeatureSwitch.IsGiftsSwitchOn() && RewardFlights.GetMoneyUI(Engine.Host.HostContext.Current) != null, "the money bar with the gifts switch on");
        return game;
    }

    private static ExchangeMoneyUI Offer(GameAgainstServer game, float amount)
    {
        GameUIUtil.ShowRewardWindow(Engine.Host.HostContext.Current, new ResReceiveRequest { type = RewardKind.PPCard, amount = amount, needVideo = false });
        game.RunFrames(30);
        return Assert.IsType<ExchangeMoneyUI>(Popups.view);
    }

    /// <summary>
    /// The line is rich text split into runs, which are joined to compare it as one string.
    /// </summary>
    private static string Line(ExchangeMoneyUI popup) =>
        string.Concat(((UiToolkit.Objects.UiTextField)popup.View!.barProgress!.richValue!).Runs.Select(r => r.Text));

    private static string Wallet() => ExchangeCommonUtil.FormatLocalMoney(GameTaskDataMgr.Instance.Wallet.Shown.Value, false);

    [Fact]
    public async Task Redeem_shows_the_gift_cards_and_the_offer_is_back_when_they_close_and_is_paid_once_claimed()
    {
        await using var game = await StartAsync();
        var popup = Offer(game, 0.19f);

        popup.OnClickGo();
        game.RunFrames(30);
        var cards = Assert.IsAssignableFrom<UIBase>(UIMgr.ExistingInstance!.GetDynamicUI(ExchangeMain_gwUI.UIName));
        // The popup is hidden, not closed: the same object must return with its 0.19 once the
        // cards are gone.
        Assert.False(popup.isDisplay);

        cards.CloseSelf();
        game.RunFrames(60);
        Assert.Same(popup, Popups.view);
        Assert.True(popup.isDisplay && !popup.isClosed);
        Assert.Equal(ExchangeCommonUtil.FormatLocalMoney(0.19f, false), popup.View!.txtValue!.Text);

        var before = game.ServerPayPal();
        popup.OnClickClaim();
        // An empty Outbox alone could be seen before the credit was queued, so the server's
        // balance must have risen as well.
        game.RunUntil(() => GameTaskDataMgr.Instance.Outbox.Count == 0 && game.ServerPayPal() > before, "the offer's credit");
        Assert.Equal(before + 0.19, game.ServerPayPal(), 4);
    }

    [Fact]
    public async Task The_progress_line_reads_the_wallet_with_money_still_landing_and_follows_it_while_open()
    {
        await using var game = await StartAsync();

        // A claim still flying to the wallet when the next offer opens.
        RewardFlights.ShowPPAnim(Engine.Host.HostContext.Current, () => GameTaskDataMgr.Instance.Wallet.Credit(1.5f), 1.5f);
        // The wallet does not hold the flying 1.5 yet, so the expected text adds it. It is worked
        // out before Offer runs frames in which the money could land.
        var landing = ExchangeCommonUtil.FormatLocalMoney(GameTaskDataMgr.Instance.Wallet.Shown.Value + 1.5f, false);
        var popup = Offer(game, 0.19f);
        // Only the part before the slash is compared; the goal after it is not this test's
        // concern.
        Assert.StartsWith(landing + "/", Line(popup), StringComparison.Ordinal);

        game.RunUntil(() => GameTaskDataMgr.Instance.Outbox.Count == 0 && game.ServerPayPal() >= 1.5, "the flown claim's credit");
        game.RunFrames(10);
        Assert.StartsWith(Wallet() + "/", Line(popup), StringComparison.Ordinal);

        // Money the game play collects while the popup is open.
        GameTaskDataMgr.Instance.Wallet.SetPending(GameTaskDataMgr.Instance.Wallet.Pending + 0.37f);
        game.RunFrames(2);
        Assert.StartsWith(Wallet() + "/", Line(popup), StringComparison.Ordinal);
        // Clears the pending money, so that the test leaves none in the wallet.
        GameTaskDataMgr.Instance.Wallet.SetPending(0f);
    }
}
