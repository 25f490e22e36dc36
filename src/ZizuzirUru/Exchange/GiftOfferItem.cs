namespace ZizuzirUru.Exchange;

/// <summary>One gift card on offer: a copy of the server's gift with its provider; its credit is the diamond price.</summary>
public sealed class GiftOfferItem
{
#pragma warning disable CA1051, IDE1006 // the fields keep the names the screens read
    public int id;
    public string? currency;
    public string? provider;
    public int diamondCost;
    public double amount;
    public int expire;
#pragma warning restore CA1051, IDE1006
}
