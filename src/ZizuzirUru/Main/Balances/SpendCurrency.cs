namespace ZizuzirUru.Main.Balances;

/// <summary>The currency a spend report names.</summary>
public enum SpendCurrency
{
    Coin,
    Credit,
}
