/*
 * Fills one row of the raffle history list from a HistoryInfo. RaffleUI's list renderer makes a
 * presenter for the row and calls SetData, which keeps the record in a field; RefreshView then
 * paints from that field. BindView supplies the widgets that Refresh writes to, and they are null
 * until it has run.
 */
using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Timing;
using TesselCore.UI;
using UiToolkit.Objects;
using ZizuzirUru.UIBindings.C504_raffle;
using ZizuzirUru.UICommon;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Activities;

/// <summary>One past draw of the raffle's history: its date, the winner's name, head and flag, the prize and the ticket.</summary>
public sealed class RaffleHistoryItem : SubPanelPresenter<RaffleLotteryRankItemBinding, HistoryInfo>
{
    public UiTextField? dateText;
    public UiTextField? nameText;
    public UiTextField? priceText;
    public UiTextField? ticketText;
    public UiLoader? headLoader;
    public UiLoader? flagLoader;
    public HistoryInfo? info;

    public RaffleHistoryItem(UiComponent? component)
        : base(component)
    {
    }

    public override void BindView()
    {
        dateText = view?.txtTime;
        nameText = view?.txtName;
        priceText = view?.txtPrice;
        ticketText = view?.txtTicket;
        headLoader = view?.ldrHead;
        flagLoader = view?.ldrFlag;
    }

    public override void SetData(HistoryInfo? value)
    {
        // Stored ahead of the base call, so a refresh started from there reads the new record and
        // not the previous one.
        info = value;
        base.SetData(value);
    }

    public override void RefreshView()
    {
        base.RefreshView();
        Refresh();
    }

    public void Refresh()
    {
        // Without a record the row is left as it stands; nothing is blanked.
        if (info == null)
        {
            return;
        }

        UIObjectUtil.SetText(dateText, TimeMgr.In(Services).TimestampToDateString(info.revealed_time));
        UIObjectUtil.SetText(nameText, info.name ?? string.Empty);
        UIObjectUtil.SetText(priceText, "$" + info.price.ToString(CultureInfo.InvariantCulture));
        UIObjectUtil.SetText(ticketText, info.ticket.ToString(CultureInfo.InvariantCulture));
        FeatureSwitch.GetPlayerHead(headLoader, info.icon);
        // The loader's Url is set directly here, so a null loader has to be skipped first.
        if (flagLoader != null)
        {
            flagLoader.Url = LangModuleConfig.GetNationFlagUrl(info.country ?? string.Empty);
        }
    }
}
