using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Timing;
using TesselCore.UI;
using TesselCore.Utils;
using ZizuzirUru.Channel;
using ZizuzirUru.Config;
using ZizuzirUru.Main;
using ZizuzirUru.UIBindings.NM_makeupProcedure;

namespace ZizuzirUru.Exchange;

/// <summary>The payout address typed twice; a real exchange goes to the server, a local one completes after a short pause.</summary>
public sealed class ExchangeEmail_CommonUI : UIBase
{
    public const string UIName = "ExchangeEmail_CommonUI";
    public const string BlankTip = "IS BLANK";
    public const string NotEmailTip = "EMAIL NOT RIGHT";
    public const string NotEqualTip = "NOT EQUAL";
    public const float WaitSeconds = 5f;
    public const float MinPause = 0.75f;
    public const float MaxPause = 2f;

    private NMMakeupProcedureComRewardEmail? binding;

    public ExchangeEmail_CommonUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public ExchangeData_Common? Data { get; private set; }

    public NMMakeupProcedureComRewardEmail? Binding => binding;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "NM_makeupProcedure";
        config.assetName = "com_rewardEmail";
        config.layer = UILayer.Top;
        config.openTween = true;
        config.closeTween = true;
        config.hasMask = true;
    }

    public override void BindView()
    {
        binding = view as NMMakeupProcedureComRewardEmail;
        binding?.btnConfirm?.OnClick.Add(OnConfirmClick);
        binding?.btnClose?.OnClick.Add(CloseSelf);
        binding?.btnAgreement?.OnClick.Add(OnAgreementClick);
    }

    public override void OnOpen(object? arg)
    {
        Data = arg as ExchangeData_Common;
        if (binding == null)
        {
            return;
        }

        ExchangeSuccess_CommonUI.ShowCard(binding.ldrCardText, binding.ldrCardIcon, binding.txtValue, Data);

        if (!string.IsNullOrEmpty(Data?.defaultText))
        {
            var prompt = string.Format(CultureInfo.InvariantCulture, "[color=#666666]{0}[/color]", Data.defaultText);
            SetPrompt(binding.inputEmail, prompt);
            SetPrompt(binding.inputEmailAgain, prompt);
        }

        if (!string.IsNullOrEmpty(Data?.email))
        {
            SetText(binding.inputEmail, Data.email);
            SetText(binding.inputEmailAgain, Data.email);
        }
    }

    /// <summary>The refusal of the two typed texts, or null when they may be submitted.</summary>
    public static string? Check(string first, string second, bool checkEmail)
    {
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

    public void OnConfirmClick()
    {
        var first = binding?.inputEmail?.Text ?? string.Empty;
        var second = binding?.inputEmailAgain?.Text ?? string.Empty;
        if (Check(first, second, Data?.isCheckEmail ?? false) is { } refusal)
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

    public void SubmitAddressFor(ExchangeData_Common data, string address)
    {
        ArgumentNullException.ThrowIfNull(data);

        AppFacade.ShowGameLoadingUITimed(WaitSeconds, null);
        data.email = address;
        data.exchangeClickCallback?.Invoke();
        if (data.isReal)
        {
            Exchange_CommonCtrl.Instance?.DoExchange(data);
            return;
        }

        TimerUtil.GetUnscaledTimer().AddTimer(MathUtil.RandomRangeFloat(MinPause, MaxPause), _ => Exchange_CommonCtrl.Instance?.OnExchangeSuccess(data));
    }

    // The channel opens only web links.
    public static void OnAgreementClick() => ChannelFacade.Channel?.OpenUrl(AppCommonVOStatic.ServiceAgreement);

    private static void SetPrompt(UiToolkit.Objects.UiTextInput? input, string prompt)
    {
        if (input != null)
        {
            input.PromptText = prompt;
        }
    }

    private static void SetText(UiToolkit.Objects.UiTextInput? input, string text)
    {
        if (input != null)
        {
            input.Text = text;
        }
    }
}
