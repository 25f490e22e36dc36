using System.Collections.Concurrent;
using LocalServer.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using static TesselCore.Data.Text.JsonTextScan;

namespace LocalServer.Storage;

/// <summary>
/// An online player's document kept as its committed text with the place of each top-level member in it. A member
/// is parsed only when a change or a read asks for it, and the parsed members are dropped again once the player's
/// lock is let go: a player online holds no token tree, so a login leaves no tree to outlive a collection. The text
/// written back copies every member nobody parsed as it was stored, so members the server does not know stay as
/// they are.
/// </summary>
public sealed class PlayerDoc
{
    // Top-level names are the same for every player: each is kept once, not once per player.
    private const int MaxNames = 4096;
    private static readonly ConcurrentDictionary<string, string> Names = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> NameLookup =
        Names.GetAlternateLookup<ReadOnlySpan<char>>();

    private TextBuffer text;
    private Member[] members = [];
    private int count;

    // The members asked for since the lock was taken, under one holder so a member put into a reply is copied
    // there, as a member of a document always was.
    private JObject? parsed;

    internal PlayerDoc(TextBuffer text)
    {
        this.text = text;
        Index();
    }

    /// <summary>A document of the tree's text, for a caller that holds a tree.</summary>
    public static PlayerDoc From(JObject tree)
    {
        var text = new TextBuffer(1024);
        JsonText.CompactInto(text, tree);
        return new PlayerDoc(text);
    }

    /// <summary>The member's value (JSON null as a null value), or null when the document has no such member.</summary>
    public JToken? this[string name]
    {
        get
        {
            if (parsed is not null && parsed.TryGetValue(name, out var held))
            {
                return held;
            }

            var at = Find(name);
            if (at < 0 || members[at].Removed)
            {
                return null;
            }

            var token = JsonText.Parse(text.OpenReader(members[at].Start, members[at].Length), SharedNames.Instance);
            (parsed ??= new JObject())[members[at].Name] = token;
            return token;
        }

        set
        {
            if (Find(name) is var at and >= 0)
            {
                members[at].Removed = false;
            }

            (parsed ??= new JObject())[name] = value;
        }
    }

    /// <summary>The member converted as a token's <c>Value</c> converts it; the default when missing.</summary>
    public T? Value<T>(string name) => this[name] is { } token ? token.Value<T>() : default;

    /// <summary>A copy of the member for a reply, kept as its compact text; null when missing.</summary>
    public JRaw? Snapshot(string name)
    {
        if (parsed is not null && parsed.TryGetValue(name, out var held))
        {
            return JsonText.Snapshot(held);
        }

        var at = Find(name);
        return at < 0 || members[at].Removed ? null : new JRaw(new string(text.Span.Slice(members[at].Start, members[at].Length)));
    }

    /// <summary>Removes the member; false when there was none.</summary>
    public bool Remove(string name)
    {
        var had = parsed?.Remove(name) ?? false;
        if (Find(name) is var at and >= 0 && !members[at].Removed)
        {
            members[at].Removed = true;
            had = true;
        }

        return had;
    }

    /// <summary>A tree of the whole document as it stands, the caller's own.</summary>
    public JObject ToJObject()
    {
        if (parsed is null)
        {
            return JsonText.ParseObject(text.OpenReader());
        }

        using var whole = new TextBuffer(text.Length + 256);
        WriteTo(whole);
        return JsonText.ParseObject(whole.OpenReader());
    }

    /// <summary>Writes the document's compact text as it stands into the buffer, replacing what it held.</summary>
    internal void WriteTo(TextBuffer target)
    {
        target.Clear();
        target.Write('{');
        var first = true;
        var source = text.Span;
        for (var i = 0; i < count; i++)
        {
            ref var member = ref members[i];
            if (member.Removed)
            {
                continue;
            }

            Comma(target, ref first);
            target.Write(source.Slice(member.NameStart, member.NameLength));
            target.Write(':');
            if (parsed is not null && parsed.TryGetValue(member.Name, out var value))
            {
                JsonText.AppendCompact(target, value);
            }
            else
            {
                target.Write(source.Slice(member.Start, member.Length));
            }
        }

        if (parsed is not null)
        {
            foreach (var property in parsed.Properties())
            {
                if (Find(property.Name) < 0)
                {
                    Comma(target, ref first);
                    target.Write(JsonConvert.ToString(property.Name));
                    target.Write(':');
                    JsonText.AppendCompact(target, property.Value);
                }
            }
        }

        target.Write('}');
    }

