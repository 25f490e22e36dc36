/*
 * Groups words by their first character, so a position in the text is compared only with words
 * that could begin there. Build fills the groups, Check asks whether any listed word occurs, and
 * Mask walks the text and rewrites it. Matching is ordinal, so case matters.
 */
using System.Text;

namespace TesselCore.Data.Text;

/// <summary>Tests a text against a word list and masks the words found, by first character.</summary>
public sealed class WordFilter
{
    private readonly Dictionary<char, List<string>> wordsByFirst = new();

    public WordFilter(string[] words) => Build(words);

    /// <summary>
    /// Words are trimmed and stored once, in the order given, which decides between matches in
    /// Mask. A further call adds to the list.
    /// </summary>
    public void Build(string[] words)
    {
        foreach (var raw in words)
        {
            if (string.IsNullOrWhiteSpace(raw))
            {
                continue;
            }

            var word = raw.Trim();
            if (!wordsByFirst.TryGetValue(word[0], out var list))
            {
                list = new List<string>();
                wordsByFirst[word[0]] = list;
            }

            if (!list.Contains(word))
            {
                list.Add(word);
            }
        }
    }

    /// <summary>True when the text holds none of the words.</summary>
    public bool Check(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return true;
        }

        foreach (var c in text)
        {
            // A word in the text must have its first character there too, so looking up the text's
            // own characters reaches every word that could occur.
            if (wordsByFirst.TryGetValue(c, out var list) && list.Exists(w => text.Contains(w, StringComparison.Ordinal)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The text with each word found replaced by asterisks; the same object when nothing matched.</summary>
    public string Mask(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        StringBuilder? sb = null;
        var i = 0;
        while (i < text.Length)
        {
            // The first listed match wins, not the longest: for "abcd", the list "ab", "abcd"
            // gives "**cd", and the reverse order gives "****".
            var matched = wordsByFirst.TryGetValue(text[i], out var list)
                ? list.Find(w => text.AsSpan(i).StartsWith(w, StringComparison.Ordinal))
                : null;
            if (matched == null)
            {
                sb?.Append(text[i]);
                i++;
                continue;
            }

            // Created at the first match with the text before it. For "xab" and the word "ab", it
            // starts as "x" and ends as "x**".
            sb ??= new StringBuilder(text.Length).Append(text, 0, i);
            sb.Append('*', matched.Length);
            // Jumps past the whole word, so a word overlapping its end is not looked for.
            i += matched.Length;
        }

        return sb?.ToString() ?? text;
    }
}
