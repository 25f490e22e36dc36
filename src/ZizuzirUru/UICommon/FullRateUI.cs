/*
 * Shows a masked popup on the top layer that asks for a store rating; OnOpenBefore hooks the rate
 * and close buttons to one OnClick handler, which compares the event's sender with each and calls
 * RateApp or CloseUI on the controller.
 */
using TesselCore.UI;
using UiToolkit.Events;
using ZizuzirUru.UIBindings.CS602_rateUs;

namespace ZizuzirUru.UICommon;

/// <summary>Asks the player to rate the game in the store; its button opens the store's rating.</summary>
public sealed class FullRateUI : UIBase<RateUsFullRateBinding>
{
    public const string UIName = "FullRateUI";

    /// <summary>
    /// Hides the inherited member with the concrete controller type, which OnClick needs to reach
    /// RateApp; the constructor gives the base the same object.
    /// </summary>
    public new FullRateUICtrl? ctrl;

    public FullRateUI(FullRateUICtrl? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
        this.ctrl = ctrl;
    }

    public override void SetUIConfig(UIConfig config)
    {
        config.packageName = "CS602_rateUs";
        config.assetName = "com_fullRate";
        config.layer = UILayer.Top;
        config.hasMask = true;
    }

    protected override void OnOpenBefore() => BindButtons();

    public void BindButtons()
    {
        View?.btnRate?.OnClick.Set(OnClick);
        View?.btnClose?.OnClick.Set(OnClick);
    }

    public void OnClick(UiEventContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (View == null)
        {
            return;
        }

        if (ReferenceEquals(context.Sender, View.btnRate))
        {
            ctrl?.RateApp();
        }
        else if (ReferenceEquals(context.Sender, View.btnClose))
        {
            ctrl?.CloseUI(null);
        }
    }
}
