namespace TesselCore.Data.Text;

/// <summary>One character of the word trie; <see cref="flag"/> is 1 where a word ends.</summary>
public sealed class WordTrieNode
{
    public char character;
    public int flag;
    public readonly List<WordTrieNode> children = new();

    public WordTrieNode(char character) => this.character = character;

    public WordTrieNode? Find(char c)
    {
        foreach (var child in children)
        {
            if (child.character == c)
            {
                return child;
            }
        }

        return null;
    }
}
