using TesselCore.UI;
using ZizuzirUru.Protocol.MessageIds;

namespace ZizuzirUru.Exchange;

/// <summary>The gift cards the server offers for the player's country, by provider, and flattened into one list.</summary>
public sealed class GiftCardModel : ModelBase
{
    public const string PayPalProvider = "PayPal";

    public string country = string.Empty;
    public List<DiamondTypeCardData>? giftProviders;
    public List<GiftOfferItem>? giftList;

    public override void OnInit() => country = string.Empty;

    public override void OnReset()
    {
    }

    public override void OnDispose()
    {
    }

    public string GetCountry() => country;

    public void SetCountry(string value) => country = value;

    public List<GiftOfferItem> GetGiftList()
    {
        if (giftList == null)
        {
            BuildGiftList();
        }

        return giftList!;
    }

    /// <summary>PayPal gifts are cashed out on their own tab, so the gift list leaves them out.</summary>
    public void BuildGiftList()
    {
        giftList ??= [];
        giftList.Clear();
        if (giftProviders == null)
        {
            return;
        }

        foreach (var group in giftProviders)
        {
            if (group?.gifts == null || group.provider == PayPalProvider)
            {
                continue;
            }

            foreach (var gift in group.gifts)
            {
                if (gift != null)
                {
                    giftList.Add(new GiftOfferItem
                    {
                        id = gift.id, currency = gift.currency, provider = group.provider, diamondCost = gift.credit,
                        amount = gift.amount, expire = gift.expire,
                    });
                }
            }
        }
    }
}
