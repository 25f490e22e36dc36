using System.Globalization;
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.Channel;
using ZizuzirUru.Exchange;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.Protocol.Records;
using ZizuzirUru.UIBindings.C504_raffle;

namespace ZizuzirUru.Activities;

/// <summary>One shop pack of the raffle: its tickets, its discounted price and its buy button, which turns into an
/// advert button while an advert ticket is due. The window's buy buttons are held together while a purchase is in
/// flight.</summary>
public sealed class RaffleTicketPanel : SubPanelPresenter<RaffleComTicketAndDiamond>
{
    private readonly RaffleModel? model;
    private readonly HeldButtons? held;
    private int index;
    private RaffleTicket? pack;

    public RaffleTicketPanel(UiComponent? component, HeldButtons? held = null)
        : base(component)
    {
        model = ModuleMgr.ExistingIn(Services)?.GetModel<RaffleModel>();
        this.held = held;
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

            var enabled = !model.HasRaffleData() && held?.IsHeld != true;
            button.Touchable = enabled;
            button.Grayed = !enabled;
            button.ctrlAd?.SetSelectedIndex(ad ? 1 : 0);
        }
    }

    public void OnBuyClick()
    {
        if (model?.CanBuyWithAd(index) == true)
        {
            ChannelMgr.In(Services).ShowVideoAd(OnAdResult);
            return;
        }

        ctrlDispatcher.Dispatch(CtrlMsg.RaffleBuyTicket, index);

        // One purchase per press: the buttons wait for its answer or its time-out.
        if (Services.Find<RaffleCtrl>() is { } raffle)
        {
            held?.While(Services, () => raffle.buyPending);
        }
    }

    public void OnAdResult(bool watched)
    {
        if (watched)
        {
            ctrlDispatcher.Dispatch(CtrlMsg.RaffleFreeTicket, true);
        }
    }
}
