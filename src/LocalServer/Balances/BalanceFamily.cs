
namespace LocalServer.Balances;

/// <summary>Balances that share one set of limits.</summary>
public enum BalanceFamily
{
    Credit,
    Usd,
    SpecCoin,
}
