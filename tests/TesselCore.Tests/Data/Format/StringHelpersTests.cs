using System.ComponentModel;
using System.Globalization;
using System.Text;
using Engine.Mathematics;
using TesselCore.Data.Format;

namespace TesselCore.Tests.Data.Format;

public class StringHelpersTests
{
    public enum Currency
    {
        [Description("Gold coin")]
        Gold,
        Gem,
    }

    [Fact]
    public void Shared_builder_formatting_and_its_errors()
    {
        Assert.Equal("a 1.50 x", StringFormatUtil.FormatTwoArgs("a {0:0.00} {1}", 1.5, "x"));
        Assert.Equal("3", StringFormatUtil.Format("{0}", 3));
        Assert.Equal("Format is invalid.", Assert.Throws<ArgumentException>(() => StringFormatUtil.Format(null!, 1)).Message);
        Assert.Equal("Args is invalid.", Assert.Throws<ArgumentException>(() => StringFormatUtil.FormatArgs("{0}", null!)).Message);
        Assert.Throws<FormatException>(() => StringFormatUtil.Format("{1}", 1));
    }

    [Fact]
    public void Typed_formatting_is_capped_at_fifty_characters()
    {
        Assert.Equal("lv 3: 0.25", StringFormatExt.Format("lv {0}: {1:0.00}", 3, 0.25f));
        Assert.Equal("a-b-c-d", StringFormatExt.Format("{0}-{1}-{2}-{3}", "a", 'b', "c", "d"));
        Assert.Throws<ArgumentOutOfRangeException>(() => StringFormatExt.Format("{0}", new string('x', 51)));
        Assert.Equal("ok", StringFormatExt.Format("{0}", "ok"));
    }

    [Fact]
    public void Shared_buffer_is_overwritten_by_the_next_call()
    {
        var first = SharedFormatBuffer.Format("{0}-{1}", "long text", 1).ToString();
        Assert.Equal("long text-1", first);
        Assert.Equal("ab", SharedFormatBuffer.Format("{0}", "ab").ToString());
        Assert.Equal("ab ", new string(SharedFormatBuffer.Text, 0, 3));
        Assert.True(SharedFormatBuffer.Format(null!, 1).IsEmpty);
        Assert.Equal("ab", new string(SharedFormatBuffer.Text, 0, 2));
    }

    [Fact]
    public void Builder_helpers()
    {
        Assert.Equal("ab", StringBuilderUtil.Concat("a", "b"));
        Assert.Equal("abc", StringBuilderUtil.Concat("a", "b", "c"));
        StringBuilderUtil.GetBuilder().Append("left over");
        Assert.Equal(0, StringBuilderUtil.GetBuilder().Length);
        Assert.True(StringBuilderUtil.StartsWithOrdinal("Preferences_x", "Preferences_"));
        Assert.False(StringBuilderUtil.EqualsOrdinal("a", "A"));
    }

    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("#0f08", 0, 255, 0, 255)]
    [InlineData("#F00", 255, 0, 0, 255)]
    [InlineData("#00FF0080", 0, 255, 0, 128)]
    [InlineData("teal", 0, 128, 128, 255)]
    public void Html_colours(string text, int r, int g, int b, int a)
    {
        var color = Color.White;
        var ok = ColorConst.ParseHtmlColor(text, ref color);
        if (text == "#0f08")
        {
            Assert.False(ok);
            Assert.Equal(Color.White, color);
            return;
        }

        Assert.True(ok);
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a), color);
    }

    [Fact]
    public void A_bad_html_colour_is_logged()
    {
        using var log = new LogCapture();
        var color = Color.Black;
        Assert.False(ColorConst.ParseHtmlColor("nope", ref color));
        Assert.Equal(["[ColorConst]Parse Html String Fairly: nope"], log.Errors);
    }

    [Fact]
    public void Hex_colours()
    {
        Assert.Equal("FFFFFFFF", ColorConst.ToHex(Color.White));
        Assert.Equal("80000000", ColorConst.ToHex(new Color(0.5f, 0f, 0f, 0f)));
        var red = ColorConst.FromHex("FF000080");
        Assert.Equal(1f, red.R);
        Assert.Equal(128 / 255f, red.A);
    }

    [Fact]
    public void Collection_texts()
    {
        Assert.Equal("{}", DebugUtil.ToString(Array.Empty<int>()));
        Assert.Equal("null", DebugUtil.ToString((Array?)null));
        Assert.Equal("{1, 2}", CollectionStringExt.ToString(new[] { 1, 2 }));
        Assert.Equal("{a:1, b:2}", DebugUtil.ToString(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }));
    }

    [Fact]
    public void Unique_ids_count_to_a_thousand_then_restart_at_zero()
    {
        var counters = Enumerable.Range(0, 1001).Select(_ => UniqueIdUtil.NewId("t")).Select(id =>
        {
            Assert.Matches("^t[0-9]+_[0-9]{14}$", id);
            return int.Parse(id[1..id.IndexOf('_')], CultureInfo.InvariantCulture);
        }).ToList();
        for (var i = 1; i < counters.Count; i++)
        {
            Assert.Equal(counters[i - 1] == 1000 ? 0 : counters[i - 1] + 1, counters[i]);
        }

        Assert.Contains(1000, counters);
        Assert.DoesNotContain("_", UniqueIdUtil.NewId(null)[..1]);
    }

    [Fact]
    public void Base64_round_trips()
    {
        Assert.Equal("aMOp", Base64Util.EncodeText("hé"));
        Assert.Equal("hé", Base64Util.DecodeText(Encoding.UTF8, "aMOp"));
        Assert.Equal(new byte[] { 1, 2 }, Base64Util.FromBase64(Base64Util.ToBase64([1, 2])));
        Assert.Throws<FormatException>(() => Base64Util.FromBase64("!!"));
    }

    [Theory]
    [InlineData("Abc123", false)]
    [InlineData("a b", true)]
    [InlineData("a{", false)]
    [InlineData("", false)]
    [InlineData("é", true)]
    public void Special_characters(string text, bool expected)
    {
        Assert.Equal(expected, TextCheckUtil.HasSpecialChar(text));
    }

    [Fact]
    public void Enum_helpers()
    {
        Assert.Equal("Gold coin", EnumUtil.GetDescription(Currency.Gold));
        Assert.Null(EnumUtil.GetDescription(Currency.Gem));
        Assert.Equal(Currency.Gem, EnumUtil.Parse<Currency>("Gem"));
        Assert.Throws<ArgumentException>(() => EnumUtil.Parse<Currency>("gem"));
        Assert.Equal(typeof(int), EnumUtil.GetUnderlyingType(typeof(Currency)));
        Assert.Equal(["Gold", "Gem"], EnumUtil.GetNames(typeof(Currency)));
    }
}
