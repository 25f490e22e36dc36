using System.Globalization;
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.Protocol;
using ZizuzirUru.UIBindings.C504_raffle;

namespace ZizuzirUru.Activities;

/// <summary>One past draw of the raffle's history: the winner, the tickets and the prize.</summary>
public sealed class RaffleHistoryItem : SubPanelPresenter<RaffleLotteryRankItemBinding>
{
    public RaffleHistoryItem(UiComponent? component)
        : base(component)
    {
    }

    public override void RefreshView()
    {
        if (data is not HistoryInfo entry || view == null)
        {
            return;
        }

        SetText(view.txtName, entry.name ?? string.Empty);
        SetText(view.txtTicket, "×" + entry.ticket.ToString(CultureInfo.InvariantCulture));
        SetText(view.txtPrice, entry.price.ToString("N0", CultureInfo.InvariantCulture));
        SetText(view.txtTime, "No. " + entry.NO.ToString(CultureInfo.InvariantCulture) + (string.IsNullOrEmpty(entry.country) ? string.Empty : " · " + entry.country));
    }

    private static void SetText(UiTextField? field, string text)
    {
        if (field != null)
        {
            field.Text = text;
        }
    }
}
