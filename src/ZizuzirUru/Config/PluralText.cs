using System.Text.RegularExpressions;

namespace ZizuzirUru.Config;

/// <summary>
/// A counted text holds one form per plural category of its language, each after its category and a colon,
/// separated by "|" ("one:Log in {0} time|other:Log in {0} times"); any other text is one form for every count.
/// </summary>
public static partial class PluralText
{
    /// <summary>The forms of a text by category, or null when it has none.</summary>
    public static IReadOnlyDictionary<string, string>? Forms(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var pieces = text.Split('|');
        if (!pieces.All(p => FormStart().IsMatch(p)))
        {
            return null;
        }

        var forms = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var piece in pieces)
        {
            var colon = piece.IndexOf(':', StringComparison.Ordinal);
            forms[piece[..colon]] = piece[(colon + 1)..];
        }

        return forms;
    }

    /// <summary>The form of a text for a count in a language; "other" (then the last form) where the category has none; null counts take "other".</summary>
    public static string Choose(string text, string language, long? count) =>
        Form(text, count is { } n ? PluralRules.Category(language, n) : PluralRules.Other);

    /// <summary>The form of a text for a category; "other" (then the last form) where the text has none for it.</summary>
    public static string Form(string text, string category)
    {
        if (Forms(text) is not { } forms)
        {
            return text;
        }

        return forms.TryGetValue(category, out var form) || forms.TryGetValue(PluralRules.Other, out form) ? form : forms.Values.Last();
    }

    [GeneratedRegex(@"^(?:zero|one|two|few|many|other):")]
    private static partial Regex FormStart();
}
