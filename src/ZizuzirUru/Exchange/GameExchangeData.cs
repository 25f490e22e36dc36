using ZizuzirUru.Config;

namespace ZizuzirUru.Exchange;

/// <summary>A card item's purchase request: the gift row and what to call when it ends (true when bought).</summary>
public sealed class GameExchangeData
{
    public GiftVO? vo;
    public Action<bool>? exchangeCallback;
}
