namespace ZizuzirUru.Exchange;

/// <summary>The tab the cash-out screen opens on.</summary>
#pragma warning disable CA1707, IDE1006 // the system's own lower-case names
public enum RedeemTab
{
    gift = 0,
    paypal = 1,
    cash = 2,
}
#pragma warning restore CA1707, IDE1006
