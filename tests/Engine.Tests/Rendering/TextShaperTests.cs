using Engine.Rendering;
using HarfBuzzSharp;
using HbFont = HarfBuzzSharp.Font;
using Font = Engine.Rendering.Font;

namespace Engine.Tests.Rendering;

public sealed class TextShaperTests
{
    private static readonly Font Primary = Load("DejaVuSans");
    private static readonly Font Devanagari = Load("Fallback-Devanagari");
    private static readonly Font Thai = Load("Fallback-Thai");
    private static readonly Font Body = new("body", Primary.Bytes) { Fallbacks = [Devanagari, Thai] };

    private static Font Load(string name) => new(name, File.ReadAllBytes(RepoRoot.Combine("assets", "Fonts", name + ".ttf")));

    // The glyph a font maps a character to, read straight from its character map.
    private static int GlyphOf(Font font, int codepoint)
    {
        var blob = Blob.FromStream(new MemoryStream(font.Bytes!));
        var face = new Face(blob, 0);
        var hb = new HbFont(face);
        Assert.True(hb.TryGetGlyph((uint)codepoint, out uint glyph), $"no glyph for U+{codepoint:X4}");
        GC.KeepAlive(blob);
        GC.KeepAlive(face);
        return (int)glyph;
    }

    [Fact]
    public void An_arabic_word_comes_out_joined_and_right_to_left()
    {
        // عرب: ain initial, reh final, beh alone (reh never joins on its left); drawn from the right, so the last letter is the leftmost glyph.
        ShapedLine line = TextShaper.Shape(Body, "عرب")!;

        int[] expected = [GlyphOf(Primary, 0x0628), GlyphOf(Primary, 0xFEAE), GlyphOf(Primary, 0xFECB)];
        Assert.Equal(expected, line.Glyphs.Select(g => g.GlyphId));
        Assert.Equal([2, 1, 0], line.Glyphs.Select(g => g.Cluster));
        Assert.All(line.Glyphs.Zip(line.Glyphs.Skip(1)), pair => Assert.True(pair.First.X < pair.Second.X));
        Assert.True(line.Advance > 0.5f && line.Advance < 3f);
    }

    [Fact]
    public void Devanagari_vowel_signs_move_before_their_consonant_and_dead_consonants_join()
    {
        // हि: the i-sign is written after the consonant but drawn before it.
        ShapedLine hindi = TextShaper.Shape(Body, "हि")!;
        int consonant = GlyphOf(Devanagari, 0x0939);
        Assert.Equal(2, hindi.Glyphs.Count);
        Assert.NotEqual(consonant, hindi.Glyphs[0].GlyphId);
        Assert.Equal(consonant, hindi.Glyphs[1].GlyphId);
        Assert.All(hindi.Glyphs, g => Assert.Same(Devanagari, g.Font));

        // न्द: the dead consonant joins the next one instead of showing its virama.
        ShapedLine conjunct = TextShaper.Shape(Body, "न्द")!;
        Assert.DoesNotContain(GlyphOf(Devanagari, 0x094D), conjunct.Glyphs.Select(g => g.GlyphId));
    }

    [Fact]
    public void Thai_marks_sit_over_their_consonant_and_a_tone_mark_stacks_above_a_vowel_mark()
    {
        // ที่: a vowel mark and a tone mark over one consonant; both take no room of their own.
        ShapedLine line = TextShaper.Shape(Body, "ที่")!;

        Assert.Equal(3, line.Glyphs.Count);
        Assert.All(line.Glyphs, g => Assert.Same(Thai, g.Font));
        Assert.All(line.Glyphs, g => Assert.Equal(0, g.Cluster));
        ShapedLine consonant = TextShaper.Shape(Body, "ท")!;
        Assert.Equal(consonant.Advance, line.Advance, 3);

        // Without a vowel mark below it, the tone mark sits lower: its place depends on the mark under it.
        ShapedLine toneAlone = TextShaper.Shape(Body, "ท่")!;
        Assert.True(line.Glyphs[2].Y > toneAlone.Glyphs[1].Y || line.Glyphs[2].GlyphId != toneAlone.Glyphs[1].GlyphId);
    }

    [Theory]
    [InlineData("abc", false, "abc")]
    [InlineData("عرب", true, "<0-3>")]
    [InlineData("Lv عرب 12", false, "Lv |<3-6>| 12")]
    [InlineData("المستوى 5", true, "5|<0-8>")]
    [InlineData("عرب 0.25 عرب", true, "<8-12>|0.25|<0-4>")]
    [InlineData("عرب (x) عرب", true, "<6-11>|x|<0-5>")]
    public void Lines_split_into_runs_drawn_left_to_right(string text, bool rightToLeft, string expected)
    {
        List<BidiRuns.Run> runs = BidiRuns.Split(text, out bool rtl);

        string drawn = string.Join("|", runs.Select(r => r.RightToLeft ? $"<{r.Start}-{r.Start + r.Length}>" : text.Substring(r.Start, r.Length)));
        Assert.Equal(rightToLeft, rtl);
        Assert.Equal(expected, drawn);
    }

    [Theory]
    [InlineData("Settings $ 0.25", false)]
    [InlineData("Français, русский, 日本語, 한국어", false)]
    [InlineData("हिन्दी", true)]
    [InlineData("ไทย", true)]
    [InlineData("العربية", true)]
    public void Only_lines_in_joined_reordered_or_marked_scripts_are_shaped(string text, bool shaped) =>
        Assert.Equal(shaped, TextShaper.NeedsShaping(text));

    [Fact]
    public void The_glyph_index_copy_maps_each_private_code_point_to_its_glyph_and_a_damaged_file_gives_none()
    {
        byte[] copy = GlyphIndexFont.Build(Primary.Bytes)!;
        var indexFont = new Font("index", copy);
        int alef = GlyphOf(Primary, 0x0627);

        Assert.Equal(alef, GlyphOf(indexFont, GlyphIndexFont.CodepointOf(alef)));
        Assert.Equal(7, GlyphOf(indexFont, GlyphIndexFont.CodepointOf(7)));
        Assert.False(indexFont.Coverage.Has('A'));
        Assert.Null(GlyphIndexFont.Build(Primary.Bytes.AsSpan(0, 100)));
        Assert.Null(TextShaper.Shape(Font.Default, "عرب"));
    }
}
