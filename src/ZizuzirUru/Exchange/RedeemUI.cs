/*
 * Runs the tabbed redeem screen by delegating each tab's content to an item built over its panel.
 * OnOpen builds the items, sets the wallet title and selects the requested tab. Clicks on the
 * tabs, the wallet and the close button all reach OnClick, which refreshes the matching item or
 * calls the owner. The Refresh methods let other code update the parts separately. Wallet titles
 * come from the first gift or cash record in the player's info data.
 */
using System.Globalization;
using TesselCore.UI;
using UiToolkit.Controllers;
using UiToolkit.Events;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.UIBindings.C503_redeem;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Exchange;

/// <summary>The tabbed redeem screen: gift cards for diamonds, PayPal cash, diamonds to cash, and the wallet button.</summary>
public class RedeemUI : UIBase<RedeemComRedeem, RedeemTab?>
{
    public const string UIName = "RedeemUI";
    /// <summary>
    /// The two kinds are keys that SetWalletTitle compares, not texts put on the button.
    /// </summary>
    public const string GiftKind = "Gift";
    public const string PayPalKind = "PayPal";
    public const string EmptyWalletTitle = "GIFT WALLET";

    /// <summary>
    /// This class only reads these parts and leaves filling them to a subclass. A missing part is
    /// skipped, and its item stays null.
    /// </summary>
    protected UiController? tabController;
    protected UiButton? closeButton;
    protected UiButton? cashTab;
    protected UiButton? payPalTab;
    protected UiButton? giftTab;
    protected UiButton? walletButton;
    protected UiComponent? giftPanel;
    protected UiComponent? payPalPanel;
    protected UiComponent? cashPanel;

    private readonly RedeemUICtrl? owner;

    public RedeemUI(RedeemUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        owner = ctrl;
    }

    public GiftCardItemA? GiftItem { get; private set; }

    public GiftCardItemB? PayPalItem { get; private set; }

    public ClickableItemView? DiamondItem { get; private set; }

