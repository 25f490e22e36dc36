using System.Globalization;
using TesselCore.Core;
using TesselCore.UI;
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

        var type = Data?.cardType ?? 0;
        if (binding.ldrCardText != null)
        {
            binding.ldrCardText.Texture = GPCardHelper.GetCardTextImage(type);
        }

        if (binding.ldrCardIcon != null)
        {
            binding.ldrCardIcon.Texture = GPCardHelper.GetCardIcon(type);
        }

        if (binding.txtValue != null)
        {
            binding.txtValue.Text = ValueOf(Data);
        }
    }

    public override void OnClose()
    {
        var data = Data;
        Data = null;
        data?.endCallback?.Invoke();
    }

    public static string ValueOf(ExchangeData_Common? data) =>
        data?.valueFunc is { } value ? value() : "$" + (data?.amount ?? 0f).ToString(CultureInfo.InvariantCulture);
}
