using System.Numerics;
using Engine.Host;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;
using TesselCore.Data;
using TesselCore.Platform;
using TesselCore.UI;
using UiToolkit.Packages;
using ZizuzirUru.Gameplay;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G006_rewards;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Exchange;

/// <summary>
/// The popup that offers PayPal or Amazon money: the amount, the card it counts towards and the progress to it;
/// claimed at once or after a rewarded video, it closes, flies the money to the wallet and credits it.
/// </summary>
public sealed class ExchangeMoneyUI : UIBase<RewardsRewardsBinding, RewardClaimArgs?>
{
    public const string UIName = "ExchangeMoneyUI";
    public const float MarkerInset = 9f;
    public const float RibbonLoopDelay = 1f;
    public const string VideoUnfinishedKey = "video_unfinished_tip";
    public const string VideoUnfinishedText = "The video ended early: no reward this time.";

    public new ExchangeMoneyUICtrl? ctrl;
    public ExchangeMoneyModel? model;
    public GuidanceModel? guidanceModel;
    public bool busy;
    public RewardClaimArgs? args;
    public UiToolkit.Objects.UiObject? hand;
    public Engine.Scene.SceneObject? effectObject;

    // The gift-card screen Redeem opened over the hidden popup; the popup comes back when it closes.
    private string? awaitedCards;
    private float shownBalance = float.NaN;
    private float barHome = float.NaN;
    private Wallet? wallet;