    public string WalletTitle => walletButton?.Title ?? string.Empty;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "C503_redeem";
        config.assetName = "com_redeem";
        config.layer = UILayer.Top;
        config.hasMask = true;
    }

    protected override void OnOpenBefore(RedeemTab? arg)
    {
        foreach (var button in new[] { giftTab, payPalTab, cashTab, walletButton, closeButton })
        {
            button?.OnClick.Add(OnClick);
        }
    }

    protected override void OnOpen(RedeemTab? arg)
    {
        // The items must exist before BeginOpening and any later refresh, because calls on a null
        // item are silently dropped.
        BuildGiftPanel();
        BuildPayPalPanel();
        BuildDiamondPanel();
        DiamondItem?.BeginOpening();
        SetWalletTitle(GiftKind);
        // A null argument leaves the tab selection alone. The range check is needed because an
        // enum variable can hold a number outside its named values.
        if (arg is { } tab && (int)tab is >= 0 and <= 2)
        {
            SetTab((int)tab);
        }
    }

    /// <summary>
    /// Ends what OnOpen began on the diamond item, so the two calls must stay paired.
    /// </summary>
    public override void OnClose() => DiamondItem?.EndOpening();

    /// <summary>
    /// An item already built is kept, so reopening does not wrap the panel twice. With no panel the
    /// property stays null and the next call tries again.
    /// </summary>
    public void BuildGiftPanel() => GiftItem ??= giftPanel != null ? new GiftCardItemA(giftPanel) : null;

    public void BuildPayPalPanel() => PayPalItem ??= payPalPanel != null ? new GiftCardItemB(payPalPanel) : null;

    public void BuildDiamondPanel()
    {
        DiamondItem ??= cashPanel != null ? new ClickableItemView(cashPanel) : null;
        // Runs on every call, also for an item built earlier, so each opening refreshes the
        // exchange state.
        DiamondItem?.RefreshExchange();
    }

    public void OnClick(UiEventContext context)
    {
        var sender = context?.Sender;
        if (sender == null)
        {
            return;
        }

        // One handler serves five buttons, so the sender's identity decides. A new button needs
        // both a branch here and an entry in the OnOpenBefore list.
        if (ReferenceEquals(sender, walletButton))
        {
            owner?.SendSelectedTab();
        }
        else if (ReferenceEquals(sender, giftTab))
        {
            SetWalletTitle(GiftKind);
            GiftItem?.RefreshList();
            GiftItem?.RefreshHeader();
        }
        else if (ReferenceEquals(sender, payPalTab))
        {
            SetWalletTitle(PayPalKind);
            PayPalItem?.RefreshList();
            PayPalItem?.RefreshHeader();
        }
        else if (ReferenceEquals(sender, cashTab))
        {
            // The diamond tab has no wallet kind of its own, so the title of the previous tab
            // stays.
            RefreshDiamond();
        }
        else if (ReferenceEquals(sender, closeButton))
        {
            owner?.CloseUI(null);
        }
    }

    public void SetWalletTitle(string kind)
    {
        if (walletButton == null)
        {
            return;
        }

        // Any other kind leaves the title unchanged.
        if (kind == GiftKind)
        {
            walletButton.Title = GetGiftWalletTitle();
        }
        else if (kind == PayPalKind)
        {
            walletButton.Title = GetCashWalletTitle();
        }
    }

    /// <summary>
    /// Only the record at index 0 is shown, so the title depends on the order of the list. Provider
    /// A, type B, currency $ and amount 10 give "A B $10". A missing or empty list, or a null first
    /// entry, gives the empty-wallet title.
    /// </summary>
    public static string GetGiftWalletTitle() => FeatureSwitch.GetInfoData()?.gifts is { Count: > 0 } gifts && gifts[0] is { } first
        ? first.provider + " " + first.type + " " + first.currency + first.amount.ToString(CultureInfo.InvariantCulture)
        : ShownText.Get(EmptyWalletTitle);

    /// <summary>
    /// Uses the same CashRedeem format as a cash row in the wallet, so both read alike.
    /// </summary>
    public static string GetCashWalletTitle() => FeatureSwitch.GetInfoData()?.redeem_cashes is { Count: > 0 } cashes && cashes[0] is { } first
        ? ShownText.Format(GameTextKeys.CashRedeem, first.currency + first.amount.ToString(CultureInfo.InvariantCulture))
        : ShownText.Get(EmptyWalletTitle);

    public void RefreshAll()
    {
        // Refreshes the headers but not the gift and PayPal lists, which have their own methods
        // and are also refreshed by a click on their tab.
        GiftItem?.RefreshHeader();
        PayPalItem?.RefreshHeader();
        RefreshDiamond();
        // Only tabs 0 and 1 have a wallet title; on tab 2 it stays as it is.
        switch (GetSelectedTab())
        {
            case 1:
                SetWalletTitle(PayPalKind);
                break;
            case 0:
                SetWalletTitle(GiftKind);
                break;
        }
    }

    public void RefreshDiamond()
    {
        DiamondItem?.Refresh();
        DiamondItem?.RefreshExchange();
    }

    public void RefreshGiftList() => GiftItem?.RefreshList();

    public void RefreshGiftHeader() => GiftItem?.RefreshHeader();

    public void RefreshPayPalList() => PayPalItem?.RefreshList();

    public void RefreshPayPalHeader() => PayPalItem?.RefreshHeader();

    /// <summary>
    /// Without a controller the gift tab, 0, counts as selected.
    /// </summary>
    public int GetSelectedTab() => tabController?.SelectedIndex ?? 0;

    public void SetTab(int n)
    {
        // Only the upper bound is checked, so callers must pass zero or more, as OnOpen ensures.
        // With two pages, a request for tab 2 keeps the current one.
        if (tabController != null && n < tabController.PageCount)
        {
            tabController.SelectedIndex = n;
        }
    }
}
