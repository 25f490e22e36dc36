/*
 * Checks text handling from the parser up to the laid-out field. Markup and template cases call
 * TextMarkup.Parse and TextTemplate.Apply directly and compare complete results. The field tests
 * set properties on a UiTextField and then read DisplayedText, ShrinkScale, Runs or its size, with
 * no explicit layout call between. Line counts come from the distinct Y values of the runs,
 * because one line may hold several runs.
 */
using Engine.Mathematics;
using UiToolkit.Objects;
using UiToolkit.Text;

namespace UiToolkit.Tests.Text;

public sealed class TextTests
{
    /// <summary>
    /// Columns are the input, then the text, colour and size of each run; null means the run
    /// carries no override. A tag with a bad colour, an unknown tag or a stray closing tag stays in
    /// the text as typed, while an unclosed colour tag applies to the end.
    /// </summary>
    public static TheoryData<string, string[], string?[], float?[]> MarkupCases => new()
    {
        { "plain", ["plain"], [null], [null] },
        { "a[color=#ff0000]red[/color]b", ["a", "red", "b"], [null, "#ff0000", null], [null, null, null] },
        { "[size=30]big [color=#00ff00]green[/color][/size]", ["big ", "green"], [null, "#00ff00"], [30f, 30f] },
        { "[color=bad]x[/color]", ["[color=bad]x[/color]"], [null], [null] },
        { "[/color]x[b]y", ["[/color]x[b]y"], [null], [null] },
        { "[color=#0000ff]open to the end", ["open to the end"], ["#0000ff"], [null] },
    };

    [Theory]
    [MemberData(nameof(MarkupCases))]
    public void Markup_splits_text_into_runs_of_one_colour_and_size(string text, string[] parts, string?[] colors, float?[] sizes)
    {
        var runs = TextMarkup.Parse(text);

        Assert.Equal(parts, runs.Select(r => r.Text));
        Assert.Equal(colors.Select(c => c == null ? (Color?)null : Parse(c)), runs.Select(r => r.Color));
        Assert.Equal(sizes, runs.Select(r => r.Size));
    }

    [Theory]
    [InlineData("{num} coins", "num=5", "5 coins")]
    [InlineData("{num=0} of {count=9}", "count=3", "0 of 3")]
    [InlineData("{missing} stays", "", "{missing} stays")]
    [InlineData("{0}/{1}", "", "{0}/{1}")]
    [InlineData("unclosed {num", "num=1", "unclosed {num")]
    public void Templates_replace_variables_or_their_defaults(string text, string vars, string expected)
    {
        // An empty string is handled apart because splitting it gives one empty entry, and p[1]
        // would then be out of range.
        var dict = vars.Length == 0 ? new Dictionary<string, string>() : vars.Split(',').Select(v => v.Split('=')).ToDictionary(p => p[0], p => p[1]);

        Assert.Equal(expected, TextTemplate.Apply(text, dict));
    }

    [Fact]
    public void A_text_field_applies_variables_only_when_flushed()
    {
        var t = new UiTextField { Text = "Lv{lv=1}" };
        // The default is not filled in yet: the raw template shows until FlushVars runs, and shows
        // again after ClearVars.
        Assert.Equal("Lv{lv=1}", t.DisplayedText);

        t.SetVar("lv", 7);
        t.FlushVars();
        Assert.Equal("Lv7", t.DisplayedText);

        t.ClearVars();
        Assert.Equal("Lv{lv=1}", t.DisplayedText);
    }

    [Theory]
    [InlineData("abcdefghij", 100f, 60f, 0.9f, 1)]
    [InlineData("Las herramientas golpean el hielo", 150f, 60f, 0.83f, 2)]
    [InlineData("Las herramientas golpean el hielo", 150f, 20f, 0.72f, 2)]
    [InlineData("abcd\nefgh", 200f, 40f, 0.8f, 2)]
    public void Shrinking_to_fit_stops_at_the_legible_floor_and_breaks_the_text_into_lines_beyond_it(
        string text, float width, float height, float scale, int lines)
    {
        // 20-pixel text with the 14.4-pixel floor: at most 0.72 of its size.
        var t = new UiTextField { FontSize = 20, AutoSize = TextAutoSize.Shrink, Text = text };
        t.SetSize(width, height);

        // The scale column is a lower bound, not the exact result; the line count below is exact.
        Assert.True(t.ShrinkScale >= scale - 0.001f, $"shrunk to {t.ShrinkScale}");
        Assert.All(t.Runs, r => Assert.True(r.Size >= UiTextField.MinShrunkFontSize - 0.01f, $"{r.Text} at {r.Size}"));
        Assert.Equal(lines, t.Runs.Select(r => r.Y).Distinct().Count());
        Assert.All(t.Runs, r => Assert.True(r.X + r.Width <= width + 0.5f, $"{r.Text} runs out of the box"));
    }

    [Fact]
    public void Auto_sized_text_follows_its_content_and_wrapping_text_grows_in_lines()
    {
        var both = new UiTextField { FontSize = 20, AutoSize = TextAutoSize.Both, Text = "abc" };
        var w = both.Width;
        both.Text = "abcdef";
        // Twice the characters should give about twice the width; 1.8 leaves room for rounding.
        Assert.True(both.Width > w * 1.8f);

        var wrap = new UiTextField { FontSize = 20 };
        // The width of 100 is set before the switch to Height, so it is the wrapping width, while
        // the height of 10 must give way to the lines.
        wrap.SetSize(100, 10);
        wrap.AutoSize = TextAutoSize.Height;
        wrap.Text = "one two three four five six";
        Assert.True(wrap.Runs.Select(r => r.Y).Distinct().Count() >= 3);
        Assert.True(wrap.Height > 60);
        // A run may pass the right edge only if it starts its line at X 0.
        Assert.All(wrap.Runs, r => Assert.True(r.X + r.Width <= 101 || r.X == 0));
    }

    private static Color Parse(string hex)
    {
        // The success flag is dropped, so pass only well-formed hex; the cases give null for the
        // rejected colour.
        _ = Color.TryParseHex(hex, out var c);
        return c;
    }
}
