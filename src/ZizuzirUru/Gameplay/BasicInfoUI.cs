/*
 * Copies balances from FeatureSwitch and the stored preferences into whichever widgets a
 * subclass's BindView has assigned. OnOpenBefore attaches the click handlers and OnOpen writes
 * every value once; after that BasicInfoUICtrl calls the Refresh methods, each rewriting its own
 * group of widgets. Clicks send dispatcher messages instead of opening screens themselves. The
 * gift button and the diamond mark are linked through a stored time: using the button puts the
 * mark to rest.
 */
using System.Numerics;
using TesselCore.Core;
using TesselCore.Core.Events;
using TesselCore.Core.Timing;
using TesselCore.UI;
using UiToolkit.Controllers;
using UiToolkit.Objects;
using ZizuzirUru.Channel;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.CS609_basicInfo;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Gameplay;

/// <summary>
/// The strip of balances at the top of the main screen, with the buttons to cash out; every widget may be absent
/// in a given layout, and every operation skips an absent one.
/// </summary>
public class BasicInfoUI : UIBase<BasicInfoComp1>
{
    public const string UIName = "BasicInfoUI";
    /// <summary>
    /// Twelve hours in seconds (12 × 3600), added to the stored time of the last gift click.
    /// </summary>
    public const long MarkRestSeconds = 43200;

    public UiController? giftsPage;
    public UiController? diamondMark;
    public UiController? gpCardMark;
    public UiObject? diamondIcon;
    public UiButton? diamondButton;
    public UiTextField? diamondText;
    public UiObject? coinIcon;
    public UiButton? coinButton;
    public UiTextField? coinText;
    public UiButton? giftButton;
    public UiObject? cashIcon;
    public UiButton? cashButton;
    public UiTextField? cashText;
    public UiTextField? currencyText;
    public UiButton? gpCardButton;
    public UiTextField? gpCardText;
    public UiButton? extraButton;
    public UiTextField? levelText;
    public UiProgressBar? levelBar;

