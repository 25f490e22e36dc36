using LocalServer.Hosting;
using LocalServer.Protocol;
using LocalServer.Sessions;
using LocalServer.Storage;
using Newtonsoft.Json.Linq;

namespace LocalServer.Balances;

/// <summary>
/// The one rule for every balance change: check the amount against the limits, refuse a change that would take the
/// balance below zero, then apply it. It runs inside the store's change, so the balance and the record it writes
/// commit together or not at all.
/// </summary>
public sealed class BalanceLedger
{
    private readonly LocalServerOptions options;
    private readonly Func<long> clock;
    private readonly HonestPace pace;

    public BalanceLedger(LocalServerOptions options, Func<long> clock, HonestPace pace)
    {
        this.options = options;
        this.clock = clock;
        this.pace = pace;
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

        if (report && amount > 0 && options.BoundEarnings)
        {
            // What a client reports was earned by playing, so it cannot outrun honest play in the time online.
            var earned = Earned(change.Doc);
            var sum = earned.Value<double>(balance.Name) + amount;
            if (sum > Earnable(change.Doc, balance.Family, withAllowance: true) + 1e-9)
            {
                return "EARNING LIMIT";
            }

            earned[balance.Name] = balance.Round(sum);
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

    /// <summary>
    /// The most of a balance family honest play could have earned in the player's time online (with the start
    /// allowance when asked), in the family's own units; unbounded when the bound is off.
    /// </summary>
    public double Earnable(JObject doc, BalanceFamily family, bool withAllowance)
    {
        if (!options.BoundEarnings)
        {
            return double.PositiveInfinity;
        }

        var money = (pace.MoneyPerSecond * OnlineTime.Seconds(doc, clock(), options.OnlineGapSeconds)) + (withAllowance ? pace.Allowance : 0);
        return family == BalanceFamily.Credit ? money * options.CreditExchangeRate : money;
    }

    /// <summary>The refusal of a cash-out worth more of the family than the player's time online could have earned, else null.</summary>
    public string? CashOutRefusal(JObject doc, BalanceFamily family, double amount) =>
        amount > Earnable(doc, family, withAllowance: false) + 1e-9 ? "NOT EARNED YET" : null;

    /// <summary>What the player gained of this balance today (the record starts over each day).</summary>
    public double GainedToday(JObject doc, Balance balance) => Accrual(doc, balance).Value<double>("gained");

    public BalanceLimit LimitOf(BalanceFamily family) => family switch
    {
        BalanceFamily.Credit => options.CreditLimit,
        BalanceFamily.Usd => options.UsdLimit,
        _ => options.SpecCoinLimit,
    };

    private static JObject Earned(JObject doc)
    {
        if (doc["earned"] is not JObject earned)
        {
            earned = new JObject();
            doc["earned"] = earned;
        }

        return earned;
    }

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
