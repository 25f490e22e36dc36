using TesselCore.Core;
using TesselCore.UI;
using ZizuzirUru.UIBindings.G002_basicInfo;

namespace ZizuzirUru.Gameplay;

/// <summary>The money bar over the main screen: the diamond and the cash button that flights aim at.</summary>
public sealed class MoneyUI : UIBase
{
    public const string UIName = "MoneyUI";

    public MoneyUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public new BasicInfoComBasicInfo? view;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "G002_basicInfo";
        config.assetName = "com_basicInfo";
        config.layer = UILayer.Normal;
    }

    public override void BindView()
    {
        view = base.view as BasicInfoComBasicInfo;
        if (base.view != null)
        {
            // The bar covers the top only; touches elsewhere reach the screen below.
            base.view.Opaque = false;
        }
    }
}
