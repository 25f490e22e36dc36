using TesselCore.Core;
using TesselCore.UI;
using ZizuzirUru.Channel;
using ZizuzirUru.UIBindings.NM_paypal;

namespace ZizuzirUru.Exchange;

/// <summary>One winner picture large, with the app's name.</summary>
public sealed class ExchangePeople_CommonUI : UIBase
{
    public const string UIName = "ExchangePeople_CommonUI";

    private UiPaypalScrollClick? binding;

    public ExchangePeople_CommonUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public UiPaypalScrollClick? Binding => binding;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "NM_paypal";
        config.assetName = "com_scrollClick";
        config.layer = UILayer.Highest;
        config.hasMask = true;
        config.openTween = true;
        config.closeTween = true;
    }

    public override void BindView()
    {
        binding = view as UiPaypalScrollClick;
        binding?.btnClose?.OnClick.Add(CloseSelf);
    }

    public override void OnOpen(object? arg)
    {
        if (binding?.comImage?.comBig?.ldrImage is { } picture)
        {
            picture.Url = arg as string;
        }

        if (binding?.txtAppName is { } name)
        {
            name.Text = ChannelFacade.Channel?.GetAppName() ?? string.Empty;
        }
    }
}
