using TesselCore.Data.Text;

namespace TesselCore.Tests.Data.Text;

public class TextReadersTests
{
    [Theory]
    [InlineData("[1, 2 ,3]", new[] { "1", "2", "3" })]
    [InlineData("[]", new[] { "" })]
    [InlineData("a,b", new[] { "a", "b" })]
    [InlineData("[a,[b],c]", new[] { "a", "b", "c" })]
    public void Array_texts_split_into_their_items(string text, string[] expected)
    {
        Assert.Equal(expected, ArrayStringParser.ParseArray(text));
    }

    [Fact]
    public void Nested_arrays_groups_and_maps()
    {
        Assert.Equal([["1", "2"], ["3", "4"]], ArrayStringParser.ParseArrays("[1,2][3,4]"));
        Assert.Equal([["1", "2"]], ArrayStringParser.ParseArrays("[1,2]"));
        Assert.Equal([["a", "b"], ["c", "d"]], ArrayStringParser.ParseGroups("{a,b}{c,d}"));
        Assert.Equal(new Dictionary<string, string> { ["hp"] = "10", ["mp"] = "5" }, ArrayStringParser.ParseMap("{hp,10}{x}{mp,5}"));
        Assert.Throws<ArgumentException>(() => ArrayStringParser.ParseMap("{hp,1}{hp,2}"));
        Assert.Empty(ArrayStringParser.ParseArrays(string.Empty));
    }

    [Fact]
    public void Line_reader_splits_keys_and_values()
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, "k=1=2\n x \n");
            using var reader = new TextLineReader(path);
            Assert.Equal(["1", "2"], reader.GetValues("k")!);
            Assert.Empty(reader.GetValues("x")!);
            Assert.Null(reader.GetValues("y"));
            var lines = reader.GetLines();
            Assert.True(lines.MoveNext());
            Assert.Equal("k=1=2", lines.Current);
            Assert.Throws<NotSupportedException>(() => lines.Reset());
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Line_reader_logs_and_raises_a_repeated_key()
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, "a=1\n\n\nb=2");
            using var log = new LogCapture();
            Assert.Throws<ArgumentException>(() => new TextLineReader(path));
            Assert.Single(log.Errors);
            Assert.Throws<FileNotFoundException>(() => new TextLineReader(path + ".missing"));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Word_filter_checks_and_masks_words()
    {
        var filter = new WordFilter(["bad", "ugly", " bad ", "", "  "]);
        Assert.False(filter.Check("a bad day"));
        Assert.True(filter.Check("a good day"));
        Assert.True(filter.Check(null));
        Assert.Equal("a *** day", filter.Mask("a bad day"));
        Assert.Equal("bob is ***", filter.Mask("bob is bad"));
        var clean = "nothing here";
        Assert.Same(clean, filter.Mask(clean));
        Assert.Equal(string.Empty, filter.Mask(null));
    }

    [Fact]
    public void Trie_filter_matches_after_false_starts_and_masks_the_shortest_word()
    {
        var filter = new TrieWordFilter(["ab", "abc"]);
        Assert.Equal("**cd", filter.Mask("abcd"));
        Assert.True(new TrieWordFilter(["ab"]).Check("aab"));
        Assert.False(filter.Check("acb"));
        Assert.Equal("x**y**", filter.Mask("xabyab"));
        Assert.Equal("a**", new TrieWordFilter(["ab"]).Mask("aab"));
    }
}
