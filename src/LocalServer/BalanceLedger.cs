namespace LocalServer;

/// <summary>
/// The one rule for every balance change: check the amount against the limits, refuse a change that would take the
/// balance below zero, then apply it. It runs inside the store's change, so the balance and the record it writes
/// commit together or not at all.
/// </summary>
public sealed class BalanceLedger
{
    private readonly LocalServerOptions options;
    private readonly Func<long> clock;

    public BalanceLedger(LocalServerOptions options, Func<long> clock)
    {
        this.options = options;
        this.clock = clock;
    }

    /// <summary>Applies the change; the error text when it is refused (nothing changed), else null.</summary>
    /// <param name="report">True for a change the client reports, which the per-report cap bounds.</param>
    public string? Apply(PlayerChange change, Balance balance, double amount, bool report = false, string? shortError = null)
    {
        if (!double.IsFinite(amount))
        {
            return "BAD AMOUNT";
        }

        if (report && Math.Abs(amount) > PerReportCap(balance.Family))
        {
            return "CHANGE OVER LIMIT";
        }

        var next = balance.Round(balance.Get(change.Doc) + amount);
        if (next < 0 || (balance.Integral && next > int.MaxValue))
        {
            return shortError ?? balance.ShortError;
        }

        balance.Set(change.Doc, next);
        return null;
    }

    private double PerReportCap(BalanceFamily family) => family switch
    {
        BalanceFamily.Credit => options.MaxCreditChange,
        BalanceFamily.Usd => options.MaxUsdChange,
        _ => options.MaxSpecCoinChange,
    };
}
