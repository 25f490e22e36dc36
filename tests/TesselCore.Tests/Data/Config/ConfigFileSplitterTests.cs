/*
 * Pins how ConfigFileSplitter.Split cuts one JSON object into the raw text of each table, keyed by
 * table name, and which texts it refuses with InvalidDataException.
 */
using TesselCore.Data.Config;

namespace TesselCore.Tests.Data.Config;

public sealed class ConfigFileSplitterTests
{
    [Fact]
    public void Each_table_keeps_its_own_json_text_whatever_its_strings_hold()
    {
        // The string in A holds brackets, braces and an escaped quote, none of which may count as
        // nesting. Spaces around a value are dropped while those inside it stay, and the escaped
        // name is decoded to G1.
        var tables = ConfigFileSplitter.Split(
            " { \"A\" : [ {\"id\":1,\"t\":\"a ] } \\\" [ {\"}], \"B\":[], \"C\":{\"x\":[1,{\"y\":2}]},\"D\":5 ,\"E\":\"s\",\"F\":null, \"G\\u0031\":true } ");

        Assert.Equal("[ {\"id\":1,\"t\":\"a ] } \\\" [ {\"}]", tables["A"].ToString());
        Assert.Equal("[]", tables["B"].ToString());
        Assert.Equal("{\"x\":[1,{\"y\":2}]}", tables["C"].ToString());
        Assert.Equal("5", tables["D"].ToString());
        Assert.Equal("\"s\"", tables["E"].ToString());
        Assert.Equal("null", tables["F"].ToString());
        Assert.Equal("true", tables["G1"].ToString());
        Assert.Empty(ConfigFileSplitter.Split("{}"));
        // When a name occurs twice, the later table wins.
        Assert.Equal("[2]", ConfigFileSplitter.Split("{\"A\":[1],\"A\":[2]}")["A"].ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("Task: 1")]
    [InlineData("[]")]
    [InlineData("{\"A\":[1}")]
    [InlineData("{\"A\":[1]")]
    [InlineData("{\"A\" [1]}")]
    [InlineData("{\"A\":}")]
    [InlineData("{\"A\":\"open}")]
    [InlineData("{\"A\":[1]} trailing")]
    [InlineData("{\"A\":[1],}")]
    public void A_text_that_is_no_object_of_tables_is_refused(string json) =>
        Assert.Throws<InvalidDataException>(() => ConfigFileSplitter.Split(json));
}
