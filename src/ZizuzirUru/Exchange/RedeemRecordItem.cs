/*
 * Fills one wallet row from a gift, cash or special-coin record. Each of the three setters turns
 * its record type into a time, a description and a status, then hands them to Show, which writes
 * whichever view parts exist. A null record changes nothing, so the row keeps what it showed
 * before.
 */
using System.Globalization;
using TesselCore.Core;
using TesselCore.Core.Timing;
using UiToolkit.Objects;
using ZizuzirUru.Config;
using ZizuzirUru.UIBindings.C503_redeem;
using ZizuzirUru.UICommon.Lang;

namespace ZizuzirUru.Exchange;

/// <summary>One server-side redeem record in the gift wallet: its day, what was redeemed, and its status page.</summary>
public sealed class RedeemRecordItem : SubPanelPresenter<RedeemComGiftWalletIten>
{
    public RedeemRecordItem(UiComponent? component)
        : base(component)
    {
    }

    public void SetGiftRecord(GiftRecordData? record)
    {
        if (record != null)
        {
            // Joined without a translation lookup: provider A, type B, currency $ and amount 25
            // give "A B $25".
            Show(record.time, record.provider + " " + record.type + " " + record.currency + Amount(record.amount), record.status);
        }
    }

    public void SetCashRecord(CashRecordData? record)
    {
        if (record != null)
        {
            Show(record.time, ShownText.Format(GameTextKeys.CashRedeem, record.currency + Amount(record.amount)), record.status);
        }
    }

    public void SetPayPalRecord(SpecCoinRecordData? record)
    {
        if (record != null)
        {
            Show(record.time, ShownText.Format(GameTextKeys.PayPalRedeem, record.currency + Amount(record.amount)), record.status);
        }
    }

    /// <summary>The status page of a record's status; null leaves the page as it is.</summary>
    public static int? StatusPage(int status) => status switch
    {
        0 => 0,
        1 => 1,
        2 => 4,
        -2 => 2,
        -1 => 3,
        _ => null,
    };

    /// <summary>
    /// The invariant culture keeps a point as decimal separator, with no padding: 12.5 gives "12.5"
    /// and 10 gives "10".
    /// </summary>
    internal static string Amount(double amount) => amount.ToString(CultureInfo.InvariantCulture);

    private void Show(long time, string description, int status)
    {
        if (view == null)
        {
            return;
        }

        // Without a clock in this host the day text is left as it was.
        if (view.txtTime != null && TimeMgr.ExistingIn(Services) is { } clock)
        {
            view.txtTime.Text = clock.ToDayKey(clock.TimestampToDateTime(time));
        }

        if (view.txtDesc != null)
        {
            view.txtDesc.Text = description;
        }

        // An unknown status or a page the component lacks keeps the current page. Status 2 maps to
        // page 4, for example, so it needs at least five pages.
        if (StatusPage(status) is { } page && view.ctrlState != null && page < view.ctrlState.PageCount)
        {
            view.ctrlState.SelectedIndex = page;
        }
    }
}
