/*
 * Checks that the bundled fonts, taken together, can show the characters the program uses, and
 * that fallback letters match the Latin ones in height and weight. Single characters are looked up
 * through Font.For and FontCoverage, while text that needs shaping goes through TextShaper, whose
 * glyph 0 marks a letter no font has. The two broad tests read the source, language and
 * configuration files from the repository, so an edit to any of those can make them fail until the
 * fallback fonts are cut again.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class FontFallbackTests
{
    /// <summary>
    /// Loaded once and shared by the tests of this class, so a test that needs fallbacks wraps the
    /// bytes in a new Font instead of setting them on these.
    /// </summary>
    private static readonly Font Primary = Load("DejaVuSans");
    private static readonly Font Cjk = Load("Fallback-CJK");
    private static readonly Font Thai = Load("Fallback-Thai");

    private static Font Load(string name) => new(name, File.ReadAllBytes(RepoRoot.Combine("assets", "Fonts", name + ".ttf")));

    [Theory]
    [InlineData('A', "DejaVuSans")]
    [InlineData('ж', "DejaVuSans")]
    [InlineData('ệ', "DejaVuSans")]
    [InlineData('中', "Fallback-CJK")]
    [InlineData('한', "Fallback-CJK")]
    [InlineData('ไ', "Fallback-Thai")]
    [InlineData('☃', "DejaVuSans")]
    [InlineData('龘', "DejaVuSans")]
    public void A_character_is_drawn_in_the_first_font_that_has_it_and_else_in_the_font_asked(char ch, string expected)
    {
        // The order of the fallbacks matters: the first font that has the character wins. The
        // alias "primary" shows that the asked font itself came back, and not another one made
        // from the same file.
        var font = new Font("primary", Primary.Bytes) { Fallbacks = [Cjk, Thai] };

        Assert.Equal(expected == "DejaVuSans" ? "primary" : expected, font.For(ch).Alias);
    }

    [Fact]
    public void The_character_maps_are_read_from_both_formats_and_a_damaged_file_covers_nothing()
    {
        Assert.True(Primary.Coverage.Count > 3000);
        Assert.True(Cjk.Coverage.Has('語') && !Cjk.Coverage.Has('A'));
        // Bytes that are no complete font must give an empty coverage, not an exception.
        Assert.Equal(0, FontCoverage.Read(Primary.Bytes.AsSpan(0, 400)).Count);
        Assert.Equal(0, FontCoverage.Read([1, 2, 3]).Count);
        Assert.Same(Font.Default, Font.Default.For('中'));
    }

    [Fact]
    public void Every_character_the_code_and_the_translations_show_is_in_one_of_the_bundled_fonts()
    {
        var fonts = new[] { Primary, Cjk, Thai, Load("Fallback-Devanagari") };
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        // Files are read whole, so characters in code comments and XML markup count as well as
        // those in shown strings.
        var sources = new[] { ("src/ZizuzirUru", "*.cs"), ("src/TesselCore", "*.cs"), ("content/lang", "*.xml"), ("content/config", "Langue*.json") };
        foreach (var (folder, pattern) in sources)
        {
            foreach (var file in Directory.EnumerateFiles(RepoRoot.Combine(folder), pattern, SearchOption.AllDirectories))
            {
                var text = File.ReadAllText(file);
                for (int i = 0; i < text.Length; i++)
                {
                    int cp = char.ConvertToUtf32(text, i);
                    if (char.IsSurrogatePair(text, i))
                    {
                        // ConvertToUtf32 has already read both halves of the pair. Without this
                        // step the next turn would start on the low half, where it throws.
                        i++;
                    }

                    // ASCII is taken for granted. IsWhiteSpace takes a 16-bit char, so larger code
                    // points are clamped to 0xFFFF, which is not white space, and are therefore
                    // still checked.
                    if (cp > 0x7f && !char.IsWhiteSpace((char)Math.Min(cp, 0xffff)) && !fonts.Any(f => f.Coverage.Has(cp)))
                    {
                        // The set is sorted and drops repeats, so a character is reported once for
                        // each file name, in a stable order.
                        missing.Add(char.ConvertFromUtf32(cp) + " in " + Path.GetFileName(file));
                    }
                }
            }
        }

        Assert.True(missing.Count == 0, "No bundled font has " + string.Join(", ", missing) + "; re-cut them: python3 tools/fonts/make-fallback.py");
    }

    public static TheoryData<string> Weights => ["DejaVuSans", "DejaVuSans-Bold"];

    // Every line of the texts that a shaper draws, in the regular and the bold face with the fallbacks of that
    // weight: a glyph 0 is a letter the fonts cannot show (a shaper may ask for a character the text does not hold).
    [Theory]
    [MemberData(nameof(Weights))]
    public void Every_glyph_the_shaper_makes_of_the_texts_is_in_the_bundled_fonts(string primary)
    {
        // The weight is read from the file name's ending and decides which fallbacks are used.
        var bold = primary.EndsWith("-Bold", StringComparison.Ordinal);
        var font = new Font("body", Load(primary).Bytes) { Fallbacks = FallbacksOf(bold) };
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (file, line) in ShownLines())
        {
            // Lines that need no shaping are left to the character test above; a line for which
            // Shape returns null is passed over too.
            if (!TextShaper.NeedsShaping(line) || TextShaper.Shape(font, line) is not { } shaped)
            {
                continue;
            }

            foreach (var glyph in shaped.Glyphs.Where(g => g.GlyphId == 0))
            {
                // Cluster is used as an index into the line, and is held to the last character in
                // case it points past the end.
                var at = Math.Min(glyph.Cluster, line.Length - 1);
                // If the index falls on the second half of a surrogate pair, it steps back one,
                // because ConvertToUtf32 must start on the first half.
                missing.Add($"U+{char.ConvertToUtf32(line, char.IsLowSurrogate(line[at]) ? at - 1 : at):X4} in {Path.GetFileName(file)}");
            }
        }

        Assert.True(missing.Count == 0, "No bundled font draws " + string.Join(", ", missing.Take(40)) + "; re-cut them: python3 tools/fonts/make-fallback.py");
    }

    // Letters of the fallbacks as tall as the Latin beside them: a Thai or Devanagari body about the x-height, CJK
    // about the capitals or a little taller; heights in units of the line, as the fonts are drawn.
    [Theory]
    [InlineData("DejaVuSans", "Fallback-Thai", 0x0E01, 'x', 0.95, 1.15)]
    [InlineData("DejaVuSans-Bold", "Fallback-Thai-Bold", 0x0E01, 'x', 0.95, 1.15)]
    [InlineData("DejaVuSans", "Fallback-Devanagari", 0x0915, 'x', 0.95, 1.2)]
    [InlineData("DejaVuSans-Bold", "Fallback-Devanagari-Bold", 0x0915, 'x', 0.95, 1.2)]
    [InlineData("DejaVuSans", "Fallback-CJK", 0x4E2D, 'H', 1.05, 1.3)]
    [InlineData("DejaVuSans-Bold", "Fallback-CJK-Bold", 0x4E2D, 'H', 1.05, 1.3)]
    public void A_fallback_letter_is_as_tall_as_the_latin_it_stands_beside_and_bold_beside_bold(string primary, string fallback, int letter, char latin, double low, double high)
    {
        // Both heights are shares of their own font's line, so fonts with different units per em
        // can be compared. Shares of 0.42 and 0.40 give 1.05, which is within 0.95 to 1.15.
        var (body, latinBody) = (LineShareOf(fallback, letter), LineShareOf(primary, latin));

        Assert.InRange(body / latinBody, low, high);
        Assert.Equal(Load(primary).IsBold, Load(fallback).IsBold);
    }

    // How much of the line (ascender to descender) the glyph rises above the baseline.
    private static double LineShareOf(string name, int codepoint)
    {
        var bytes = Load(name).Bytes!;
        using var blob = HarfBuzzSharp.Blob.FromStream(new MemoryStream(bytes));
        using var face = new HarfBuzzSharp.Face(blob, 0);
        using var font = new HarfBuzzSharp.Font(face);
        // A missing glyph fails here, before its height could distort the ratio.
        Assert.True(font.TryGetGlyph((uint)codepoint, out var glyph));
        Assert.True(font.TryGetGlyphExtents(glyph, out var extents));
        Assert.True(font.TryGetHorizontalFontExtents(out var line));
        // The descender is negative below the baseline, so subtracting it adds its depth: bearing
        // 600 with ascender 900 and descender -300 gives 600 / 1200 = 0.5.
        return extents.YBearing / (double)(line.Ascender - line.Descender);
    }

    /// <summary>
    /// A bold fallback is used only where its file exists; otherwise the regular cut stands in, so
    /// a script without a bold file is still covered.
    /// </summary>
    private static Font[] FallbacksOf(bool bold) => [.. new[] { "Fallback-CJK", "Fallback-Thai", "Fallback-Devanagari" }
        .Select(name => bold && File.Exists(RepoRoot.Combine("assets", "Fonts", name + "-Bold.ttf")) ? Load(name + "-Bold") : Load(name))];

    private static IEnumerable<(string File, string Line)> ShownLines()
    {
        var sources = new[] { ("src/ZizuzirUru", "*.cs"), ("src/TesselCore", "*.cs"), ("content/lang", "*.xml"), ("content/config", "Langue*.json") };
        foreach (var (folder, pattern) in sources)
        {
            foreach (var file in Directory.EnumerateFiles(RepoRoot.Combine(folder), pattern, SearchOption.AllDirectories))
            {
                foreach (var line in File.ReadLines(file))
                {
                    // Lines are handed out one at a time as the caller asks for them, with the
                    // file kept beside each for the failure message.
                    yield return (file, line);
                }
            }
        }
    }
}
