namespace ZizuzirUru.UICommon;

/// <summary>The tab the cash-out screen opens on.</summary>
public enum RedeemTab
{
    gift = 0,
    paypal = 1,
    cash = 2,
}
