using ZizuzirUru.Config;

namespace ZizuzirUru.Exchange;

/// <summary>A card item's purchase request: the gift row and what to call when it ends (true when bought).</summary>
public sealed class GameExchangeData
{
#pragma warning disable CA1051, IDE1006 // the fields keep the names the store reads
    public GiftVO? vo;
    public Action<bool>? exchangeCallback;
#pragma warning restore CA1051, IDE1006
}
