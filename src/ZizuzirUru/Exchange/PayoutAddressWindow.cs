using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Timing;
using TesselCore.Net;
using TesselCore.UI;
using TesselCore.Utils;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.Main.App;
using ZizuzirUru.Main.Balances;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>
/// The payout address typed twice, as an e-mail or, in the Indonesian layout, as a number of the same length; a
/// real exchange goes to the server, a local one completes after a short pause.
/// </summary>
public abstract class PayoutAddressWindow : UIBase<UiComponent, ExchangeData_Common?>
{
    public const string BlankTip = "IS BLANK";
    public const string NotEmailTip = "EMAIL NOT RIGHT";
    public const string NotRightTip = "NOT RIGHT";
    public const string NotEqualTip = "NOT EQUAL";
    public const float MinPause = 0.75f;
    public const float MaxPause = 2f;

    private readonly HeldButtons held;

    protected PayoutAddressWindow(UICtrlBase? ctrl, string uiName)
        : base(ctrl)
    {
        this.uiName = uiName;
        held = new HeldButtons(() => [Parts.Close, Parts.Confirm, Parts.Agreement]);
    }

    /// <summary>The window's package and component; read while the base is built, so constants.</summary>
    protected abstract (string Package, string Component) Layout { get; }

    public ExchangeData_Common? Data { get; private set; }

    /// <summary>The change id of this opening: every press sends its order under it, so the server places it once.</summary>
    public string? ChangeId { get; private set; }

    /// <summary>Whether the second field is checked by its length rather than as an e-mail.</summary>
    public abstract bool IsNumberLayout { get; }

    /// <summary>Whether the window belongs to the game store: its pictures are the store's and it completes on the device.</summary>
    public abstract bool IsGamePair { get; }

    public PayoutAddressParts Parts { get; private set; }

    private UiTextInput? FirstInput => Parts.First;

    private UiTextInput? SecondInput => Parts.Second;

    /// <summary>The children of the window's binding; empty parts for another view.</summary>
    protected abstract PayoutAddressParts Bind(UiComponent? component);

