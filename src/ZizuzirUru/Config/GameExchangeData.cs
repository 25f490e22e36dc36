namespace ZizuzirUru.Config;

/// <summary>The parameters of a game gift exchange.</summary>
public class GameExchangeData
{
    public GiftVO? vo;
    public Action<bool>? exchangeCallback;
}
