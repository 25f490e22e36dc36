using TesselCore.Core;
using ZizuzirUru.Gameplay;

namespace ZizuzirUru.UICommon;

/// <summary>
/// The money flight over everything. Until its particles are drawn it shows the end value at once and completes,
/// so a claim is credited all the same.
/// </summary>
public sealed class GoldFlyAnimUI : PlainScreenUI
{
    public GoldFlyAnimUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
    }

    public override void OnOpen(object? arg)
    {
        if (arg is GoldFlyParams fly)
        {
            if (fly.rollText != null && fly.formatter != null)
            {
                fly.rollText.Text = fly.formatter(fly.toValue);
            }

            fly.onComplete?.Invoke();
        }

        (ctrl as GoldFlyAnimUICtrl)?.CloseUI(this);
    }
}
