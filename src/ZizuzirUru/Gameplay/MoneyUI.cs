using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.UI;
using UiToolkit.Timing;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.G002_basicInfo;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The currency bar over the main screen: the cash and diamond balances that flights aim at, the player level with its
/// experience bar, the settings button; the entry to the exchange screens and to the level overview.
/// </summary>
public sealed class MoneyUI : UIBase<BasicInfoComBasicInfo>
{
    public const string UIName = "MoneyUI";
    public const float ExpBarSeconds = 0.5f;

    // At most one experience target waits behind the running tween: a newer one replaces it.
    private readonly List<float> expTargets = new(1);
    private readonly Func<double, string> cashFlightText;
    private readonly Func<double, string> diamondFlightText;
    private UiTweener? expTween;
    private float shownDiamonds = float.NaN;
    private float shownCash = float.NaN;

    public MoneyUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        cashFlightText = v => ExchangeCommonUtil.FormatLocalMoney((float)((Wallet?.Pending ?? 0f) + v), false);
        diamondFlightText = v => ExchangeCommonUtil.FormatWithUnit((Wallet?.PendingDiamonds ?? 0f) + v, 2, 9);
    }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "G002_basicInfo";
        config.assetName = "com_basicInfo";
        config.layer = UILayer.Top;
        config.isUpdate = true;
    }

    /// <summary>The balances as shown: what the store holds plus what game play collected and is crediting.</summary>
    public float ShownDiamonds => GameTaskDataMgr.In(Services).GetDiamond() + IceStageEvents.GetPendingDiamonds(Services);

    /// <summary>The wallet the bar shows, the player store's; taken when the bar opens.</summary>
    public Wallet? Wallet { get; private set; }

    /// <summary>How a flight to the cash button counts up: the flown amount over what is pending.</summary>
    public Func<double, string> CashFlightText => cashFlightText;

    /// <summary>How a flight to the diamond button counts up: the flown amount over the diamonds pending.</summary>
    public Func<double, string> DiamondFlightText => diamondFlightText;

    /// <summary>The experience target waiting behind the running tween, if any.</summary>
    public IReadOnlyList<float> WaitingExpTargets => expTargets;

    public override void BindView()
    {
        if (View == null)
        {
            return;
        }

        // The bar covers the top only; touches elsewhere reach the screen below.
        View.Opaque = false;
        View.btnCashGold?.OnClick.Add(OnPayPalClick);
        View.btnCash?.OnClick.Add(OnDiamondClick);
        View.btnSetting?.OnClick.Add(() => UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenSettingUI, null));
        View.btnLevel?.OnClick.Add(OnLevelClick);
    }

    protected override void OnOpen()
    {
        LogUtil.Log("MoneyUI Open!");
        Wallet = GameTaskDataMgr.ExistingIn(Services)?.Wallet;
        RefreshPayPalVisible();
        RefreshLevel();
        RefreshExp();
        Refresh(true);
    }

    public override void AddListener()
    {
        subs.On(DataChangeDispatcher.In(Services), PreferenceKeys.GameLevel, _ => RefreshLevel());
        subs.On(DataChangeDispatcher.In(Services), PreferenceKeys.Gameexp, _ => RefreshExp());
        subs.On(CtrlMsgDispatcher.In(Services), CtrlMsg.GiftsSwitchChanged, (bool _) => RefreshPayPalVisible());
        subs.On(UICtrlMsgDispatcher.In(Services), UICtrlMsg.OpenGameExchangeUI, _ =>
        {
            View?.ctrlExchange?.SetSelectedIndex(1);
            FlushPendingRewards();
        });
        subs.On(UICtrlMsgDispatcher.In(Services), UICtrlMsg.CloseGameExchangeUI, _ => View?.ctrlExchange?.SetSelectedIndex(0));
        subs.On(UICtrlMsgDispatcher.In(Services), UICtrlMsg.OpenExchangeMain_gwUI, _ => FlushPendingRewards());
        subs.On(UICtrlMsgDispatcher.In(Services), UICtrlMsg.GuideNextStep, step => FirstPlayGuide.OnMoneyBarGuideStepFinished(Services, step));
        subs.Bind(Wallet?.Shown, _ => RefreshCash(false));
    }

    public override void OnClose()
    {
        expTween?.Kill();
        expTween = null;
        expTargets.Clear();
    }

    // Diamonds are polled: one comparison a frame, and the text changes only with the value. Cash follows the wallet.
    public override void OnUpdate() => RefreshDiamonds(false);

    /// <summary>After the switch has put the package's texts back: the figures written from code follow.</summary>
    public override void OnSwitchLanguage()
    {
        RefreshLevel();
        Refresh(true);
    }

    public void Refresh(bool force)
    {
        RefreshDiamonds(force);
        if (force)
        {
            Wallet?.Recount();
        }

        RefreshCash(force);
    }

    private void RefreshDiamonds(bool force)
    {
        var diamonds = ShownDiamonds;
        if (force || diamonds != shownDiamonds)
        {
            shownDiamonds = diamonds;
            if (View?.btnCash?.txtValue is { } text)
            {
                text.Text = ExchangeCommonUtil.FormatWithUnit(diamonds, 2, 9);
            }
        }
    }

    private void RefreshCash(bool force)
    {
        var cash = Wallet?.Shown.Value ?? 0f;
        if (force || cash != shownCash)
        {
            shownCash = cash;
            if (View?.btnCashGold?.txtValue is { } text)
            {
                text.Text = ExchangeCommonUtil.FormatLocalMoney(cash, false);
            }
        }
    }

    public void RefreshPayPalVisible()
    {
        var on = FeatureSwitch.IsGiftsSwitchOn();
        if (on)
        {
            StatisticCtrl.LogPaypalHomepage();
        }

        if (View?.btnCashGold is { } cashGold)
        {
            cashGold.Visible = on;
        }

        if (View?.btnCashGold?.ldrIcon is { } icon)
        {
            icon.Texture = ExchangeCommonUtil.GetCountryIconTexture(ExchangeCommonUtil.PayPalCardKind);
        }
    }

    public void RefreshLevel()
    {
        if (View?.btnLevel?.comLevelStar?.txtValue is { } label)
        {
            label.Text = GameTaskDataMgr.In(Services).GetGameLevel().ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows the experience of the current level; the bar moves to the new share, only the newest target waits.</summary>
    public void RefreshExp()
    {
        var store = GameTaskDataMgr.In(Services);
        var level = store.GetGameLevel();
        if (level < 1 || !ZizuzirUru.Config.PlayerExpVOModel.In(Services).HasId(level) || ZizuzirUru.Config.PlayerExpVOModel.In(Services).GetVO(level) is not { } row)
        {
            return;
        }

        var exp = store.GetGameexp();
        if (View?.btnLevel?.barExp?.txtCount is { } title)
        {
            title.Text = exp.ToString(CultureInfo.InvariantCulture) + "/" + row.playerExp.ToString(CultureInfo.InvariantCulture);
        }

        var target = row.playerExp <= 0 ? 100f : MathF.Min((float)exp / row.playerExp, 1f) * 100f;
        expTargets.Clear();
        expTargets.Add(target);
        PlayExpBar();
    }

    public void PlayExpBar()
    {
        if (expTargets.Count == 0 || expTween is { IsPlaying: true } || View?.btnLevel?.barExp is not { } bar)
        {
            return;
        }

        var target = expTargets[0];
        expTargets.RemoveAt(0);
        if (bar.Value > target)
        {
            // The level went up: the bar starts again from empty.
            bar.Value = 0;
        }

        expTween = UiTweener.To((float)bar.Value, target, ExpBarSeconds, v => bar.Value = v).OnComplete(() =>
        {
            expTween = null;
            PlayExpBar();
        });
    }

    public void OnPayPalClick()
    {
        FinishGuideStep8();
        ExchangeCommonUtil.PostGiftsMsg(Services);
    }

    public void OnDiamondClick()
    {
        FinishGuideStep8();
        if (FeatureSwitch.IsGiftsSwitchOn())
        {
            UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenGameExchangeUI, null);
        }
    }

    private void FlushPendingRewards()
    {
        if (Wallet is { } wallet)
        {
            MoneyModel.FlushPendingRewards(wallet);
        }
    }

    public void OnLevelClick()
    {
        LogUtil.Log("OnLevelClick!");
        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenUpgradeUI, null);
    }

    private void FinishGuideStep8()
    {
        if (ModuleMgr.ExistingIn(Services)?.GetModel<GuidanceModel>() is { CurrentGuideId: 8 } guidance)
        {
            guidance.NextStep();
        }
    }
}
