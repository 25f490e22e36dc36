using LocalServer.Content;
using LocalServer.Protocol;
using Newtonsoft.Json.Linq;

namespace LocalServer.Balances;

/// <summary>
/// The limits of the table rows a balance request cites: a day limit (what this position may add in one day) and a
/// total limit (the most the balance may hold after a gain). A cited position that names no row, or a limit that is
/// not a number, refuses the request, so a crafted position can never lift a limit; one in a table the server could
/// not read refuses it too. A request that cites no position is left to the balance's own limits, unless the server
/// has no tables at all, when every gain is refused. Spending is never limited.
/// </summary>
public sealed class RowLimits
{
    // Rows of the sign-in and check-in tables pay their reward once each.
    private static readonly HashSet<string> OncePerRowTables = new(StringComparer.Ordinal) { "CheckIn", SignInTable, "DayReward" };

    private const string SignInTable = "ActivitySign";

    // A sign-in pay is its row's quota in local money rounded to one leading digit, which may raise it by a third.
    private const double SignInRounding = 4.0 / 3.0;

    private readonly ConfigTables tables;
    private readonly Func<long> clock;

    public RowLimits(ConfigTables tables, Func<long> clock)
    {
        this.tables = tables;
        this.clock = clock;
    }

    /// <summary>The refusal for a change of the balance to the value after, or null when the cited rows allow it.</summary>
    public string? Check(JObject doc, CitedRows rows, double change, double after)
    {
        var cited = rows.Pos;
        if (tables.IsEmpty)
        {
            // Without the tables no cited row and no gain can be judged.
            return change > 0 || cited is { Count: > 0 } ? ConfigTables.NoTables : null;
        }

        if (cited is { Count: > 0 } && Resolve(cited, false, out _) is { } bad)
        {
            return bad;
        }

        if (change <= 0)
        {
            return null;
        }

        if (ClaimKey(cited) is { } claim && Claimed(doc).Any(c => c.Value<string>() == claim))
        {
            return "ALREADY CLAIMED";
        }

        if (SignInRow(cited) is { } sign)
        {
            // A sign-in row pays once its login day is reached, by the server's count of login days, and no more than its quota.
            if (doc.Value<int>("login_days") < sign.Value<int>("continuousLandedDay"))
            {
                return "NOT REACHED YET";
            }

            if (change > (sign.Value<double>("ppQuota") * SignInRounding) + 1e-6)
            {
                return "BAD AMOUNT";
            }
        }

        if (rows.TotalLimit is { } total)
        {
            if (Resolve(total, true, out var cap) is { } refused)
            {
                return refused;
            }

            if (after > cap)
            {
                return "TOTAL LIMIT";
            }
        }

        if (rows.DayLimit is { } day)
        {
            if (Resolve(day, true, out var cap) is { } refused)
            {
                return refused;
            }

            if (DayEntry(doc, Key(day)).Value<double>("gained") + change > cap)
            {
                return "DAILY LIMIT";
            }
        }

        return null;
    }

    /// <summary>Counts an accepted gain against the day limit the request cites.</summary>
    public void Count(JObject doc, CitedRows rows, double change)
    {
        if (tables.IsEmpty || change <= 0)
        {
            return;
        }

        if (rows.DayLimit is { } day)
        {
            var entry = DayEntry(doc, Key(day));
            entry["gained"] = entry.Value<double>("gained") + change;
        }

        if (ClaimKey(rows.Pos) is { } claim)
        {
            Claimed(doc).Add(claim);
        }
    }

    /// <summary>True when the request pays a sign-in row's quota, which comes on top of what play earns.</summary>
    public bool PaysSignIn(CitedRows rows) => SignInRow(rows.Pos) is not null;

    private JObject? SignInRow(IReadOnlyList<object>? pos) =>
        pos is [SignInTable, long row, "ppQuota"] ? tables.Row(SignInTable, checked((int)row)) : null;

    /// <summary>The row a gain claims when it cites a sign-in or check-in row, each paid once; else null.</summary>
    private static string? ClaimKey(IReadOnlyList<object>? pos) =>
        pos is [string table, long row, _] && OncePerRowTables.Contains(table)
            ? table + "_" + checked((int)row).ToString(System.Globalization.CultureInfo.InvariantCulture)
            : null;

    private static JArray Claimed(JObject doc)
    {
        if (doc["claimed_rows"] is not JArray claimed)
        {
            claimed = new JArray();
            doc["claimed_rows"] = claimed;
        }

        return claimed;
    }

    private string? Resolve(IReadOnlyList<object> pos, bool isLimit, out double limit)
    {
        limit = 0;
        if (pos is not [string table, long at, string column])
        {
            return "BAD CONF POS";
        }

        if (!tables.HasTable(table))
        {
            return tables.Lacks(table) ? ConfigTables.NoTables : "BAD CONF POS";
        }

        var row = tables.Row(table, checked((int)at));
        if (row is null)
        {
            return "BAD CONF POS";
        }

        if (!isLimit)
        {
            return null;
        }

        if (row[column] is not { Type: JTokenType.Integer or JTokenType.Float } value)
        {
            return "BAD LIMIT POS";
        }

        limit = value.Value<double>();
        return null;
    }

    private static string Key(IReadOnlyList<object> pos) => string.Join("_", pos.Select(p => Convert.ToString(p, System.Globalization.CultureInfo.InvariantCulture)));

    private JObject DayEntry(JObject doc, string key)
    {
        if (doc["row_accrual"] is not JObject all)
        {
            all = new JObject();
            doc["row_accrual"] = all;
        }

        var today = RequestData.Day(clock());
        if (all[key] is not JObject entry || entry.Value<string>("day") != today)
        {
            entry = new JObject { ["day"] = today, ["gained"] = 0.0 };
            all[key] = entry;
        }

        return entry;
    }
}
