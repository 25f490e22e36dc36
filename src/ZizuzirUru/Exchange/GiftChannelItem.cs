/*
 * Shows one gift offer as a card and passes that offer on when the card is clicked. RefreshView
 * copies the record's currency, face value and diamond price into whichever widgets exist, then
 * RefreshProvider picks the look from the provider's name. OnClick sends the same record with the
 * message that opens the redeem login.
 */
using System.Globalization;
using TesselCore.Core;
using UiToolkit.Objects;
using ZizuzirUru.Protocol.MessageIds;
using ZizuzirUru.UIBindings.C503_redeem;

namespace ZizuzirUru.Exchange;

/// <summary>One gift card on offer; a click starts its redeem login.</summary>
public sealed class GiftChannelItem : SubPanelPresenter<UiRedeemCard, GiftOfferItem>
{
    public GiftChannelItem(UiComponent? component)
        : base(component)
    {
    }

    public override void AddListener()
    {
        base.AddListener();
        view?.OnClick.Add(OnClick);
    }

    public GiftOfferItem? GetRecord() => data as GiftOfferItem;

    public override void RefreshView()
    {
        if (GetRecord() is not { } record || view == null)
        {
            return;
        }

        if (view.txt5 != null)
        {
            // A null currency is written as empty text, so none from an earlier record stays
            // visible.
            view.txt5.Text = record.currency ?? string.Empty;
        }

        if (view.txtFaceValue != null)
        {
            // The invariant culture keeps the decimal point the same in every locale: 12.5 reads
            // "12.5", never "12,5".
            view.txtFaceValue.Text = record.amount.ToString(CultureInfo.InvariantCulture);
        }

        if (view.btnCard != null)
        {
            view.btnCard.Title = record.diamondCost.ToString(CultureInfo.InvariantCulture);
            if (view.btnCard.txtCost != null)
            {
                view.btnCard.txtCost.Text = view.btnCard.Title;
            }
        }

        RefreshProvider(record.provider);
    }

    /// <summary>The button style of a provider; null leaves the button as it is (names are exact).</summary>
    public static int? ButtonStyle(string? provider) => provider switch
    {
        "Xbox Live" or "Amazon" => 0,
        "PayPal" or "Google play" or "iTunes" => 1,
        "Playstation Network" or "Steam Wallet" => 2,
        _ => null,
    };

    public void OnClick()
    {
        // A click with no record set does nothing.
        if (GetRecord() is { } record)
        {
            uiCtrlDispatcher.Dispatch(UICtrlMsg.OpenRedeemLoginUI, record);
        }
    }

    private void RefreshProvider(string? provider)
    {
        // Pages are selected by provider name, so a provider without a page of that name leaves
        // the selection alone.
        if (provider != null && view?.ctrlState is { } pages && pages.HasPage(provider))
        {
            pages.SelectedPage = provider;
        }

        // The style must be an existing page index: "Steam Wallet" gives 2, which a button with
        // only two pages (0 and 1) skips.
        if (ButtonStyle(provider) is { } style && view?.btnCard?.ctrlState is { } button && style < button.PageCount)
        {
            button.SelectedIndex = style;
        }
    }
}
