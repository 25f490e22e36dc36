namespace LocalServer.Balances;

/// <summary>The kinds of payout counted per place and day.</summary>
public enum PayoutKind
{
    Cash,
    Orders,
    Trial,
    Switch,
    InviteCredit,
}
