namespace LocalServer.Balances;

/// <summary>
/// What one place (a source address or a device) may be paid in a day, per kind of payout, in US dollars (credit at
/// the exchange rate): cash-outs of play money (PayPal cash and coin cards), orders paid with credit or friends (gift
/// rows, gift cards, invite tiers), the PayPal trial, switch cash-outs and the credit inviters get for friends.
/// </summary>
public sealed record PayoutLimits(double Cash, double Orders, double Trial, double Switch, double InviteCredit)
{
    public double Of(PayoutKind kind) => kind switch
    {
        PayoutKind.Cash => Cash,
        PayoutKind.Orders => Orders,
        PayoutKind.Trial => Trial,
        PayoutKind.Switch => Switch,
        _ => InviteCredit,
    };
}
