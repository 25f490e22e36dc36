namespace ZizuzirUru.Main.Balances;

/// <summary>Which server-owned balance a sent change request moves.</summary>
public enum InFlightKind
{
    Usd,
    PayPal,
    Amazon,
    Credit,

    /// <summary>An activity claim whose reply carries what it pays.</summary>
    Claim,
}
