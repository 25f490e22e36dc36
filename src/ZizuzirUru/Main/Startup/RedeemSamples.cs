/*
 * Supplies ScreenOpener with the open argument and the after-open state of reward, store and
 * redeem screens. Handles tells whether a name belongs here, Argument runs before the open message
 * is sent, and ShowVariant runs after it, when the controller can have a view. Argument is more
 * than a lookup: it can switch modules on, load a UI package, or change and save a store card. The
 * store's "front" variant needs both steps: Argument prepares a bought card, then ShowVariant
 * clicks it.
 */
using Engine.Host;
using TesselCore.Core;
using UiToolkit.Packages;
using ZizuzirUru.Activities;
using ZizuzirUru.Config;
using ZizuzirUru.Exchange;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Main.Startup;

/// <summary>
/// Sample arguments and states for a developer who opens a reward, store or redeem screen by name. The redeem group
/// ships switched off; opening one of its screens this way switches it on for the run.
/// </summary>
public static class RedeemSamples
{
    private static readonly string[] RedeemScreens = [RedeemUI.UIName, RedeemLoginUI.UIName, GiftWalletUI.UIName, PPRedeemUI.UIName];

    /// <summary>
    /// Guards the call to Argument in ScreenOpener, so a screen given a new arm there must be
    /// accepted here too. PPRedeemUI passes without an arm: it opens with null, but still gets its
    /// group switched on.
    /// </summary>
    public static bool Handles(string uiName) =>
        RedeemScreens.Contains(uiName) || uiName is PropRewardUI.UIName or RewardReceiveUI.UIName or GameExchangeUI.UIName or RewardTransitionUI.UIName;

    public static object? Argument(HostContext services, string uiName, string? variant)
    {
        if (RedeemScreens.Contains(uiName))
        {
            // Must happen while the argument is being built: ScreenOpener tests the controller's
            // IsListening right afterwards, and a controller not listening by then opens as a bare
            // window.
            SwitchRedeemGroupOn(services);
        }

        // The first matching arm wins, so "level" is tested before the general reward arm. There a
        // number sets the count, while null, "video" or other text fails to parse and gives 3.
        return uiName switch
        {
            PropRewardUI.UIName when variant == "level" => LevelModel.LevelRewardBatch(services, [1, 2, 3]),
            PropRewardUI.UIName => Batch(services, int.TryParse(variant, out var n) ? n : 3, variant == "video"),
            RewardReceiveUI.UIName => Reward(variant),
            GameExchangeUI.UIName => PrepareStore(services, variant),
            RewardTransitionUI.UIName => Flight(services),
            RedeemUI.UIName => variant switch { "paypal" => RedeemTab.paypal, "cash" => RedeemTab.cash, _ => RedeemTab.gift },
            RedeemLoginUI.UIName => variant switch
            {
                "paypal" => new RedeemVO { id = 1, amount = 5, unit = "$" },
                "coin" => new SpecCoinRedeemMark(),
                _ => new GiftOfferItem { id = 1, provider = "Amazon", currency = "USD", amount = 5, diamondCost = 50000 },
            },
            GiftWalletUI.UIName => variant switch { "paypal" => GiftWalletTab.palPayCard, "coin" => GiftWalletTab.specCoin, _ => GiftWalletTab.diamondCard },
            _ => null,
        };
    }

    /// <summary>A state of the open screen: the redeem login's sign-in or result page, a bought store card's front, the store's second tab.</summary>
    public static void ShowVariant(HostContext services, string uiName, string? variant)
    {
        var modules = ModuleMgr.ExistingIn(services);
        // The pattern also requires an open view; with no module manager, controller or view the
        // variant is silently skipped.
        if (uiName == RedeemLoginUI.UIName && modules?.GetUICtrl<RedeemLoginUICtrl>() is { view: { } login })
        {
            if (variant == "signin")
            {
                login.SetPage(RedeemLoginUI.SignInPage);
            }
            else if (variant == "result")
            {
                login.SetPage(RedeemLoginUI.ResultPage);
                login.SetMessage(RedeemCtrl.GiftSuccessText);
            }
        }

        // The second tab is index 1, so at least two entries must exist before it is read.
        if (uiName == GameExchangeUI.UIName && variant == "big" && CashOutVOModel.In(services).GetCount() > 1)
        {
            TesselCore.Core.Events.UICtrlMsgDispatcher.In(services).Dispatch(ZizuzirUru.Protocol.MessageIds.UICtrlMsg.CashOutTabSelected, CashOutVOModel.In(services).GetVOByIndex(1));
        }

        if (uiName == GameExchangeUI.UIName && variant == "front" && modules?.GetUICtrl<GameExchangeUICtrl>() is { view: { } store })
        {
            if (store.CardItems.Count > 0)
            {
                // PrepareStore marked the first card bought before the store opened, which shows
                // its back; this click turns it to the front.
                store.CardItems[0].OnCardClick();
            }
        }
    }