    public override void BindView()
    {
        Parts = Bind(view);
        Parts.Close?.OnClick.Add(CloseSelf);
        Parts.Confirm?.OnClick.Add(OnConfirmClick);
        Parts.Agreement?.OnClick.Add(OnAgreementClick);

        // Enter in either field confirms, as the confirm button does.
        SetDefaultButton(Parts.Confirm);
    }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = Layout.Package;
        config.assetName = Layout.Component;
        config.layer = UILayer.Top;
        config.openTween = true;
        config.closeTween = true;
        config.hasMask = true;
    }

    private void ShowPictures(ExchangeData_Common? data)
    {
        if (IsGamePair)
        {
            GameExchangeCtrl.ShowPictures(Parts.PictureA, Parts.PictureB);
        }
        else
        {
            ExchangeSuccessWindow.ShowCard(Parts.PictureA, Parts.PictureB, null, data);
        }
    }

    private void CompleteLocally(ExchangeData_Common data)
    {
        if (IsGamePair)
        {
            Services.Find<GameExchangeCtrl>()?.OnExchangeSuccess(data);
        }
        else
        {
            Services.Find<Exchange_CommonCtrl>()?.OnExchangeSuccess(data);
        }
    }

    protected override void OnOpen(ExchangeData_Common? arg)
    {
        Data = arg;
        ChangeId = Data?.change_id ?? BalanceOutbox.NewChangeId(Services);
        if (Data != null)
        {
            Data.change_id = ChangeId;
        }

        ShowPictures(Data);
        if (Parts.Value != null)
        {
            Parts.Value.Text = ExchangeSuccessWindow.ValueOf(Data);
        }

        if (!string.IsNullOrEmpty(Data?.defaultText))
        {
            var prompt = string.Format(CultureInfo.InvariantCulture, "[color=#666666]{0}[/color]", Data.defaultText);
            SetPrompt(FirstInput, prompt);
            SetPrompt(SecondInput, prompt);
        }

        if (!string.IsNullOrEmpty(Data?.email))
        {
            SetText(FirstInput, Data.email);
            SetText(SecondInput, Data.email);
        }
    }

    /// <summary>The refusal of the two typed e-mail texts, or null when they may be submitted.</summary>
    public static string? Check(string first, string second, bool checkEmail)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        if (first.Length == 0 || second.Length == 0)
        {
            return BlankTip;
        }

        if (checkEmail && !EmailValidator.IsValidEmail(first) && !EmailValidator.IsValidEmail(second))
        {
            return NotEmailTip;
        }

        return string.Equals(first, second, StringComparison.Ordinal) ? null : NotEqualTip;
    }

    /// <summary>The refusal of two typed numbers: blank, then a different length, then not equal.</summary>
    public static string? CheckNumber(string first, string second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        if (first.Length == 0 || second.Length == 0)
        {
            return BlankTip;
        }

        if (first.Length != second.Length)
        {
            return NotRightTip;
        }

        return string.Equals(first, second, StringComparison.Ordinal) ? null : NotEqualTip;
    }

    public void OnConfirmClick()
    {
        var first = FirstInput?.Text ?? string.Empty;
        var second = SecondInput?.Text ?? string.Empty;
        var refusal = IsNumberLayout ? CheckNumber(first, second) : Check(first, second, Data?.isCheckEmail ?? false);
        if (refusal != null)
        {
            FeatureSwitch.ShowTip(refusal);
            return;
        }

        SubmitAddress(first);
    }

    public void SubmitAddress(string address)
    {
        if (Data is { } data)
        {
            SubmitAddressFor(data, address);
        }
    }

    /// <summary>
    /// The overlay waits for the order: at most the request's own time-out, after the longest local pause. The
    /// answer or the time-out closes it first.
    /// </summary>
    public static float HoldSeconds => (float)NetLimits.RpcTimeout.TotalSeconds + MaxPause + 1f;

    /// <summary>Whether the window's buttons are held while its order is in flight.</summary>
    public bool IsHeld => held.IsHeld;

    public void SubmitAddressFor(ExchangeData_Common data, string address)
    {
        ArgumentNullException.ThrowIfNull(data);

        // One order per opening: a press while it is in flight (two in one frame, or a slow server) or after it
        // succeeded (the window closing) is ignored; one after a refusal asks the same change again.
        if (data.inFlight || data.placed)
        {
            return;
        }

        if (ReferenceEquals(data, Data))
        {
            data.change_id = ChangeId;
        }

        AppFacade.ShowGameLoadingUIFor(HoldSeconds);
        data.email = address;
        data.exchangeClickCallback?.Invoke();
        if (data.isReal && !IsGamePair)
        {
            Services.Find<Exchange_CommonCtrl>()?.DoExchange(data);
        }
        else
        {
            data.inFlight = true;
            TimerUtil.GetUnscaledTimer(Services).AddTimer(MathUtil.RandomRangeFloat(MinPause, MaxPause), _ => CompleteLocally(data));
        }

        if (data.inFlight)
        {
            // Until the order is refused or timed out; one that succeeded keeps the window locked until it closes.
            held.While(Services, () => data.inFlight || data.placed);
        }
        else
        {
            // Nothing left: no controller, or the request could not be sent.
            AppFacade.HideGameLoadingUI();
        }
    }

    public override void OnClose() => held.Release();

    // The channel opens only web links.
    public static void OnAgreementClick() => LinkOpener.Open(AppCommonVOStatic.ServiceAgreement);

    private static void SetPrompt(UiTextInput? input, string prompt)
    {
        if (input != null)
        {
            input.PromptText = prompt;
        }
    }

    private static void SetText(UiTextInput? input, string text)
    {
        if (input != null)
        {
            input.Text = text;
        }
    }
}
