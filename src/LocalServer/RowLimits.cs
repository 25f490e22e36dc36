using Newtonsoft.Json.Linq;

namespace LocalServer;

/// <summary>
/// The limits of the table rows a balance request cites: a day limit (what this position may add in one day) and a
/// total limit (the most the balance may hold after a gain). A position that names no row, or a limit that is not a
/// number, refuses the request, so a crafted position can never lift a limit. Spending is never limited.
/// </summary>
public sealed class RowLimits
{
    private readonly ConfigTables tables;
    private readonly Func<long> clock;

    public RowLimits(ConfigTables tables, Func<long> clock)
    {
        this.tables = tables;
        this.clock = clock;
    }

    /// <summary>The refusal for a change of the balance to the value after, or null when the cited rows allow it.</summary>
    public string? Check(JObject doc, JObject data, double change, double after)
    {
        if (tables.IsEmpty)
        {
            return null;
        }

        if (data["conf_pos"] is JArray { Count: > 0 } pos && Resolve(pos, false, out _) is { } bad)
        {
            return bad;
        }

        if (change <= 0)
        {
            return null;
        }

        if (data["total_limit_conf_pos"] is JArray total)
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

        if (data["day_limit_conf_pos"] is JArray day)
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
    public void Count(JObject doc, JObject data, double change)
    {
        if (!tables.IsEmpty && change > 0 && data["day_limit_conf_pos"] is JArray day)
        {
            var entry = DayEntry(doc, Key(day));
            entry["gained"] = entry.Value<double>("gained") + change;
        }
    }

    private string? Resolve(JArray pos, bool isLimit, out double limit)
    {
        limit = 0;
        if (pos.Count != 3 || pos[0].Type != JTokenType.String || pos[1].Type != JTokenType.Integer || pos[2].Type != JTokenType.String)
        {
            return "BAD CONF POS";
        }

        var table = pos[0].Value<string>()!;
        if (!tables.HasTable(table))
        {
            return "BAD CONF POS";
        }

        var row = tables.Row(table, pos[1].Value<int>());
        if (row is null)
        {
            return "BAD CONF POS";
        }

        if (!isLimit)
        {
            return null;
        }

        if (row[pos[2].Value<string>()!] is not { Type: JTokenType.Integer or JTokenType.Float } value)
        {
            return "BAD LIMIT POS";
        }

        limit = value.Value<double>();
        return null;
    }

    private static string Key(JArray pos) => string.Join("_", pos.Select(p => p.ToString()));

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
