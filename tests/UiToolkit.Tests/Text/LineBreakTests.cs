using Engine.Mathematics;
using UiToolkit.Text;

namespace UiToolkit.Tests.Text;

/// <summary>Lines broken where each script allows it, measured with the fixed advances of the headless measurer.</summary>
public sealed class LineBreakTests
{
    // Lines of a wrapped text, "|" between them; a CJK character is one size wide, so 100 holds 5 at 20.
    [Theory]
    [InlineData("ルールをよく読んでください。道具で氷をたたく", 100f, "ルールをよ|く読んでく|ださい。道|具で氷をた|たく")]
    [InlineData("氷をたたいて、コインを集めよう！", 100f, "氷をたたい|て、コイン|を集めよ|う！")]
    [InlineData("「ルール」をよむ", 80f, "「ルー|ル」をよ|む")]
    [InlineData("ちょっと待って", 40f, "ちょっ|と|待っ|て")]
    [InlineData("冰块会碎裂，然后获得奖励。", 100f, "冰块会碎|裂，然后获|得奖励。")]
    [InlineData("Tap the ice", 80f, "Tap the |ice")]
    public void Text_without_spaces_breaks_between_characters_but_keeps_closing_marks_with_the_line_before(string text, float width, string expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void Thai_breaks_before_a_syllable_never_inside_one()
    {
        // เคาะก้อนน้ำแข็ง: a line may start at เ (a leading vowel) or a consonant, never at a mark or after เ.
        var text = "เคาะก้อนน้ำแข็ง";
        var allowed = Enumerable.Range(1, text.Length - 1).Where(i => LineBreaks.CanBreakBefore(text, i)).Select(i => text[i]).ToArray();

        Assert.DoesNotContain('\u0E49', allowed);
        Assert.DoesNotContain('\u0E33', allowed);
        Assert.DoesNotContain('\u0E04', allowed);
        Assert.Contains('ก', allowed);
        Assert.Contains('แ', allowed);
        Assert.False(LineBreaks.CanBreakBefore("Hello world", 3));
    }

    [Theory]
    [InlineData("اضغط على الجليد لتكسره وتجمع المال", TextAlign.Left, true)]
    [InlineData("Tap the ice to break it and collect", TextAlign.Left, false)]
    [InlineData("اضغط على الجليد لتكسره وتجمع المال", TextAlign.Center, false)]
    public void A_wrapped_paragraph_that_reads_right_to_left_starts_at_the_right_of_its_box(string text, TextAlign align, bool right)
    {
        var laid = new List<LaidRun>();
        TextLayout.Layout([new TextRun(text, null, null)], laid, null, 20f, Color.Black, 200f, align, 200f);

        Assert.True(laid.Count >= 2, "the text did not wrap");
        Assert.All(laid, r => Assert.Equal(right, MathF.Abs(r.X + r.Width - 200f) < 0.5f));
    }

    private static string Lines(string text, float width)
    {
        var laid = new List<LaidRun>();
        TextLayout.Layout([new TextRun(text, null, null)], laid, null, 20f, Color.Black, width, TextAlign.Left, width);
        return string.Join("|", laid.Select(r => r.Text));
    }
}
