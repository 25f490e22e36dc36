/*
 * Shows one picture enlarged in a masked popup on the highest layer, together with the app's name.
 * The open argument is the picture's address and goes to the image loader as it comes, while the
 * name is asked from the channel on opening. BindView wires the close button to CloseSelf.
 */
using TesselCore.Core;
using TesselCore.UI;
using ZizuzirUru.Channel;
using ZizuzirUru.UIBindings.NM_paypal;

namespace ZizuzirUru.Exchange;

/// <summary>One winner picture large, with the app's name.</summary>
public sealed class ExchangePeople_CommonUI : UIBase<UiPaypalScrollClick, string?>
{
    public const string UIName = "ExchangePeople_CommonUI";

    public ExchangePeople_CommonUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public UiPaypalScrollClick? Binding => View;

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
        View?.btnClose?.OnClick.Add(CloseSelf);
    }

    protected override void OnOpen(string? arg)
    {
        if (View?.comImage?.comBig?.ldrImage is { } picture)
        {
            picture.Url = arg;
        }

        // Without a channel, or a name from it, the label is blanked rather than left with earlier
        // text.
        if (View?.txtAppName is { } name)
        {
            name.Text = ChannelFacade.Channel?.GetAppName() ?? string.Empty;
        }
    }
}
