namespace ZizuzirUru.Main;

/// <summary>The currency a spend report names.</summary>
public enum SpendCurrency
{
    Coin,
    Credit,
}
