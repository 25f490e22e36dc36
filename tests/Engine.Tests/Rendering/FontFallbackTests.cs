using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class FontFallbackTests
{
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
        var font = new Font("primary", Primary.Bytes) { Fallbacks = [Cjk, Thai] };

        Assert.Equal(expected == "DejaVuSans" ? "primary" : expected, font.For(ch).Alias);
    }

    [Fact]
    public void The_character_maps_are_read_from_both_formats_and_a_damaged_file_covers_nothing()
    {
        Assert.True(Primary.Coverage.Count > 3000);
        Assert.True(Cjk.Coverage.Has('語') && !Cjk.Coverage.Has('A'));
        Assert.Equal(0, FontCoverage.Read(Primary.Bytes.AsSpan(0, 400)).Count);
        Assert.Equal(0, FontCoverage.Read([1, 2, 3]).Count);
        Assert.Same(Font.Default, Font.Default.For('中'));
    }

    [Fact]
    public void Every_character_the_code_and_the_translations_show_is_in_one_of_the_bundled_fonts()
    {
        var fonts = new[] { Primary, Cjk, Thai, Load("Fallback-Devanagari") };
        var missing = new SortedSet<string>(StringComparer.Ordinal);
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
                        i++;
                    }

                    if (cp > 0x7f && !char.IsWhiteSpace((char)Math.Min(cp, 0xffff)) && !fonts.Any(f => f.Coverage.Has(cp)))
                    {
                        missing.Add(char.ConvertFromUtf32(cp) + " in " + Path.GetFileName(file));
                    }
                }
            }
        }

        Assert.True(missing.Count == 0, "No bundled font has " + string.Join(", ", missing) + "; re-cut them: python3 tools/fonts/make-fallback.py");
    }
}
