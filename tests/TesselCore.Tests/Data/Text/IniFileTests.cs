using System.Text;
using TesselCore.Data.Text;

namespace TesselCore.Tests.Data.Text;

public class IniFileTests
{
    private static readonly string NL = Environment.NewLine;

    [Fact]
    public void Entries_before_a_header_belong_to_the_unnamed_section_and_write_back_without_one()
    {
        var ini = new IniFile("a=1\r\n[s]\nb = x=y\n");
        Assert.Equal("1", ini.Get("a"));
        Assert.Equal("x=y", ini.Get("s", "b"));
        Assert.Equal("a=1" + NL + "[s]" + NL + "b=x=y" + NL, ini.ToText());
    }

    [Fact]
    public void A_comment_line_sticks_to_every_following_entry()
    {
        var ini = new IniFile("# sound\nbgm=1\nsfx=0\n[ui]\nscale=2\n; last\nlang=en");
        Assert.Equal("# sound", ini.GetEntry("bgm")!.comment);
        Assert.Equal("# sound", ini.GetEntry("ui", "scale")!.comment);
        Assert.Equal("; last", ini.GetEntry("ui", "lang")!.comment);
        Assert.Equal(
            "# sound" + NL + "bgm=1" + NL + "# sound" + NL + "sfx=0" + NL + "[ui]" + NL + "# sound" + NL + "scale=2" + NL + "; last" + NL + "lang=en" + NL,
            ini.ToText());
    }

    [Fact]
    public void Sections_are_written_sorted_and_entries_in_read_order()
    {
        var ini = new IniFile("[b]\nz=1\ny=2\n[a]\nk=v");
        Assert.Equal("[a]" + NL + "k=v" + NL + "[b]" + NL + "z=1" + NL + "y=2" + NL, ini.ToText());
    }

    [Fact]
    public void A_line_without_equals_fails_naming_its_line_and_keeps_what_was_read()
    {
        var ini = new IniFile();
        var error = Assert.Throws<FormatException>(() => ini.Parse("a=1\n[s]\nbroken\nlater=1"));
        Assert.StartsWith("initialize is error : ", error.Message);
        Assert.Contains("3 行填写错误", error.Message);
        Assert.Equal("1", ini.Get("a"));
        Assert.Null(ini.Get("s", "later"));
    }

    [Fact]
    public void Set_with_no_value_keeps_the_previous_one_and_lookups_of_missing_parts_give_null()
    {
        var ini = new IniFile();
        Assert.Null(ini.Get("x"));
        ini.Set("s", "k", "1", "# c");
        ini.Set("s", "k", null);
        Assert.Equal("1", ini.Get("s", "k"));
        Assert.Equal("# c", ini.GetEntry("s", "k")!.comment);
        Assert.True(ini.HasKey("s", "k"));
        Assert.Null(ini.Get(null, "k"));
        ini.Remove("s", "k");
        Assert.False(ini.HasKey("s", "k"));
        ini.RemoveSection("s");
        Assert.Null(ini.GetSection("s"));
    }

    [Fact]
    public void A_missing_file_is_created_empty()
    {
        var path = Path.Combine(Path.GetTempPath(), "tessel-" + Guid.NewGuid().ToString("N") + ".ini");
        try
        {
            var ini = new IniFile(new FileInfo(path), Encoding.UTF8);
            Assert.Empty(ini.GetSections());
            Assert.True(File.Exists(path));
            File.WriteAllText(path, "[s]\nk=v");
            ini.LoadFile(path, Encoding.UTF8);
            Assert.Equal("v", ini.Get("s", "k"));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
