using TesselCore.Core;
using TesselCore.UI;
using ZizuzirUru.Exchange;
using ZizuzirUru.Main;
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

    private float shownDiamonds = float.NaN;
    private float shownCash = float.NaN;

    public new BasicInfoComBasicInfo? view;

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "G002_basicInfo";
        config.assetName = "com_basicInfo";
        config.layer = UILayer.Normal;
        config.isUpdate = true;
    }

    /// <summary>The balances as shown: what the store holds plus what game play collected and is crediting.</summary>
    public static float ShownDiamonds => GameTaskDataMgr.Instance.GetDiamond() + IceStageEvents.PendingDiamonds;

    public static float ShownCash => FeatureSwitch.GetSpecCoinPP() + IceStageEvents.PendingCash + MoneyModel.InFlightCash;

    public override void OnOpen(object? arg) => Refresh(true);

    // Polled, not pushed: one comparison a frame, and the text changes only with the value.
    public override void OnUpdate() => Refresh(false);

    public void Refresh(bool force)
    {
        var diamonds = ShownDiamonds;
        if (force || diamonds != shownDiamonds)
        {
            shownDiamonds = diamonds;
            if (view?.btnCash?.txtValue is { } text)
            {
                text.Text = ExchangeCommonUtil.FormatWithUnit(diamonds, 0, 9);
            }
        }

        var cash = ShownCash;
        if (force || cash != shownCash)
        {
            shownCash = cash;
            if (view?.btnCashGold?.txtValue is { } text)
            {
                text.Text = ExchangeCommonUtil.FormatLocalMoney(cash, false);
            }
        }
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