    public ExchangeMoneyUI(ExchangeMoneyUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        this.ctrl = ctrl;
    }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "G006_rewards";
        config.assetName = "com_rewards";
        config.layer = UILayer.Top;
        config.openTween = true;
        config.closeTween = true;
        config.hasMask = true;
        config.isUpdate = true;
    }

    public override void OnInit()
    {
        model = ModuleMgr.ExistingIn(Services)?.GetModel<ExchangeMoneyModel>();
        guidanceModel = ModuleMgr.ExistingIn(Services)?.GetModel<GuidanceModel>();
    }

    public override void BindView()
    {
        // The ribbon holder lies over the top of the popup, close button included: it only shows the effect.
        if (View?.graphRibbon != null)
        {
            View.graphRibbon.Touchable = false;
        }

        BindButtons();
    }

    public void BindButtons()
    {
        View?.btnClose?.OnClick.Add(OnClickClose);
        View?.btnClaim?.OnClick.Add(OnClickClaim);
        View?.btnRedeem?.OnClick.Add(OnClickGo);
    }

    protected override void OnOpen(RewardClaimArgs? arg)
    {
        args = arg;
        busy = false;
        awaitedCards = null;
        hand = null;
        shownBalance = barHome = float.NaN;
        wallet = GameTaskDataMgr.ExistingIn(Services)?.Wallet;
        wallet?.Recount();
        EffectUtil.ShowCaidanEffect(Services, View?.graphRibbon);
        TesselCore.Core.Timing.TimerUtil.GetUnscaledTimer(Services).AddTimer(RibbonLoopDelay, _ => ShowRibbonLoop());
        if (args?.type == RewardKind.PPCard)
        {
            StatisticCtrl.LogPayPalImpression();
        }

        CoreSDKMgr.CoreSDK?.LogNormal("newbyear_loss", "lc_watchad_jump");
        Refresh();
        if (guidanceModel is { IsGuiding: true, CurrentGuideId: 6 })
        {
            guidanceModel.NextStep();
            var guide = guidanceModel.CreateGuide(7, GuideTipSide.UP, true).SetTarget(View?.btnClaim, true).SetHandPosition().Start();

            // The step's tip stands where the go button is, and only the claim button is meant for now.
            if (guide.canStart && View?.btnRedeem is { } go)
            {
                go.Visible = false;
            }
        }
    }

    public override void AddListener()
    {
        subs.On(AppMsgDispatcher.In(Services), AppMsg.UIClosed, screen =>
        {
            if (awaitedCards != null && screen?.uiName == awaitedCards)
            {
                awaitedCards = null;
                Display(args);
            }
        });
        Action<BindableChange<float>> follow = _ => FollowBalance();
        subs.Bind(wallet?.Shown, follow);
        subs.Bind(wallet?.Landing, follow);
    }

    /// <summary>Back from the gift cards: the same offer, its line on the wallet as it stands now.</summary>
    protected override void OnDisplay(RewardClaimArgs? arg)
    {
        busy = false;
        Refresh();
    }

    // The line follows the balance while the popup is open: the wallet's changes for PayPal, one comparison a frame for Amazon.
    public override void OnUpdate()
    {
        if (args?.type == RewardKind.Amazon)
        {
            FollowBalance();
        }
    }

    /// <summary>
    /// The balance the line counts: for PayPal what the wallet on the main screen reads, money still flying to it
    /// included, so the two never disagree.
    /// </summary>
    public float Balance(RewardKind type) =>
        type == RewardKind.Amazon ? FeatureSwitch.GetSpecCoinAWS() : wallet?.ShownWithLanding ?? 0f;

    private void FollowBalance()
    {
        if (args != null && isDisplay && Balance(args.type) != shownBalance)
        {
            RefreshProgress(Balance(args.type));
            PlaceMarker();
        }
    }

    public override void OnClose()
    {
        awaitedCards = null;
        args?.onClosed?.Invoke();
        EffectUtil.Remove(View?.graphRibbon, effectObject);
        effectObject = null;
        if (guidanceModel is { IsGuiding: true })
        {
            LogUtil.Log("下一步：" + guidanceModel.CurrentGuideId);
            guidanceModel.NextStep();
        }
    }

    // The falling ribbons follow the burst, unless the window went in the meantime.
    private void ShowRibbonLoop()
    {
        if (View != null && !isClosed && effectObject == null)
        {
            effectObject = EffectUtil.ShowCaidanDrop(Services, View.graphRibbon);
        }
    }

    public void OnClickClose()
    {
        if (busy)
        {
            return;
        }

        busy = true;
        CloseSelf();
        Services.Find<InterstitialCtrl>()?.ShowInterstitial(null);
    }

    public void OnClickClaim()
    {
        if (busy || args == null)
        {
            return;
        }

        busy = true;
        if (args.type == RewardKind.PPCard)
        {
            StatisticCtrl.LogPayPalClick();
        }

        if (args.claimDirectly)
        {
            Claim();
            return;
        }

        GameUIUtil.WatchVideo(Services, ok =>
        {
            if (ok)
            {
                Claim();
            }
            else
            {
                busy = false;
                FeatureSwitch.ShowTip(LangueCtrl.Instance?.GetTextByKeyOr(VideoUnfinishedKey, VideoUnfinishedText) ?? VideoUnfinishedText);
            }
        });
    }

    public void OnClickGo()
    {
        if (busy || args == null)
        {
            return;
        }

        var amazon = args.type == RewardKind.Amazon;
        if (amazon)
        {
            ExchangeCommonUtil.PostAmazonGiftsMsg(Services);
        }
        else
        {
            ExchangeCommonUtil.PostGiftsMsg(Services);
        }

        // The gift cards show in place of the popup, not under it; the offer waits hidden until they close. When
        // no card screen opened (gifts switched off), the popup simply stays.
        var cards = amazon ? ExchangeMain_amazon_gwUI.UIName : ExchangeMain_gwUI.UIName;
        if (UIMgr.ExistingIn(Services)?.GetDynamicUI(cards) is { isClosed: false })
        {
            awaitedCards = cards;
            Hide();
        }
    }

    public void Claim()
    {
        var claim = args!;
        if (claim.type == RewardKind.Amazon)
        {
            CloseSelf();
            RewardFlights.ShowAmazonAnim(() => GrantAmazon(Services, claim), claim.amount);
            return;
        }

        StatisticCtrl.LogPayPalRewardSuccess();
        CloseSelf();
        RewardFlights.ShowPPAnim(Services, () => GrantPayPal(Services, claim), claim.amount);
    }

    public static void GrantPayPal(HostContext services, RewardClaimArgs claim)
    {
        ArgumentNullException.ThrowIfNull(claim);
        GameUIUtil.AddPayPalFromReward(services, MakeCredit(claim));
        claim.onReceived?.Invoke();
        UICtrlMsgDispatcher.In(services).Dispatch(UICtrlMsg.OpenRateUsUI, null);
    }

    public static void GrantAmazon(HostContext services, RewardClaimArgs claim)
    {
        ArgumentNullException.ThrowIfNull(claim);
        GameUIUtil.AddAmazonFromReward(services, MakeCredit(claim));
        claim.onReceived?.Invoke();
    }

    public void Refresh()
    {
        if (View == null || args == null)
        {
            return;
        }

        if (View.txtValue != null)
        {
            View.txtValue.Text = ExchangeCommonUtil.FormatLocalMoney(args.amount, false);
        }

        if (View.btnClose != null)
        {
            View.btnClose.Visible = !args.claimDirectly;
        }

        View.ctrlState0?.SetSelectedIndex(1);
        View.btnClaim?.ctrlMode?.SetSelectedIndex(args.claimDirectly ? 1 : 0);
        if (View.btn5 != null)
        {
            View.btn5.Visible = false;
        }

        var kind = args.type == RewardKind.Amazon ? ExchangeCommonUtil.AmazonCardKind : ExchangeCommonUtil.PayPalCardKind;
        var cardType = ExchangeCommonUtil.GetCardType(kind);
        if (View.ldrCardIcon != null)
        {
            View.ldrCardIcon.Texture = GPCardHelper.GetCardIcon(cardType);
        }

        if (View.ldrCardText != null)
        {
            View.ldrCardText.Texture = GPCardHelper.GetCardTextImage(cardType);
        }

        RefreshProgress(Balance(args.type));
        PlaceMarker();
    }

    /// <summary>Where the balance will stand after the claim, as a share of the bar; 0 for a bar of length 0.</summary>
    public static float MarkerX(double value, float amount, double max, float barWidth) =>
        max > 0 ? (float)((value + amount) / max * (barWidth - MarkerInset)) : 0f;

    private void RefreshProgress(float balance)
    {
        shownBalance = balance;

        // The next card still open: one already in exchange no longer counts as the goal.
        var target = Exchange_gwCtrl.GetMinCardCost(Services);
        var bar = View!.barProgress;
        if (bar != null)
        {
            // A passed card fills the bar; the line reads the balance itself, the figure the wallet reads.
            bar.Max = target;
            bar.Value = Math.Min(balance, target);
            if (bar.richValue != null)
            {
                bar.richValue.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", ExchangeCommonUtil.FormatLocalMoney(balance, false), ExchangeCommonUtil.FormatLocalMoney(target, true));
            }
        }

        View.ctrlSymbol?.SetSelectedIndex(0);
        var reached = target - balance <= 0;
        View.ctrlState2?.SetSelectedIndex(reached ? 1 : 0);
        var missing = ExchangeCommonUtil.ToLocalAmount(target, true) - ExchangeCommonUtil.ToLocalAmountDouble(balance);
        if (reached || missing < 0)
        {
            missing = 0;
        }

        if (View.richRemain != null)
        {
            View.richRemain.SetVar("value", ExchangeCommonUtil.FormatCurrencyAmount(missing));
            View.richRemain.FlushVars();
        }

        // During the guide its own hand points the way; a second one would say two things at once.
        if (reached && hand == null && guidanceModel is not { IsGuiding: true })
        {
            ShowHand();
        }
        else if (!reached && hand != null)
        {
            hand.Dispose();
            hand = null;
        }

        if (bar != null)
        {
            // Reached, the bar steps aside for the hand once, however often the line refreshes.
            barHome = float.IsNaN(barHome) ? bar.X : barHome;
            bar.X = reached ? barHome - 20 : barHome;
        }
    }

    private void ShowHand()
    {
        UIMgr.ExistingIn(Services)?.EnsureUIPackage("A000_common");
        if (View?.btnRedeem is not { } go || UiPackage.CreateObject("A000_common", "com_hand") is not { } pointer)
        {
            return;
        }

        hand = pointer;
        pointer.Touchable = false;
        View.AddChild(pointer);
        pointer.Position = go.Position + new Vector2(go.Width / 2f, go.Height / 2f);
    }

    private void PlaceMarker()
    {
        if (View?.barProgress is not { comMarker: { } marker } bar)
        {
            return;
        }

        marker.X = View.ctrlSymbol?.SelectedIndex != 0 ? 0f : MarkerX(bar.Value, args!.amount, bar.Max, bar.Width);
    }

    private static ResReceiveRequest MakeCredit(RewardClaimArgs claim) => new()
    {
        amount = claim.amount,
        sourceRow = CommonVerify.GetCommonVerifyRow(),
        sourceField = CommonVerify.StaticValueField,
    };
}
