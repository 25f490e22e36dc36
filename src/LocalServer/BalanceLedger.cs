using Newtonsoft.Json.Linq;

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

        var limit = LimitOf(balance.Family);
        if (report && Math.Abs(amount) > limit.PerReport)
        {
            return "CHANGE OVER LIMIT";
        }

        var next = balance.Round(balance.Get(change.Doc) + amount);
        if (next < 0 || (balance.Integral && next > int.MaxValue))
        {
            return shortError ?? balance.ShortError;
        }

        if (amount > 0)
        {
            // Gains count against the day's accrual and the most a balance may hold; spending is never limited.
            var accrual = Accrual(change.Doc, balance);
            var gained = accrual.Value<double>("gained") + amount;
            if (gained > limit.Daily)
            {
                return "DAILY LIMIT";
            }

            if (next > limit.Total)
            {
                return "TOTAL LIMIT";
            }

            accrual["gained"] = balance.Round(gained);
        }

        balance.Set(change.Doc, next);
        return null;
    }

    /// <summary>What the player gained of this balance today (the record starts over each day).</summary>
    public double GainedToday(JObject doc, Balance balance) => Accrual(doc, balance).Value<double>("gained");

    public BalanceLimit LimitOf(BalanceFamily family) => family switch
    {
        BalanceFamily.Credit => options.CreditLimit,
        BalanceFamily.Usd => options.UsdLimit,
        _ => options.SpecCoinLimit,
    };

    private JObject Accrual(JObject doc, Balance balance)
    {
        if (doc["accrual"] is not JObject all)
        {
            all = new JObject();
            doc["accrual"] = all;
        }

        var today = RequestData.Day(clock());
        if (all[balance.Name] is not JObject entry || entry.Value<string>("day") != today)
        {
            entry = new JObject { ["day"] = today, ["gained"] = 0.0 };
            all[balance.Name] = entry;
        }

        return entry;
    }
}
