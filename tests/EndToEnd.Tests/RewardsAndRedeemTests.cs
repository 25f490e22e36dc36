/*
 * Plays through the card store, the reward popups and a gift redeem against a local server, and
 * checks what is charged or credited on the client, the server or both. The constructor binds the
 * UI packages and installs a static package loader, which the windows need before they can open,
 * and Dispose removes it. Tests open windows with UI messages, run frames so that the views exist,
 * then press their controls. RecordUi and the game's Record collect messages from the moment they
 * are called, so they come before the action under test.
 */
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Packages;
using ZizuzirUru.Exchange;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings;
using ZizuzirUru.UICommon;

namespace EndToEnd.Tests;

/// <summary>
/// xUnit creates one instance per test, so the constructor and Dispose surround each test with its
/// own loader setup.
/// </summary>
public sealed class RewardsAndRedeemTests : IDisposable
{
    // The screens need their packages: the headless run reads them from the repository's content.
    public RewardsAndRedeemTests()
    {
        UiBinderRoot.BindAllPackages();
        // Reports false when the file is missing or its text yields no package, so the caller
        // learns of the failure through the result.
        UIMgr.UIPackageLoader = (name, path) =>
        {
            var file = Path.Combine(TestSupport.RepoRoot.Path, "content", "ui", name + ".json");
            return File.Exists(file) && UiPackage.AddPackageFromText(File.ReadAllText(file), path) != null;
        };
    }

    /// <summary>
    /// The loader is static and would otherwise outlive the test that installed it.
    /// </summary>
    public void Dispose() => UIMgr.UIPackageLoader = null;

    [Fact]
    public async Task The_store_opens_on_its_first_tab_and_a_bought_card_costs_its_price_and_counts_videos()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        var store = GameTaskDataMgr.Instance;
        // Sets a known balance, so the price can be checked as 5000 minus the row's cost.
        store.SetDiamond(5000);
        var tips = RecordUi(UICtrlMsg.OpenTipsUI);
        GameAgainstServer.LeaveGuide();

        UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenGameExchangeUI, null);
        game.RunFrames(2);
        var ui = ModuleMgr.Instance.GetUICtrl<GameExchangeUICtrl>()!;
        Assert.Equal(ZizuzirUru.Config.CashOutVOModel.Instance.GetFirstVO()!.id, ui.view!.Selected!.id);
        // The first card of the selected tab; its row supplies the price and the card data checked
        // below.
        var row = ZizuzirUru.Config.GiftVOModel.Instance.GetVO(ui.view.Selected.CardID![0]);

        // The player presses the card's buy button and types the address twice in the window that opens.
        var item = ui.view.CardItems[0];
        Assert.True(item.View!.btnRedeem!.Enabled);
        // Attached just before the click, so the single message expected belongs to this press.
        var asked = RecordUi(UICtrlMsg.OpenGameExchangeEmailUI);
        item.View!.btnRedeem!.OnClick.Call();
        game.RunFrames(2);
        Assert.Single(asked());
        var address = ModuleMgr.Instance.GetUICtrl<GameExchangeEmailUICtrl>()!;
        Assert.NotNull(address.view);
        var parts = address.view!.Parts;
        parts.First!.Text = "player@example.com";
        parts.Second!.Text = "player@example.com";
        parts.Confirm!.OnClick.Call();

        // It completes on the device after a short pause: not before 0.75 s, by 2 s.
        var card = GameRedeemIcons.GetCardData(row!)!;
        // These 44 frames end just short of the pause, so neither the diamonds nor the card's
        // status may have moved; the next 80 carry the run past it.
        game.RunFrames(44);
        Assert.Equal((5000f, 0), (store.GetDiamond(), card.status));
        game.RunFrames(80);
        Assert.Equal((5000f - row!.Cost, 1, "player@example.com"), (store.GetDiamond(), card.status, card.email));
        Assert.Equal(1, item.GetDisplayState());
        // The window may be released or only marked closed by now; either counts as gone.
        Assert.True(address.view == null || address.view.isClosed);

        // With a card bought, one more watched video must produce the tip, which is what shows
        // that videos count towards it.
        store.SetWatchAdCount(store.GetWatchAdCount() + 1);
        Assert.Contains("Congratulations! Video +1", tips());
    }

    [Fact]
    public async Task Receive_popups_credit_diamonds_after_a_video_paypal_through_the_server_and_amazon_at_once()
    {
        await using var game = await GameAgainstServer.StartServerAsync();
        game.Launch();
        game.RunUntilShown();
        var uid = AppFacade.Account!.PlayerId!;
        var store = GameTaskDataMgr.Instance;
        var ui = ModuleMgr.Instance.GetUICtrl<RewardReceiveUICtrl>()!;
        var diamonds = store.GetDiamond();
        GameAgainstServer.LeaveGuide();
        // Kept so that the shared channel manager gets its earlier value back at the end.
        var skip = ZizuzirUru.Channel.ChannelMgr.Instance.AdvertSkip;
        ZizuzirUru.Channel.ChannelMgr.Instance.AdvertSkip = true;

        Open(new ResReceiveRequest { type = RewardKind.Diamond, amount = 40, needVideo = true });
        ui.view!.OnClaimClick();
        // Waits for a rise over the starting balance, since a new player may already hold
        // diamonds.
        game.RunUntil(() => store.GetDiamond() >= diamonds + 40, "the diamonds after the video", 30);

        Open(new ResReceiveRequest { type = RewardKind.PPCard, amount = 0.5f, sourceRow = CommonVerify.GetCommonVerifyRow(), sourceField = CommonVerify.StaticValueField });
        ui.view!.OnClaimClick();
        // Compares with 0.5 itself and not with a rise, so it relies on the player starting with
        // no PP. Server and client must both reach the amount, the client's single-precision value
        // within a wider margin.
        game.RunUntil(() => Math.Abs(ServerCoins(game, uid, "PP") - 0.5) < 1e-6 && Math.Abs(FeatureSwitch.GetSpecCoinPP() - 0.5f) < 1e-4, "the PayPal credit", 30);

        Open(new ResReceiveRequest { type = RewardKind.Amazon, amount = 1, sourceRow = CommonVerify.GetCommonVerifyRow(), sourceField = CommonVerify.StaticValueField });
        ui.view!.OnClaimClick();
        game.RunUntil(() => Math.Abs(ServerCoins(game, uid, "AWS") - 1) < 1e-6 && Math.Abs(FeatureSwitch.GetSpecCoinAWS() - 1f) < 1e-4, "the Amazon credit", 30);
        // The view is gone once the last claim has gone through.
        Assert.Null(ui.view);
        ZizuzirUru.Channel.ChannelMgr.Instance.AdvertSkip = skip;
    }

    [Fact]
    public async Task Switched_on_a_gift_redeem_is_charged_once_by_the_server_and_its_result_and_records_come_back()
    {
        ModuleSwitches.SetRedeemGroup(true);
        try
        {
            await using var game = await GameAgainstServer.StartServerAsync();
            game.Launch();
            game.RunUntilShown();
            var uid = AppFacade.Account!.PlayerId!;
            // Changes the server's copy only; the client's credit is set to the same 60,000 right
            // after.
            game.Server.Store.Update(uid, doc =>
            {
                // Credit earned by a day of play, as the server counts it.
                doc["basic"]!["credit"] = 60_000;
                LocalServer.Sessions.OnlineTime.Set(doc, 86_400, game.Server.Clock());
                return 0;
            });
            GameTaskDataMgr.Instance.SetCredit(60_000);
            // Both recorders come before the window opens, as opening it is what brings in the
            // gift list.
            var results = game.Record(CtrlMsg.RedeemFinished);
            var lists = game.Record(CtrlMsg.GiftListUpdated);

            UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRedeemUI, RedeemTab.gift);
            game.RunUntil(() => lists().Count == 1, "the gift list");
            var model = ModuleMgr.Instance.GetModel<GiftCardModel>()!;
            var gift = model.GetGiftList().First(g => g.diamondCost == 50_000);

            // The same gift is sent twice with no frame between, before any answer can arrive.
            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.RedeemGiftCard, new RedeemGiftArgs("player@example.com", gift));
            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.RedeemGiftCard, new RedeemGiftArgs("player@example.com", gift));
            game.RunUntil(() => results().Count == 1, "the redeem result");
            Assert.Equal(RedeemCtrl.GiftSuccessText, results()[0]);
            game.RunUntil(() => FeatureSwitch.GetInfoData()?.gifts?.Count == 1, "the gift record", 30);

            // 60,000 - 50,000 leaves 10,000. That could not pay for another such gift, so the
            // single record matters as much as the balance.
            Assert.Equal(10_000, game.Server.Store.Load(uid)!["basic"]!.Value<int>("credit"));
            Assert.Single(game.Server.Store.ListRecords(uid, "gift"));

            // Too few diamonds left for the same card: the server refuses and nothing changes.
            CtrlMsgDispatcher.Instance.Dispatch(CtrlMsg.RedeemGiftCard, new RedeemGiftArgs("player@example.com", gift));
            game.RunUntil(() => results().Count == 2, "the refusal");
            Assert.NotEqual(RedeemCtrl.GiftSuccessText, results()[1]);
            Assert.Equal(10_000, game.Server.Store.Load(uid)!["basic"]!.Value<int>("credit"));
        }
        finally
        {
            ModuleSwitches.SetRedeemGroup(false);
        }
    }

    private static void Open(ResReceiveRequest request) => UICtrlMsgDispatcher.Instance.Dispatch(UICtrlMsg.OpenRewardReceiveUI, request);

    /// <summary>
    /// Loads the document afresh on each call, so the waits above see the credit as soon as it is
    /// stored.
    /// </summary>
    private static double ServerCoins(GameAgainstServer game, string uid, string kind) =>
        game.Server.Store.Load(uid)!["basic"]!["SPEC_COIN"]!.Value<double>(kind);

    /// <summary>
    /// The returned function hands out the live list, so messages that arrive after the call to
    /// RecordUi show up in later reads.
    /// </summary>
    private static Func<List<object?>> RecordUi(uint id)
    {
        var got = new List<object?>();
        UICtrlMsgDispatcher.Instance.AddListener(id, p => got.Add(p));
        return () => got;
    }
}
