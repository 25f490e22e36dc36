/*
 * Matches texts against words stored as paths of characters, where words with a common beginning
 * share nodes. Build lays the paths down from the root, and Check and Mask walk them one text
 * character at a time, counting the characters matched so far so that they can step back after a
 * miss. Comparison is by exact character, with no trimming or case folding.
 */
namespace TesselCore.Data.Text;

/// <summary>A word filter over a character trie; the shortest word that ends first wins.</summary>
public sealed class TrieWordFilter
{
    /// <summary>
    /// Its character is never compared, since Find looks only at a node's children.
    /// </summary>
    private readonly WordTrieNode root = new('R');

    public TrieWordFilter(string[] words) => Build(words);

    /// <summary>
    /// Adds to the words already held; nothing is cleared.
    /// </summary>
    public void Build(string[] words)
    {
        foreach (var word in words)
        {
            if (string.IsNullOrEmpty(word))
            {
                continue;
            }

            var node = root;
            foreach (var c in word)
            {
                var next = node.Find(c);
                if (next == null)
                {
                    next = new WordTrieNode(c);
                    node.children.Add(next);
                }

                node = next;
            }

            node.flag = 1;
        }
    }

    /// <summary>True when the text contains a word.</summary>
    public bool Check(string text)
    {
        // True means a word was found, the opposite of WordFilter.Check.
        var node = root;
        var matched = 0;
        for (var p = 0; p < text.Length; p++)
        {
            var child = node.Find(text[p]);
            if (child != null)
            {
                if (child.flag == 1)
                {
                    return true;
                }

                node = child;
                matched++;
            }
            else
            {
                node = root;
                // With the loop's p++ this restarts one character after the failed attempt began.
                // For the word "aab" in "aaab", the miss at 2 sets p to 0, and the scan from 1
                // then succeeds.
                p -= matched;
                matched = 0;
            }
        }

        return false;
    }

    public string Mask(string text)
    {
        var chars = text.ToCharArray();
        var node = root;
        var matched = 0;
        for (var p = 0; p < chars.Length; p++)
        {
            var child = node.Find(chars[p]);
            if (child == null)
            {
                node = root;
                p -= matched;
                matched = 0;
                continue;
            }

            // Stops at the first word end, so with "ab" and "abcd" listed, "abcd" becomes "**cd".
            if (child.flag == 1)
            {
                var start = p - matched;
                for (var i = start; i <= p; i++)
                {
                    chars[i] = '*';
                }

                node = root;
                matched = 0;
                // Scanning goes on from start + 1, over the asterisks just written, so a later
                // word cannot use the masked characters as they were.
                p = start;
                continue;
            }

            node = child;
            matched++;
        }

        return new string(chars);
    }
}
