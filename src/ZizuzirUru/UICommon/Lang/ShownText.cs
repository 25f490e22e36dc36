using System.Globalization;
using ZizuzirUru.Config;

namespace ZizuzirUru.UICommon.Lang;

/// <summary>Texts that screens write from code, read from the language tables in the current language.</summary>
public static class ShownText
{
    /// <summary>Whether the game table or the general table has a row for the key.</summary>
    public static bool Has(string key) =>
        LangueGameCtrl.Instance?.langueModel?.HasKey(key) == true || LangueCtrl.Instance?.langueModel?.HasKey(key) == true;

    /// <summary>The game table's text of a key, else the general table's, else the key itself; of a counted text its "other" form.</summary>
    public static string Get(string key) => PluralText.Choose(Raw(key), LangueCtrl.CurrentLanguage, null);

    /// <summary>The text of a key in the form a count takes, its placeholders left for the caller.</summary>
    public static string Counted(string key, long count) => PluralText.Choose(Raw(key), LangueCtrl.CurrentLanguage, count);

    /// <summary>
    /// The text of a key with its placeholders filled; a counted text takes the form for its first whole-number
    /// argument in the current language.
    /// </summary>
    public static string Format(string key, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var text = args.Length > 0 && Fraction(args[0]) is { } part
            ? PluralText.Form(Raw(key), PluralRules.FractionCategory(LangueCtrl.CurrentLanguage, part))
            : PluralText.Choose(Raw(key), LangueCtrl.CurrentLanguage, args.Length > 0 ? Count(args[0]) : null);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            // A translation that broke its placeholders must not break the screen: the key keeps them.
            return string.Format(CultureInfo.InvariantCulture, key, args);
        }
    }

    private static string Raw(string key)
    {
        if (LangueGameCtrl.Instance?.langueModel?.HasKey(key) == true)
        {
            return LangTextB.GetTextByKey(key);
        }

        return LangueCtrl.Instance?.langueModel?.HasKey(key) == true ? LangueCtrl.Instance.GetTextByKey(key) : key;
    }

    private static double? Fraction(object? value) => value switch
    {
        float n when n != MathF.Floor(n) && float.IsFinite(n) => n,
        double n when n != Math.Floor(n) && double.IsFinite(n) => n,
        _ => null,
    };

    private static long? Count(object? value) => value switch
    {
        int n => n,
        long n => n,
        short n => n,
        uint n => n,
        // Hours and other amounts kept as floats still count when whole.
        float n when n == MathF.Floor(n) && Math.Abs(n) < long.MaxValue => (long)n,
        double n when n == Math.Floor(n) && Math.Abs(n) < long.MaxValue => (long)n,
        _ => null,
    };
}
