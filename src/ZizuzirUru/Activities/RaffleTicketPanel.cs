using System.Globalization;
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.Channel;
using ZizuzirUru.Protocol;
using ZizuzirUru.UIBindings.C504_raffle;

namespace ZizuzirUru.Activities;

/// <summary>One shop pack of the raffle: its tickets, its discounted price and its buy button, which turns into an
/// advert button while an advert ticket is due.</summary>
public sealed class RaffleTicketPanel : SubPanelPresenter<RaffleComTicketAndDiamond>
{
    private readonly RaffleModel? model;
    private int index;
    private RaffleTicket? pack;

    public RaffleTicketPanel(UiComponent? component)
        : base(component)
    {
        model = ModuleMgr.ExistingInstance?.GetModel<RaffleModel>();
    }

    public override void OnInit()
    {
        base.OnInit();
        view?.btnBuy?.OnClick.Set(OnBuyClick);
    }

    public void SetData(int packIndex, RaffleTicket ticket)
    {
        index = packIndex;
        pack = ticket;
        SetData(ticket);
    }

    public override void RefreshView()
    {
        if (pack == null || model == null)
        {
            return;
        }

        var ad = model.CanBuyWithAd(index);
        if (view?.txtCount is { } count)
        {
            count.Text = "×" + (ad ? model.adTicketCount : pack.tickets).ToString(CultureInfo.InvariantCulture);
        }

        if (view?.btnBuy is { } button)
        {
            if (button.txtNum is { } price)
            {
                price.Text = Math.Ceiling((1 - model.GetSaleAmount(index)) * pack.price).ToString(CultureInfo.InvariantCulture);
            }

            var enabled = !model.HasRaffleData();
            button.Touchable = enabled;
            button.Grayed = !enabled;
            button.ctrlAd?.SetSelectedIndex(ad ? 1 : 0);
        }
    }

    public void OnBuyClick()
    {
        if (model?.CanBuyWithAd(index) == true)
        {
            ChannelMgr.Instance.ShowVideoAd(OnAdResult);
            return;
        }

        ctrlDispatcher.Dispatch(CtrlMsg.RaffleBuyTicket, index);
    }

    public void OnAdResult(bool watched)
    {
        if (watched)
        {
            ctrlDispatcher.Dispatch(CtrlMsg.RaffleFreeTicket, true);
        }
    }
}
