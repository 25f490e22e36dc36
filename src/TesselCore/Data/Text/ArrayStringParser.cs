/*
 * Cuts configuration texts into trimmed string pieces by plain splitting, with no quoting or
 * escaping, so a comma or bracket cannot be part of a value. The nested forms split on the opening
 * bracket, drop the closing ones and pass each piece to ParseArray; ParseMap builds on the brace
 * form.
 */
namespace TesselCore.Data.Text;

/// <summary>Splits the array, nested-array and key/value texts that configuration cells carry.</summary>
public static class ArrayStringParser
{
    /// <summary>
    /// Brackets are optional: "[1, 2]" and "1, 2" both give "1" and "2". An empty text gives one
    /// empty string, not an empty array.
    /// </summary>
    public static string[] ParseArray(string text)
    {
        if (text.StartsWith('['))
        {
            text = text.Replace("[", string.Empty, StringComparison.Ordinal);
        }

        if (text.EndsWith(']'))
        {
            text = text.Replace("]", string.Empty, StringComparison.Ordinal);
        }

        var pieces = text.Split(',');
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = pieces[i].Trim();
        }

        return pieces;
    }

    public static string[][] ParseArrays(string text) => ParseNested(text, '[', ']');

    public static string[][] ParseGroups(string text) => ParseNested(text, '{', '}');

    /// <summary>Each group's first element maps to its second; shorter groups are skipped; a repeated key raises.</summary>
    public static Dictionary<string, string> ParseMap(string text)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var group in ParseGroups(text))
        {
            // Only the first two elements count, so further ones, such as an empty piece left by a
            // comma between groups, do not matter.
            if (group.Length >= 2)
            {
                map.Add(group[0], group[1]);
            }
        }

        return map;
    }

    private static string[][] ParseNested(string text, char open, char close)
    {
        if (text.Length == 0)
        {
            return [];
        }

        // The first character is dropped unchecked, as it is taken to be the opening bracket;
        // otherwise the split would yield an empty piece in front. "{a,1}{b,2}" becomes "a,1}" and
        // "b,2}", and then two arrays of two.
        var pieces = text[1..].Split(open);
        var result = new string[pieces.Length][];
        for (var i = 0; i < pieces.Length; i++)
        {
            result[i] = ParseArray(pieces[i].Replace(close.ToString(), string.Empty, StringComparison.Ordinal));
        }

        return result;
    }
}
