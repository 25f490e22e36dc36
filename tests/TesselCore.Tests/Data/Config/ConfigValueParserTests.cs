/*
 * Pins how ConfigValueParser turns the text of a config cell into typed values and a cell back
 * into text. The numeric converters do not throw on bad text: what does not parse or does not fit
 * becomes zero, so a caller cannot tell a bad cell from a real 0. The list and pair forms have
 * quirks of their own that readers of the result must expect.
 */
using TesselCore.Data.Config;

namespace TesselCore.Tests.Data.Config;

public sealed class ConfigValueParserTests
{
    /// <summary>
    /// The match is exact and untrimmed, so tRue and a leading space both give false, whereas
    /// ParseInt below accepts spaces around a number.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("True", true)]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("tRue", false)]
    [InlineData(" true", false)]
    [InlineData("yes", false)]
    [InlineData("on", false)]
    [InlineData("0", false)]
    [InlineData("false", false)]
    [InlineData(null, false)]
    public void ParseBool_accepts_only_the_four_forms_of_true(string? text, bool expected) =>
        Assert.Equal(expected, ConfigValueParser.ParseBool(text));

    /// <summary>
    /// 12.5 is not rounded or cut to 12, and 99999999999 lies above int.MaxValue (2147483647); both
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData("12.5", 0)]
    [InlineData("", 0)]
    [InlineData("abc", 0)]
    [InlineData("99999999999", 0)]
    [InlineData(" 42 ", 42)]
    [InlineData("-7", -7)]
    [InlineData(null, 0)]
    public void ParseInt_gives_zero_for_anything_that_is_not_a_whole_int32(string? text, int expected) =>
        Assert.Equal(expected, ConfigValueParser.ParseInt(text));

    /// <summary>
    /// 1e50 exceeds the float range of about 3.4e38 and gives 0, not infinity.
    /// </summary>
    [Theory]
    [InlineData("0.05", 0.05f)]
    [InlineData("1e3", 1000f)]
    [InlineData(" -2.5 ", -2.5f)]
    [InlineData("1e50", 0f)]
    [InlineData("x", 0f)]
    public void ParseFloat_reads_decimals_and_exponents_and_refuses_what_does_not_fit(string text, float expected) =>
        Assert.Equal(expected, ConfigValueParser.ParseFloat(text));

    [Fact]
    public void The_other_numeric_converters_fall_back_to_zero_out_of_range()
    {
        // 256 and -129 are one step outside the ranges of byte and sbyte; the result is 0, neither
        // wrapped nor clamped to the limit.
        Assert.Equal(0, ConfigValueParser.ParseByte("256"));
        Assert.Equal(255, ConfigValueParser.ParseByte("255"));
        Assert.Equal(0, ConfigValueParser.ParseSByte("-129"));
        Assert.Equal(0, ConfigValueParser.ParseUShort("-1"));
        Assert.Equal(0u, ConfigValueParser.ParseUInt("-1"));
        Assert.Equal(9_000_000_000L, ConfigValueParser.ParseLong("9000000000"));
        Assert.Equal(0UL, ConfigValueParser.ParseULong("1.5"));
        Assert.Equal(0.1, ConfigValueParser.ParseDouble("0.1"));
    }

    /// <summary>
    /// Empty text gives one empty piece, not an empty array, so a length check does not detect an
    /// empty cell.
    /// </summary>
    [Theory]
    [InlineData("[x]", new[] { "x" })]
    [InlineData("a,b", new[] { "a", "b" })]
    [InlineData("[a, b ,c]", new[] { "a", "b", "c" })]
    [InlineData("", new[] { "" })]
    public void ParseStringArray_strips_brackets_and_trims_each_piece(string text, string[] expected) =>
        Assert.Equal(expected, ConfigValueParser.ParseStringArray(text));

    [Fact]
    public void The_nested_and_pair_forms_keep_what_lies_between_the_brackets()
    {
        // The result opens with a row of one empty string, and the row a,b gets an empty third
        // piece. Code that indexes rows must count on both.
        Assert.Equal([[""], ["a", "b", ""], ["c", "d"]], ConfigValueParser.ParseStringArray2D("[[a,b],[c,d]]"));
        Assert.Equal(new Dictionary<string, string> { ["k"] = "x", ["m"] = "y" }, ConfigValueParser.ParseStringDict("{k,x},{m,y}"));
    }

    /// <summary>
    /// An unknown type name and a null one both give null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("5", "int", 5)]
    [InlineData("5", "long", 5L)]
    [InlineData("5", "string", "5")]
    [InlineData("1", "bool", true)]
    [InlineData("2.5", "double", 2.5)]
    [InlineData("5", "decimal", null)]
    [InlineData("5", null, null)]
    public void ParseValue_converts_by_type_name_and_knows_no_other_names(string text, string? type, object? expected) =>
        Assert.Equal(expected, ConfigValueParser.ParseValue(text, type));

    /// <summary>
    /// A true cell prints as True, one of the forms ParseBool accepts, so the value survives the
    /// way through text.
    /// </summary>
    [Theory]
    [InlineData(true, "True")]
    [InlineData(0.05, "0.05")]
    [InlineData(900L, "900")]
    [InlineData("[10,20]", "[10,20]")]
    [InlineData(null, null)]
    public void A_cell_prints_as_its_json_value(object? cell, string? expected) =>
        Assert.Equal(expected, ConfigValueParser.CellText(cell));

    [Fact]
    public void StartsWithOrdinal_compares_without_culture() =>
        Assert.True(ConfigValueParser.StartsWithOrdinal("Data/Config", "Data/"));
}
