using System.Globalization;

namespace ZizuzirUru.Config;

/// <summary>
/// The plural categories of each language for whole counts, as rules in the notation of the Unicode plural data
/// ("one: n % 10 = 1 and n % 100 != 11; few: …"): the first category whose rule holds wins, else "other".
/// </summary>
public static class PluralRules
{
    public const string Other = "other";

    private const string Slavic =
        "one: n % 10 = 1 and n % 100 != 11; few: n % 10 = 2..4 and n % 100 != 12..14; many: n % 10 = 0,5..9 or n % 100 = 11..14";

    /// <summary>Rules by language code; a language without rules has the one category "other".</summary>
    public static readonly IReadOnlyDictionary<string, string> Table = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["en"] = "one: n = 1",
        ["de"] = "one: n = 1",
        ["es"] = "one: n = 1",
        ["tr"] = "one: n = 1",
        ["fr"] = "one: n = 0,1",
        ["pt"] = "one: n = 0,1",
        ["hi_IN"] = "one: n = 0,1",
        ["ru"] = Slavic,
        ["uk"] = Slavic,
        ["pl"] = "one: n = 1; few: n % 10 = 2..4 and n % 100 != 12..14; many: n != 1",
        ["ro"] = "one: n = 1; few: n = 0 or n % 100 = 1..19",
        ["ar"] = "zero: n = 0; one: n = 1; two: n = 2; few: n % 100 = 3..10; many: n % 100 = 11..99",
    };

    private static readonly Dictionary<string, (string Category, string Rule)[]> Parsed = new(StringComparer.Ordinal);

    /// <summary>The category of a count with a fraction (0.5): "few" in Romanian, "one" below 2 where 0 and 1 share it, else "other".</summary>
    public static string FractionCategory(string language, double count) => language switch
    {
        "ro" => "few",
        "fr" or "pt" or "hi_IN" when Math.Abs(count) < 2 => "one",
        _ => Other,
    };

    /// <summary>The category of a whole count in a language.</summary>
    public static string Category(string language, long count)
    {
        foreach (var (category, rule) in RulesOf(language))
        {
            if (rule.Split(" or ").Any(all => all.Split(" and ").All(relation => Holds(relation, Math.Abs(count)))))
            {
                return category;
            }
        }

        return Other;
    }

    /// <summary>The categories that whole counts reach in a language, in the order of its rules, "other" last when reached.</summary>
    public static IReadOnlyList<string> Categories(string language)
    {
        var reached = new HashSet<string>(StringComparer.Ordinal);
        for (var n = 0; n <= 1000; n++)
        {
            reached.Add(Category(language, n));
        }

        return [.. RulesOf(language).Select(r => r.Category).Append(Other).Where(reached.Contains)];
    }

    private static (string Category, string Rule)[] RulesOf(string language)
    {
        if (!Parsed.TryGetValue(language, out var rules))
        {
            rules = Table.TryGetValue(language, out var text)
                ? [.. text.Split(';', StringSplitOptions.TrimEntries).Select(r => (r[..r.IndexOf(':', StringComparison.Ordinal)], r[(r.IndexOf(':', StringComparison.Ordinal) + 1)..].Trim()))]
                : [];
            Parsed[language] = rules;
        }

        return rules;
    }

    // One relation: "n", "n % m", then "=" or "!=", then a list of values and ranges ("0,5..9").
    private static bool Holds(string relation, long n)
    {
        var negated = relation.Contains("!=", StringComparison.Ordinal);
        var parts = relation.Split(negated ? "!=" : "=", 2, StringSplitOptions.TrimEntries);
        var operand = parts[0].Split('%', StringSplitOptions.TrimEntries);
        var value = operand.Length == 2 ? n % long.Parse(operand[1], CultureInfo.InvariantCulture) : n;
        var inList = parts[1].Split(',', StringSplitOptions.TrimEntries).Any(item =>
        {
            var range = item.Split("..");
            return value >= long.Parse(range[0], CultureInfo.InvariantCulture) && value <= long.Parse(range[^1], CultureInfo.InvariantCulture);
        });
        return inList != negated;
    }
}
