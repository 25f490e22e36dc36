using System.Globalization;
using TesselCore.Core;
using TesselCore.UI;
using ZizuzirUru.UIBindings.C504_raffle;

namespace ZizuzirUru.Activities;

/// <summary>A short banner announcing the tickets just received; it closes itself when its animation ends.</summary>
public sealed class TicketBannerUI : UIBase<UiRaffleGetTicketBannerAnim, int?>
{
    public const string UIName = "TicketBannerUI";

    public TicketBannerUI(UICtrlBase? ctrl)
        : base(ctrl)
    {
        uiName = UIName;
    }

    public override void SetUIConfig(UIConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.packageName = "C504_raffle";
        config.assetName = "com_getTicketBannerAnim";
        config.layer = UILayer.Highest;
    }

    protected override void OnOpen(int? arg)
    {
        if (arg is not { } count)
        {
            LogUtil.LogError("[TicketBannerUI]the ticket count is missing ()");
            (ctrl as TicketBannerUICtrl)?.CloseUI(this);
            return;
        }

        if (View?.comBanner?.txtNum is { } text)
        {
            text.Text = "×" + count.ToString(CultureInfo.InvariantCulture);
        }

        if (View?.transShow is { } show)
        {
            show.Play(() => (ctrl as TicketBannerUICtrl)?.CloseUI(this));
        }
        else
        {
            (ctrl as TicketBannerUICtrl)?.CloseUI(this);
        }
    }
}
