using ZizuzirUru.Config;

namespace ZizuzirUru.Exchange;

/// <summary>A Google Play card's exchange as its list item asks for it.</summary>
public sealed class ExchangeData_gw
{
    public ActivityCardVO? vo;
    public Action<bool>? exchangeCallback;
}
