namespace TesselCore.Data;

/// <summary>
/// The compact JSON of an object and where each top-level member's value sits in it, so two versions of a record
/// are compared member by member on their text, without a token tree of either.
/// </summary>
public sealed class JsonMemberTexts
{
    private readonly Member[] members;

    internal JsonMemberTexts(string text, Member[] members)
    {
        Text = text;
        this.members = members;
    }

    /// <summary>An object with no members.</summary>
    public static JsonMemberTexts Empty { get; } = new("{}", []);

    /// <summary>The whole compact JSON text.</summary>
    public string Text { get; }

    public int Count => members.Length;

    /// <summary>The name of the member at the index, in writing order.</summary>
    public string NameAt(int index) => members[index].Name;

    /// <summary>The JSON text of the value of the member at the index.</summary>
    public ReadOnlySpan<char> ValueAt(int index) => Text.AsSpan(members[index].Start, members[index].Length);

    /// <summary>Whether the other copy has the member at this index with the same JSON text.</summary>
    public bool SameAs(JsonMemberTexts other, int index)
    {
        ArgumentNullException.ThrowIfNull(other);
        var name = members[index].Name;

        // Two copies of one type write their members in the same order, so the same index is tried first.
        var at = index < other.members.Length && string.Equals(other.members[index].Name, name, StringComparison.Ordinal) ? index : other.IndexOf(name);
        return at >= 0 && ValueAt(index).SequenceEqual(other.ValueAt(at));
    }

    public int IndexOf(string name)
    {
        for (var i = 0; i < members.Length; i++)
        {
            if (string.Equals(members[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    internal readonly record struct Member(string Name, int Start, int Length);
}
