using ZizuzirUru.Config;

namespace ZizuzirUru.Exchange;

/// <summary>An Amazon card's exchange as its list item asks for it.</summary>
public sealed class ExchangeData_amazon_gw
{
    public AmazonValueCardVO? vo;
    public Action<bool>? exchangeCallback;
}
