using System.Globalization;
using TesselCore.Core;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.UIBindings.NM_makeupProcedure;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Exchange;

/// <summary>What the player receives: the card's pictures and the exchange's value; closing runs its end action once.</summary>
public sealed class ExchangeSuccess_CommonUI : UIBase
{
    public const string UIName = "ExchangeSuccess_CommonUI";

    private NMMakeupProcedureComRewardsSucc? binding;

    public ExchangeSuccess_CommonUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public ExchangeData_Common? Data { get; private set; }

    public string ValueText => binding?.txtValue?.Text ?? string.Empty;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "NM_makeupProcedure";
        config.assetName = "com_rewardsSucc";
        config.layer = UILayer.Top;
        config.openTween = true;
        config.closeTween = true;
        config.hasMask = true;
    }

    public override void BindView()
    {
        binding = view as NMMakeupProcedureComRewardsSucc;
        binding?.btnClose?.OnClick.Add(CloseSelf);
    }

    public override void OnOpen(object? arg)
    {
        Data = arg as ExchangeData_Common;
        if (binding == null)
        {
            return;
        }

        ShowCard(binding.ldrCardText, binding.ldrCardIcon, binding.txtValue, Data);
    }

    public override void OnClose()
    {
        var data = Data;
        Data = null;
        data?.endCallback?.Invoke();
    }

    /// <summary>Fills the card's text picture, icon and value; the e-mail window shows the same card.</summary>
    internal static void ShowCard(UiLoader? cardText, UiLoader? cardIcon, UiTextField? value, ExchangeData_Common? data)
    {
        var type = data?.cardType ?? 0;
        if (cardText != null)
        {
            cardText.Texture = GPCardHelper.GetCardTextImage(type);
        }

        if (cardIcon != null)
        {
            cardIcon.Texture = GPCardHelper.GetCardIcon(type);
        }

        if (value != null)
        {
            value.Text = ValueOf(data);
        }
    }

    public static string ValueOf(ExchangeData_Common? data) =>
        data?.valueFunc is { } value ? value() : "$" + (data?.amount ?? 0f).ToString(CultureInfo.InvariantCulture);
}
