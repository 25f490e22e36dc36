/*
 * Compares the amounts written on pass cards, reward popups and the check-in tip with the change
 * in the server's stored player document. The pass tests read the cards with CardTexts and pass
 * the claim to ClaimAndCompare, which reads the popup, collects, syncs and measures what the
 * server gained. Sum turns shown texts into totals per kind and Holdings reads the same three
 * kinds from the document, so the two sides can be compared. Texts have to be read while their
 * window is open, before the claim closes or changes it.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Main.Session;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G007_pass;

namespace EndToEnd.Tests;

/// <summary>What a reward screen lists is what the server ends up holding, kind by kind.</summary>
public sealed class RewardsShownArePaidTests
{
    [Fact]
    public async Task Every_pass_level_pays_on_the_server_what_its_card_and_its_popup_show()
    {
        await using var game = await StartAsync();
        // One player climbs through the levels, so each pass measures only the gain since its own
        // starting point.
        foreach (var level in PassCardVOModel.Instance.GetVOList().Select(r => r.id))
        {
            GameTaskDataMgr.Instance.SetPassLevel(level);
            var card = CardTexts(OpenCards(game), level);
            UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.ClosePassCardUI, null);
            game.RunFrames(30);

            // Both lists are sorted, because the popup may show the same amounts in another order
            // than the card.
            ClaimAndCompare(game, () => PassCardCtrl.Instance!.CollectReward(level), shown => Assert.Equal(card.Order(StringComparer.Ordinal), shown.Order(StringComparer.Ordinal)), done => done.Contains(level));
        }
    }

    [Fact]
    public async Task Collecting_every_level_at_once_pays_on_the_server_the_sum_its_popup_shows()
    {
        await using var game = await StartAsync();
        var top = PassCardVOModel.Instance.GetVOList().Max(r => r.id);
        GameTaskDataMgr.Instance.SetPassLevel(top);
        var ui = OpenCards(game);
        // Counts on level ids running from 1 to the highest without a gap, since CardTexts throws
        // for a level that has no card.
        var cards = Sum(Enumerable.Range(1, top).SelectMany(l => CardTexts(ui, l)));

        // The popup has three amount fields at most and cannot repeat each card's text, so totals
        // per kind are compared and not lists.
        ClaimAndCompare(game, ui.OnClickCollectAll, shown => Assert.Equal(cards, Sum(shown)), done => done.Count == top);
    }

    [Fact]
    public async Task A_level_up_pays_on_the_server_the_money_its_popup_shows_to_the_cent()
    {
        await using var game = await StartAsync();
        var store = GameTaskDataMgr.Instance;
        var before = Holdings(game.PlayerDoc()).PayPal;
        // The experience still missing for this level: with 100 required and 30 held, 70 is added,
        // just enough to level up.
        var needed = PlayerExpVOModel.Instance.GetVO(store.GetGameLevel())!.playerExp - store.GetGameexp();

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.AddExp, needed);
        game.RunFrames(30);
        var popup = Assert.IsType<PropRewardUI>(UIMgr.ExistingInstance?.GetDynamicUI(PropRewardUI.UIName));
        // Keeps only the money texts, as this test follows the PayPal balance alone.
        var shown = Sum(PopupTexts(popup).Where(t => t.StartsWith('$'))).PayPal;
        // Without this, a popup that showed no money would leave nothing to compare.
        Assert.True(shown > 0);

        popup.OnFreeClick();
        // An empty outbox alone could be seen before the reward is queued, so the stored balance
        // must have risen too.
        game.RunUntil(() => store.Outbox.Count == 0 && Holdings(game.PlayerDoc()).PayPal > before, "the level's money on the server");
        Assert.Equal(shown, Holdings(game.PlayerDoc()).PayPal - before, 5);
    }

    [Fact]
    public async Task The_start_up_check_in_names_the_diamonds_the_server_adds()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        GameAgainstServer.LeaveGuide();
        var info = ModuleMgr.Instance.GetModel<InfoModel>()!;
        game.RunUntil(() => GameTaskDataMgr.Instance.GetActivityLoginDay() == 1, "the first login day");
        // Attached before the start-up popups are asked for, so the check-in's tip cannot be
        // missed.
        var tips = new List<object?>();
        UICtrlMsgDispatcher.Instance.AddListener(UICtrlMsg.OpenRewardTipUI, tips.Add);
        var before = game.PlayerDoc()["basic"]!.Value<long>("credit");

        CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.StartStartupPopups, null);
        game.RunUntil(() => info.basic!.daily_check_in?.day == 1, "the check-in reply");

        var added = game.PlayerDoc()["basic"]!.Value<long>("credit") - before;
        Assert.True(added > 0);
        // The plus sign and the trailing space pin the whole number: with 50 added, "+50 " matches
        // neither "+500 " nor "+150 ".
        Assert.Contains("+" + added.ToString(CultureInfo.InvariantCulture) + " ", Assert.IsType<string>(Assert.Single(tips)), StringComparison.Ordinal);
    }

    // A player whose cash rewards grow by a factor that single precision does not hold exactly.
    private static async Task<GameAgainstServer> StartAsync()
    {
        // 1.15f is really about 1.14999998, so amounts scaled by it expose a difference in
        // rounding between the screen and the server.
        var game = await GameAgainstServer.StartPastGuideAsync();
        GameTaskDataMgr.Instance.SetAllAutoProfit(1.15f);
        return game;
    }

    private static PassCardUI OpenCards(GameAgainstServer game)
    {
        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenPassCardUI, null);
        game.RunFrames(30);
        return Assert.IsType<PassCardUI>(UIMgr.ExistingInstance?.GetDynamicUI(PassCardUI.UIName));
    }

    /// <summary>Collects through the popup as the player does and holds the server's change against what it showed.</summary>
    private static void ClaimAndCompare(GameAgainstServer game, Action collect, Action<List<string>> check, Func<List<int>, bool> collected)
    {
        var store = GameTaskDataMgr.Instance;
        // Taken before collecting, so that the difference at the end is this claim's payment
        // alone.
        var before = Holdings(game.PlayerDoc());
        collect();
        game.RunFrames(30);
        var popup = Assert.IsType<PropRewardUI>(UIMgr.ExistingInstance?.GetDynamicUI(PropRewardUI.UIName));
        var shown = PopupTexts(popup);
        check(shown);

        popup.OnFreeClick();
        game.RunFrames(300);
        // Diamonds, cash and the collected levels live in the preferences, so they are pushed
        // before the server's copy is awaited.
        store.SyncPreferences();
        // Until the collected levels are stored the pattern does not match and the wait goes on;
        // the empty outbox shows that no report is still pending.
        game.RunUntil(
            () => store.Outbox.Count == 0 && game.PlayerDoc()["preferences"]?["extraRewards"] is JArray done && collected(done.Values<int>().ToList()),
            "the collected levels on the server");

        var after = Holdings(game.PlayerDoc());
        var paid = Sum(shown);
        Assert.Equal(paid.Diamonds, after.Diamonds - before.Diamonds, 3);
        Assert.Equal(paid.Cash, after.Cash - before.Cash, 3);
        Assert.Equal(paid.PayPal, after.PayPal - before.PayPal, 3);
    }

    /// <summary>
    /// Preferences that are not stored yet count as zero, while the PP balance must exist in the
    /// document.
    /// </summary>
    private static (double Diamonds, double Cash, double PayPal) Holdings(JObject doc) => (
        doc["preferences"]?.Value<double?>("diamond") ?? 0,
        doc["preferences"]?.Value<double?>("gameMoney") ?? 0,
        doc["basic"]!["SPEC_COIN"]!.Value<double>("PP"));

    // A US player: money reads "$ 0.30", cash "115 Cash", diamonds the bare number.
    private static (double Diamonds, double Cash, double PayPal) Sum(IEnumerable<string> texts)
    {
        var sum = (Diamonds: 0.0, Cash: 0.0, PayPal: 0.0);
        foreach (var text in texts)
        {
            // The dollar sign is tested first, then the suffix; what remains is taken as diamonds
            // and throws if it is not a number.
            if (text.StartsWith('$'))
            {
                sum.PayPal += Number(text[1..]);
            }
            else if (text.EndsWith(" Cash", StringComparison.Ordinal))
            {
                // The suffix with its space is five characters, so "115 Cash" becomes "115".
                sum.Cash += Number(text[..^5]);
            }
            else
            {
                sum.Diamonds += Number(text);
            }
        }

        return sum;
    }

    /// <summary>
    /// Trims the space left after the dollar sign and accepts group separators, so " 0.30" gives
    /// 0.3 and "1,200" gives 1200.
    /// </summary>
    private static double Number(string text) => double.Parse(text.Trim(), NumberStyles.Number, CultureInfo.InvariantCulture);

    /// <summary>
    /// Skips fields that are missing, hidden or empty, as the player sees no reward there.
    /// </summary>
    private static List<string> PopupTexts(PropRewardUI popup) =>
        new[] { popup.View!.txtAmount1, popup.View.txtAmount2, popup.View.txtAmount3 }
            .Where(t => t is { Visible: true } && !string.IsNullOrEmpty(t.Text))
            .Select(t => t!.Text)
            .ToList();

    private static List<string> CardTexts(PassCardUI ui, int level)
    {
        var list = ui.View!.listItem!;
        for (var i = 0; i < list.NumChildren; i++)
        {
            // Rows are matched by the level number they display, so the result does not depend on
            // their position in the list.
            if (list.GetChildAt(i) is PassBlueLabelBinding item && item.txtLevel?.Text == level.ToString(CultureInfo.InvariantCulture))
            {
                return new[] { item.comBaseReward, item.comExtraReward1, item.comExtraReward2 }
                    .Where(s => s is { Visible: true })
                    .Select(s => s!.txtAmount!.Text)
                    .ToList();
            }
        }

        // Throws instead of returning an empty list, which would read as a level without rewards
        // and hide the missing card.
        throw new InvalidOperationException("no card for level " + level);
    }
}
