namespace ZizuzirUru.Main.Balances;

/// <summary>
/// What became of a balance request: the server took it, the server turned it down, it never went, or no answer came.
/// </summary>
public enum BalanceOutcome
{
    Accepted,
    Refused,

    /// <summary>Not sent: the link is down, or the balance does not cover the spend. Nothing reached the server.</summary>
    Unsent,

    /// <summary>Time-out, drop or a closed connection: the change stays in flight with its id and goes again.</summary>
    Unknown,
}
