using LocalServer.Content;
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
    private readonly Lazy<HonestPace> honestPace;

    private HonestPace Pace => honestPace.Value;

    public BalanceLedger(LocalServerOptions options, Func<long> clock, Lazy<HonestPace> pace)
    {
        this.options = options;
        this.clock = clock;
        honestPace = pace;
    }

    /// <summary>Applies the change; the error text when it is refused (nothing changed), else null.</summary>
    /// <param name="report">True for a change the client reports, which the per-report cap and honest play bound.</param>
    /// <param name="signIn">True for a sign-in row's pay (checked and paid once by its row), which comes on top of play.</param>
    public string? Apply(PlayerChange change, Balance balance, double amount, bool report = false, string? shortError = null, bool signIn = false)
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

        if (report && amount > 0 && options.BoundEarnings && !signIn)
        {
            // What a client reports was earned by playing, so it cannot outrun honest play in the time online.
            if (!Pace.HasTables)
            {
                return ConfigTables.NoTables;
            }

            if (Tally(change.Doc, balance.Family).Value<double>("earned") + amount > Earnable(change.Doc, balance.Family) + Allowance(balance.Family) + 1e-9)
            {
                return "EARNING LIMIT";
            }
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

        if (report && amount > 0 && options.BoundEarnings)
        {
            var tally = Tally(change.Doc, balance.Family);
            tally["earned"] = tally.Value<double>("earned") + amount;
            if (signIn)
            {
                tally["bonus"] = tally.Value<double>("bonus") + amount;
            }
        }
        else if (!report && amount > 0 && options.BoundEarnings && balance.Family == BalanceFamily.Credit)
        {
            // Credit the server grants itself comes on top of what play pays in diamonds.
            var tally = Tally(change.Doc, balance.Family);
            tally["bonus"] = tally.Value<double>("bonus") + amount;
        }

        balance.Set(change.Doc, next);
        if (amount > 0 && balance.Family != BalanceFamily.Credit && options.BoundEarnings)
        {
            RecordRows(change.Doc);
        }

        return null;
    }

    /// <summary>
    /// Pays a cash-out from the balance: together with every earlier cash-out of its kind it must have been
    /// earnable by honest play in the time online (sign-in pay included, no start allowance).
    /// </summary>
    public string? CashOut(PlayerChange change, Balance balance, double amount)
    {
        if (options.BoundEarnings && !Pace.HasTables)
        {
            return ConfigTables.NoTables;
        }

        var tally = options.BoundEarnings ? Tally(change.Doc, balance.Family) : null;
        if (tally is not null && tally.Value<double>("cashed_out") + amount > Earnable(change.Doc, balance.Family) + 1e-9)
        {
            return "NOT EARNED YET";
        }

        if (Apply(change, balance, -amount) is { } refused)
        {
            return refused;
        }

        if (tally is not null)
        {
            tally["cashed_out"] = tally.Value<double>("cashed_out") + amount;
        }

        return null;
    }

    /// <summary>
    /// The most of a balance family honest play could have earned in the player's time online, with the sign-in
    /// pay recorded, in the family's own units (credit as the diamonds play pays); unbounded when the bound is off.
    /// </summary>
    public double Earnable(JObject doc, BalanceFamily family)
    {
        if (!options.BoundEarnings)
        {
            return double.PositiveInfinity;
        }

        // Credit is the game's diamonds: what play pays in diamonds, never its money at the exchange rate.
        var seconds = OnlineTime.Seconds(doc, clock(), options.OnlineGapSeconds);
        var earnable = family == BalanceFamily.Credit ? Pace.Diamonds(seconds) : Pace.Earnable(seconds, RowStarts(doc));
        return earnable + Tally(doc, family).Value<double>("bonus");
    }

    /// <summary>What the player gained of this balance today (the record starts over each day).</summary>
    public double GainedToday(JObject doc, Balance balance) => Accrual(doc, balance).Value<double>("gained");

    public BalanceLimit LimitOf(BalanceFamily family) => family switch
    {
        BalanceFamily.Credit => options.CreditLimit,
        BalanceFamily.Usd => options.UsdLimit,
        _ => options.SpecCoinLimit,
    };

    /// <summary>The online seconds at which the money the player earned first reached each card row, as recorded.</summary>
    private List<long?> RowStarts(JObject doc) =>
        (Tally(doc, BalanceFamily.Usd)["rows"] as JArray ?? []).Select(t => t.Type == JTokenType.Integer ? t.Value<long>() : (long?)null).ToList();

    /// <summary>
    /// The game moves to the next card row once the money it was paid adds up to the row's threshold, whatever was
    /// cashed out meanwhile, so the first time the earnings reach a row is when honest play slows to that row's pace.
    /// </summary>
    private void RecordRows(JObject doc)
    {
        var tally = Tally(doc, BalanceFamily.Usd);
        var earned = tally.Value<double>("earned");
        if (tally["rows"] is not JArray rows)
        {
            rows = new JArray(0L);
            tally["rows"] = rows;
        }

        var now = OnlineTime.Seconds(doc, clock(), options.OnlineGapSeconds);
        for (var row = 1; row < Pace.Rows; row++)
        {
            while (rows.Count <= row)
            {
                rows.Add(JValue.CreateNull());
            }

            if (rows[row].Type == JTokenType.Null && earned >= Pace.RowEnd(row - 1))
            {
                rows[row] = now;
            }
        }
    }

    private double Allowance(BalanceFamily family) => family == BalanceFamily.Credit ? Pace.DiamondAllowance : Pace.Allowance;

    /// <summary>
    /// The player's record of one kind of money against honest play: earned (reported gains), cashed_out and
    /// bonus (sign-in pay, and for credit the server's own grants); for money also rows (when the earnings reached each card row). Cash and
    /// special coins are one kind, since play pays one or the other; credit is its own.
    /// </summary>
    private static JObject Tally(JObject doc, BalanceFamily family)
    {
        if (doc["pace"] is not JObject all)
        {
            all = new JObject();
            doc["pace"] = all;
        }

        var key = family == BalanceFamily.Credit ? "credit" : "money";
        if (all[key] is not JObject tally)
        {
            // An older record kept what was earned per balance.
            var old = doc["earned"] as JObject;
            double Old(string name) => old?.Value<double?>(name) ?? 0;
            var earned = family == BalanceFamily.Credit ? Old(Balance.Credit.Name)
                : Old(Balance.Usd.Name) + Old(Balance.PayPalCoin.Name) + Old(Balance.GoogleCoin.Name) + Old(Balance.AmazonCoin.Name);
            tally = new JObject { ["earned"] = earned, ["cashed_out"] = 0.0, ["bonus"] = 0.0 };
            all[key] = tally;
        }

        return tally;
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
