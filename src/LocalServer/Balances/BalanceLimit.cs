
namespace LocalServer.Balances;

/// <summary>Limits of one balance family: the most one report may carry, the most gained per day, the most held.</summary>
public sealed record BalanceLimit(double PerReport, double Daily, double Total);
