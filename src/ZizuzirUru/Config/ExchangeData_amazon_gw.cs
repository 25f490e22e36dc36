namespace ZizuzirUru.Config;

/// <summary>The parameters of an Amazon card exchange.</summary>
public class ExchangeData_amazon_gw
{
    public AmazonValueCardVO? vo;
    public Action<bool>? exchangeCallback;
}
