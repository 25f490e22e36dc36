/*
 * Carries one redeem order from the address form to its result, while RedeemLoginUICtrl makes the
 * decisions. The owner's gift, row or specCoin picks the panel at opening, and the buttons call
 * back into that controller. It reads the typed addresses, switches the page and sets the message.
 * Once it has posted the order it calls HoldWhile, which greys the buttons by two separate
 * conditions, and OnClose releases both. ChangeId is renewed in OnOpen, before a press can read
 * it.
 */
using System.Globalization;
using TesselCore.UI;
using UiToolkit.Controllers;
using UiToolkit.Objects;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.UIBindings.C503_redeem;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Exchange;

/// <summary>The redeem login window: the address form, the sign-in page and the result page.</summary>
public class RedeemLoginUI : UIBase<RedeemLoginBinding>
{
    public const string UIName = "RedeemLoginUI";
    public const int FormPage = 0;
    public const int SignInPage = 1;
    public const int ResultPage = 2;

    /// <summary>
    /// The parts stay null until a subclass's BindView fills them, and the binding may lack some,
    /// so their users check for null.
    /// </summary>
    protected UiController? pageController;
    protected UiController? kindController;
    protected UiButton? closeButton;
    protected UiComponent? giftPanel;
    protected UiComponent? payPalPanel;
    protected UiTextField? specCoinText;
    protected UiButton? submitButton;
    protected UiTextInput? emailInput;
    protected UiTextInput? confirmInput;
    protected UiButton? googleButton;
    protected UiButton? facebookButton;
    protected UiTextField? messageText;

    private readonly RedeemLoginUICtrl? owner;
    private readonly HeldButtons held;
    private readonly HeldButtons locked;
    private GiftChannelItem? giftItem;
    private PayPalCashOutTipPanel? payPalItem;

    public RedeemLoginUI(RedeemLoginUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        owner = ctrl;
        // The buttons are passed as lambdas because the fields are still null while the
        // constructor runs.
        held = new HeldButtons(() => [closeButton]);
        locked = new HeldButtons(() => [submitButton, googleButton, facebookButton]);
    }

    /// <summary>The change id of this opening: every press sends its order under it, so the server places it once.</summary>
    public string? ChangeId { get; private set; }

    public int Page => pageController?.SelectedIndex ?? 0;

    public int KindPage => kindController?.SelectedIndex ?? 0;

    public string Message => messageText?.Text ?? string.Empty;

    public UiTextInput? EmailInput => emailInput;

    public UiTextInput? ConfirmInput => confirmInput;

    public UiButton? SubmitButton => submitButton;

    /// <summary>Whether the window's buttons are held while its order is in flight.</summary>
    public bool IsHeld => held.IsHeld;

    /// <summary>Whether its order buttons are held: while the order is in flight, and after its success until it closes.</summary>
    public bool IsLocked => locked.IsHeld;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "C503_redeem";
        config.assetName = "com_login";
        config.layer = UILayer.Top;
        config.hasMask = true;
    }

    public string GetEmail() => emailInput?.Text ?? string.Empty;

    public string GetConfirmEmail() => confirmInput?.Text ?? string.Empty;

    /// <summary>
    /// Greys the window's buttons while its order is in flight; its order buttons stay grey once it is placed, while
    /// the close button comes back.
    /// </summary>
    public void HoldWhile(Func<bool> inFlight, Func<bool> placed)
    {
        ArgumentNullException.ThrowIfNull(inFlight);
        ArgumentNullException.ThrowIfNull(placed);
        held.While(Services, inFlight);
        // After a success inFlight() turns false but placed() turns true, so these buttons stay
        // grey. After a refusal both are false, and the user can press again under the same change
        // id.
        locked.While(Services, () => inFlight() || placed());
    }

    public override void OnClose()
    {
        // placed() stays true for an id that succeeded, so closing has to end that hold
        // explicitly.
        held.Release();
        locked.Release();
    }

    public void SetPage(int page)
    {
        if (pageController != null)
        {
            pageController.SelectedIndex = page;
        }
    }

    public void SetMessage(string text)
    {
        if (messageText != null)
        {
            messageText.Text = ShownText.Get(text);
        }
    }

    protected override void OnOpenBefore()
    {
        if (giftPanel != null)
        {
            giftItem = new GiftChannelItem(giftPanel);
        }

        if (payPalPanel != null)
        {
            payPalItem = new PayPalCashOutTipPanel(payPalPanel);
        }

        // Submitting goes through this window's owner instance, while the two sign-in handlers are
        // static. Their outcome comes back to the owner as a LoginBindDone or LoginBindNotice
        // message, on which it posts the order.
        submitButton?.OnClick.Add(() => owner?.SubmitEmail());
        facebookButton?.OnClick.Add(RedeemLoginUICtrl.LoginFacebook);
        googleButton?.OnClick.Add(RedeemLoginUICtrl.LoginGoogle);
        closeButton?.OnClick.Add(() => owner?.CloseUI(null));
    }

    protected override void OnOpen()
    {
        // A new id per opening lets a reopened window order again, since the redeem controller
        // ignores presses under an id that already succeeded.
        ChangeId = BalanceOutbox.NewChangeId(Services);
        SetPage(FormPage);
        // Gift, then row, then special coin: the owner checks the balance and posts in this same
        // order, so the panel shown matches the order sent.
        if (owner?.gift is { } gift)
        {
            giftItem?.SetData(gift);
            SetKind(0);
        }
        else if (owner?.row is { } row)
        {
            payPalItem?.SetData(row);
            SetKind(1);
        }
        else if (owner?.specCoin != null)
        {
            if (specCoinText != null)
            {
                // Rounding is for display only: 1.256 shows as 1.26 after the currency, while the
                // owner reads the unrounded value again when it posts.
                specCoinText.Text = FeatureSwitch.GetRedeemCurrency() + Math.Round(FeatureSwitch.GetPPCoinValue(), 2).ToString(CultureInfo.InvariantCulture);
            }

            SetKind(2);
        }
    }

    private void SetKind(int kind)
    {
        if (kindController != null)
        {
            kindController.SelectedIndex = kind;
        }
    }
}
