using ZizuzirUru.Config;

namespace ZizuzirUru.Protocol.MessageIds;

/// <summary>One gift card on offer: a copy of the server's gift with its provider; its credit is the diamond price.</summary>
public sealed class GiftOfferItem : IRedeemChoice
{
    public int id;
    public string? currency;
    public string? provider;
    public int diamondCost;
    public double amount;
    public int expire;
}