    private static void SwitchRedeemGroupOn(HostContext services)
    {
        // Leaves early when the group is already on, so asking for a second redeem screen does not
        // run Init on the same controllers again.
        if (ModuleSwitches.RedeemUI || ModuleMgr.ExistingIn(services) is not { } modules)
        {
            return;
        }

        ModuleSwitches.SetRedeemGroup(true);
        CtrlBase?[] group =
            [modules.GetCtrl<RedeemCtrl>(), modules.GetUICtrl<RedeemUICtrl>(), modules.GetUICtrl<RedeemLoginUICtrl>(), modules.GetUICtrl<GiftWalletUICtrl>(), modules.GetUICtrl<PPRedeemUICtrl>()];
        foreach (var ctrl in group)
        {
            ctrl?.Init();
        }

        modules.GetModel<PayPalCardModel>()?.ReadData();
    }

    // Cash flying to the money bar, again and again, so a screenshot catches one in the air; quitting closes the
    // flight, which must not start the next one.
    private static ValueFlyRequest Flight(HostContext services)
    {
        var cash = (double)FeatureSwitch.GetSpecCoinPP();
        // The nested Flight call sits inside the callback, so nothing recurses now: each new
        // request is built when the callback runs, and reads the cash value afresh.
        return new ValueFlyRequest(cash, cash + 1.5, () =>
        {
            if (!Engine.Host.Application.IsQuitting)
            {
                TesselCore.Core.Events.UICtrlMsgDispatcher.In(services).Dispatch(ZizuzirUru.Protocol.MessageIds.UICtrlMsg.OpenRewardTransitionUI, Flight(services));
            }
        })
        {
            kind = ValueFlyRequest.Cash,
        };
    }

    private static RewardBatch Batch(HostContext services, int count, bool video)
    {
        // The package is requested first because the icon URLs below are looked up in it by name.
        TesselCore.UI.UIMgr.ExistingIn(services)?.EnsureUIPackage("NM_popUps");
        var batch = new RewardBatch(null, video);
        var icons = new[] { ("img_kind4", "+120"), ("img_kind1", "$0.50"), ("img_kind5", "$1.00") };
        // Clamped to the three samples: "0" gives one reward, "7" gives three, and "video" gives
        // two whatever the count.
        foreach (var (icon, text) in icons.Take(Math.Clamp(video ? 2 : count, 1, 3)))
        {
            batch.AddReward(UiPackage.GetItemURL("NM_popUps", icon), text, null);
        }

        return batch;
    }

    private static ResReceiveRequest Reward(string? variant) => variant switch
    {
        "diamond" => new ResReceiveRequest { type = RewardKind.Diamond, amount = 120f, needVideo = true },
        "amazon" => new ResReceiveRequest { type = RewardKind.Amazon, amount = 1f },
        _ => new ResReceiveRequest { type = RewardKind.PPCard, amount = 0.5f },
    };

    // "bought" and "front" show the first card bought, on its back (its progress) and its front.
    private static object? PrepareStore(HostContext services, string? variant)
    {
        // Cards are synced before the first one is looked up and changed.
        GameExchangeModel.SyncGameCards(services);
        if (variant is "bought" or "front" && GameTaskDataMgr.ExistingIn(services) is { } store && GiftVOModel.In(services).GetFirstVO() is { } row
            && GameRedeemIcons.GetCardData(row) is { status: 0 } card)
        {
            // Only a card with status 0 gets here, so one that has already moved on is not
            // advanced again. The save comes last, so that it includes the state, count and
            // e-mail.
            card.NextState();
            card.exchangeCount = 1;
            card.email = "player@example.com";
            store.SaveGameCardDic();
        }

        return null;
    }
}
