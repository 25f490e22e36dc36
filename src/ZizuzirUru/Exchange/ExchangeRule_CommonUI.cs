/*
 * Shows a fixed rules window: the configuration names its layout and tweens, and the close button
 * is the one control wired up, as there is no data to load or refresh.
 */
using TesselCore.Core;
using TesselCore.UI;
using ZizuzirUru.UIBindings.NM_paypal;

namespace ZizuzirUru.Exchange;

/// <summary>The exchange rules; every word of it lives in its layout.</summary>
public sealed class ExchangeRule_CommonUI : UIBase<PaypalExchangeRuleBinding>
{
    public const string UIName = "ExchangeRule_CommonUI";

    public ExchangeRule_CommonUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "NM_paypal";
        config.assetName = "com_exchangeRule";
        config.layer = UILayer.Top;
        config.hasMask = true;
        config.openTween = true;
        config.closeTween = true;
    }

    /// <summary>
    /// A layout without the button leaves the window with no close handler from here, and no error.
    /// </summary>
    public override void BindView() => View?.btnClose?.OnClick.Add(CloseSelf);
}