    public BasicInfoUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    /// <summary>
    /// Looked up through the host at each use, so no reference to the store is kept here.
    /// </summary>
    private GameTaskDataMgr Store => GameTaskDataMgr.In(Services);

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "CS609_basicInfo";
        config.assetName = "com_basicInfo";
        config.layer = UILayer.Top;
    }

    public override void BindView()
    {
        if (base.view != null)
        {
            base.view.Opaque = false;
        }
    }

    protected override void OnOpenBefore() => BindButtons();

    /// <summary>
    /// Attaches handlers only to buttons already assigned, so the fields must be bound first; a
    /// button assigned later would stay dead.
    /// </summary>
    public void BindButtons()
    {
        diamondButton?.OnClick.Add(OnClickDiamond);
        coinButton?.OnClick.Add(OnClickCoin);
        cashButton?.OnClick.Add(OnClickCash);
        extraButton?.OnClick.Add(OnClickExtra);
        giftButton?.OnClick.Add(OnClickGift);
        gpCardButton?.OnClick.Add(OnClickGpCard);
    }

    protected override void OnOpen()
    {
        SetDiamondText();
        SetDiamondMark();
        SetLevelBar();
        SetCoinText();
        SetCashText();
        SetCurrencyText();
        SetGpCardText();
        SetGpCardMark();
        SetGiftsPage();
        PublishFlyTargets();
    }

    public void RefreshDiamond()
    {
        SetDiamondText();
        SetDiamondMark();
    }

    public void RefreshLevel() => SetLevelBar();

    public void RefreshCoin() => SetCoinText();

    public void RefreshCash()
    {
        SetCashText();
        SetCurrencyText();
    }

    public void RefreshGpCard()
    {
        SetGpCardText();
        SetGpCardMark();
    }

    public void RefreshGiftsSwitch() => SetGiftsPage();

    public void SetDiamondText() => SetText(diamondText, FeatureSwitch.GetDiamondsText());

    /// <summary>Shows the can-exchange mark, but only twelve hours after the gift button was last used.</summary>
    public void SetDiamondMark()
    {
        // With gifts switched off the mark keeps its current page; it is not reset.
        if (diamondMark == null || !FeatureSwitch.IsGiftsSwitchOn())
        {
            return;
        }

        // With a last use at 1000, the mark is updated from 44200 onwards. Before that it is left
        // alone, which keeps the page 0 set by the gift click.
        if (TimeMgr.In(Services).GetLocalTimestamp() >= Store.GetLastRedeemTitleTime() + MarkRestSeconds)
        {
            diamondMark.SetSelectedIndex(FeatureSwitch.CanExchangeGifts() ? 1 : 0);
        }
    }

    /// <summary>
    /// The level number is written even when the layout has no bar, so both level messages can
    /// share this one method.
    /// </summary>
    public void SetLevelBar()
    {
        if (levelBar != null)
        {
            levelBar.Value = Store.Preferences.level_progress;
        }

        SetLevelText();
    }

    /// <summary>
    /// The invariant culture keeps the number's format independent of the device's language.
    /// </summary>
    public void SetLevelText() => SetText(levelText, Store.Preferences.level.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void SetCoinText() => SetText(coinText, FeatureSwitch.GetCoinText());

    public void SetCashText() => SetText(cashText, FeatureSwitch.GetLocalCashText());

    public void SetCurrencyText() => SetText(currencyText, FeatureSwitch.GetRedeemCurrency());

    public void SetGpCardText() => SetText(gpCardText, FeatureSwitch.GetGooglePlayRewardText());

    /// <summary>
    /// Page 1 needs both the gifts switch and the module switch; if either is off, the mark goes to
    /// page 0.
    /// </summary>
    public void SetGpCardMark() => gpCardMark?.SetSelectedIndex(FeatureSwitch.IsGiftsSwitchOn() && ModuleSwitches.GPCardExchange ? 1 : 0);

    public void SetGiftsPage() => giftsPage?.SetSelectedIndex(FeatureSwitch.GetGiftsSwitch() ? 1 : 0);

    /// <summary>
    /// Tells listeners where the balance icons are and hands them the text fields themselves, not
    /// their strings. Positions are taken at the time of the call, so it has to be sent again if
    /// the layout moves; RefreshBar in the controller does so on each player info update.
    /// </summary>
    public void PublishFlyTargets() => CtrlMsgDispatcher.In(Services).Dispatch(CtrlMsg.RewardTransitionRequest, new FlyTargetRecord
    {
        coinPosition = RootPosition(coinIcon),
        coinText = coinText,
        diamondPosition = RootPosition(diamondIcon),
        diamondText = diamondText,
        cashPosition = RootPosition(cashIcon),
        cashText = cashText,
    });

    public void OnClickDiamond()
    {
        // Diamonds lead to the redeem screen only while gifts are on, otherwise to the invite
        // screen. The null argument names no tab.
        UICtrlMsgDispatcher.In(Services).Dispatch(FeatureSwitch.IsGiftsSwitchOn() ? UICtrlMsg.OpenRedeemUI : UICtrlMsg.OpenInviteUI, null);
        ChannelMgr.In(Services).LogEvent("basicInfo_diamond_btn_click");
    }

    public void OnClickCoin()
    {
        CtrlMsgDispatcher.In(Services).Dispatch(195005, null);
        ChannelMgr.In(Services).LogEvent("basicInfo_coin_btn_click");
    }

    public void OnClickCash()
    {
        // The gifts switch is not tested here, because RedeemUICtrl.OpenUI tests it and shows its
        // own tip when it is off.
        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenRedeemUI, null);
        ChannelMgr.In(Services).LogEvent("sbasicInfo_cash_btn_click");
    }

    public void OnClickExtra() => CtrlMsgDispatcher.In(Services).Dispatch(195006, null);

    public void OnClickGift()
    {
        if (!FeatureSwitch.IsGiftsSwitchOn())
        {
            return;
        }

        // Unlike the diamond and cash buttons, this one asks for a particular tab.
        UICtrlMsgDispatcher.In(Services).Dispatch(UICtrlMsg.OpenRedeemUI, RedeemTab.cash);
        diamondMark?.SetSelectedIndex(0);
        // Storing the time starts the twelve-hour rest. Without it the next diamond refresh could
        // light the mark again straight after the click.
        Store.SetLastRedeemTitleTime(TimeMgr.In(Services).GetLocalTimestamp());
    }

    public void OnClickGpCard() => UICtrlMsgDispatcher.In(Services).Dispatch(10065, null);

    /// <summary>
    /// Converts the icon's local origin to root coordinates; an absent icon gives (0, 0), which a
    /// listener can't tell from a real icon at the root's origin.
    /// </summary>
    private static Vector2 RootPosition(UiObject? icon) => icon?.LocalToRoot(Vector2.Zero) ?? Vector2.Zero;

    private static void SetText(UiTextField? field, string text)
    {
        if (field != null)
        {
            field.Text = text;
        }
    }
}