    /// <summary>Takes the committed text (the same buffer or its new one) and forgets every member parsed from the last.</summary>
    internal void Reset(TextBuffer committed)
    {
        text = committed;
        parsed = null;
        Index();
    }

    /// <summary>Drops the members parsed under the lock; the text stays as committed.</summary>
    internal void Forget()
    {
        parsed = null;
        for (var i = 0; i < count; i++)
        {
            members[i].Removed = false;
        }
    }

    private static void Comma(TextBuffer target, ref bool first)
    {
        if (!first)
        {
            target.Write(',');
        }

        first = false;
    }

    private int Find(string name)
    {
        for (var i = 0; i < count; i++)
        {
            if (ReferenceEquals(members[i].Name, name) || string.Equals(members[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Finds where each top-level member's name and value stand in the text.</summary>
    private void Index()
    {
        count = 0;
        var s = text.Span;
        var i = SkipSpace(s, 0);
        Expect(s, i, '{');
        i = SkipSpace(s, i + 1);
        if (i < s.Length && s[i] == '}')
        {
            Expect(s, SkipSpace(s, i + 1), '\0');
            return;
        }

        while (true)
        {
            Expect(s, i, '"');
            var nameStart = i;
            i = SkipString(s, i);
            var nameLength = i - nameStart;
            i = SkipSpace(s, i);
            Expect(s, i, ':');
            var start = SkipSpace(s, i + 1);
            i = SkipValue(s, start);
            Add(new Member(NameOf(s.Slice(nameStart, nameLength)), nameStart, nameLength, start, i - start));
            i = SkipSpace(s, i);
            if (i < s.Length && s[i] == ',')
            {
                i = SkipSpace(s, i + 1);
                continue;
            }

            Expect(s, i, '}');
            Expect(s, SkipSpace(s, i + 1), '\0');
            return;
        }
    }

    private void Add(Member member)
    {
        if (count == members.Length)
        {
            Array.Resize(ref members, Math.Max(32, count * 2));
        }

        members[count++] = member;
    }

    private static string NameOf(ReadOnlySpan<char> quoted)
    {
        var inner = quoted[1..^1];
        if (inner.IndexOf('\\') >= 0)
        {
            return JsonText.Parse(new string(quoted)).Value<string>()!;
        }

        if (NameLookup.TryGetValue(inner, out var known))
        {
            return known;
        }

        var name = new string(inner);
        return Names.Count < MaxNames ? Names.GetOrAdd(name, name) : name;
    }

    private static void Expect(ReadOnlySpan<char> s, int i, char wanted)
    {
        var found = i < s.Length ? s[i] : '\0';
        if (found != wanted)
        {
            throw new JsonReaderException("the player's document is no JSON object");
        }
    }

    /// <summary>Names inside the documents from the same pool, so a member parsed per request makes no name strings.</summary>
    private sealed class SharedNames : JsonNameTable
    {
        public static readonly SharedNames Instance = new();

        public override string? Get(char[] key, int start, int length)
        {
            var name = key.AsSpan(start, length);
            if (NameLookup.TryGetValue(name, out var known))
            {
                return known;
            }

            return Names.Count < MaxNames ? Names.GetOrAdd(new string(name), static n => n) : null;
        }
    }

    private struct Member(string name, int nameStart, int nameLength, int start, int length)
    {
        public readonly string Name = name;
        public readonly int NameStart = nameStart;
        public readonly int NameLength = nameLength;
        public readonly int Start = start;
        public readonly int Length = length;
        public bool Removed;
    }
}
