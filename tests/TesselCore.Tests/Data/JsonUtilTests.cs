/*
 * Pins how JsonUtil turns objects into JSON and back: compact text under the declared names, nulls
 * and self references left out, and constructor values kept where the text gives nothing. The
 * nested types carry the member shapes the tests need, from plain fields to private setters and
 * structs. Further tests cover the member-by-member view, the envelope peek, deep copying and the
 * background warming of readers. Direct JsonConvert calls must follow the same settings once
 * EnsureInstalled has run.
 */
using Newtonsoft.Json;
using TesselCore.Data;

namespace TesselCore.Tests.Data;

public class JsonUtilTests
{
    public enum Kind
    {
        None,
        Gold,
        Gem,
    }

    /// <summary>
    /// The initial values differ from the type defaults (7 rather than 0, Gem rather than None), so
    /// a test can tell a member the reader left alone from one it reset.
    /// </summary>
    public class Row
    {
        public int id = 7;
        public string? name = "seven";
        public Kind kind = Kind.Gem;
        public List<int>? items;
        public int CamelCaseValue { get; set; } = 3;
        public Row? self;
    }

    public class Stamp
    {
        public DateTime at;
    }

    public class Plain
    {
        public string? text;
    }

    [Fact]
    public void Writes_compact_with_declared_names_enums_as_numbers_and_no_nulls()
    {
        var row = new Row { name = null };
        Assert.Equal("{\"id\":7,\"kind\":2,\"CamelCaseValue\":3}", JsonUtil.ToJson(row));
        Assert.Equal("{}", JsonUtil.ToJson(new Plain()));
    }

    [Fact]
    public void A_self_reference_is_left_out_instead_of_failing()
    {
        var row = new Row { items = [1, 2] };
        row.self = row;
        Assert.Equal("{\"id\":7,\"name\":\"seven\",\"kind\":2,\"items\":[1,2],\"CamelCaseValue\":3}", JsonUtil.ToJson(row));
    }

    [Theory]
    [InlineData("{\"id\":1}", 1, "seven")]
    [InlineData("{\"id\":2,\"name\":null}", 2, "seven")]
    [InlineData("{\"id\":3,\"unknown\":{\"x\":[1]},\"name\":\"n\"}", 3, "n")]
    public void Reading_keeps_constructor_values_for_missing_and_null_members_and_ignores_unknown_ones(string json, int id, string name)
    {
        // An explicit null counts as a missing member: in the second case name stays "seven"
        // although the text says null.
        var row = JsonUtil.FromJson<Row>(json)!;
        Assert.Equal(id, row.id);
        Assert.Equal(name, row.name);
        Assert.Equal(Kind.Gem, row.kind);
    }

    [Fact]
    public void Member_names_are_matched_as_declared()
    {
        var row = JsonUtil.FromJson<Row>("{\"CamelCaseValue\":9,\"kind\":1}")!;
        Assert.Equal(9, row.CamelCaseValue);
        Assert.Equal(Kind.Gold, row.kind);
    }

    [Fact]
    public void Afternoon_dates_survive_a_round_trip()
    {
        // Hour 18 shows a loss that a morning hour would hide: a twelve-hour format without AM or
        // PM would write 06 and read back as morning.
        var stamp = new Stamp { at = new DateTime(2021, 9, 6, 18, 25, 6) };
        var json = JsonUtil.ToJson(stamp);
        Assert.Equal("{\"at\":\"2021/09/06 18:25:06\"}", json);
        Assert.Equal(stamp.at, JsonUtil.FromJson<Stamp>(json)!.at);
    }

    [Theory]
    [InlineData("2021/09/06 06:25:06 PM", 18)]
    [InlineData("2021/09/06 06:25:06 AM", 6)]
    [InlineData("2021-09-06T18:25:06", 18)]
    public void Dates_are_read_in_the_twelve_hour_and_iso_forms_too(string text, int hour)
    {
        var stamp = JsonUtil.FromJson<Stamp>("{\"at\":\"" + text + "\"}")!;
        Assert.Equal(new DateTime(2021, 9, 6, hour, 25, 6), stamp.at);
    }

    [Fact]
    public void Plain_library_calls_use_the_same_settings()
    {
        JsonUtil.EnsureInstalled();
        // Stock settings would give {"text":null}; the empty object proves that the defaults
        // JsonConvert falls back on were replaced.
        Assert.Equal("{}", JsonConvert.SerializeObject(new Plain()));
    }

    [Fact]
    public void Compact_and_typed_forms_match_the_plain_form()
    {
        var row = new Row();
        Assert.Equal(JsonUtil.ToJson(row), JsonUtil.ToJsonCompact(row));
        Assert.Equal(JsonUtil.ToJson(row), JsonUtil.ToJsonTyped(row));
        Assert.Contains("\n", JsonUtil.ToJsonIndentedTyped(row));
    }

    [Fact]
    public void Member_texts_are_the_compact_text_with_each_top_level_value_as_its_tree_writes_it()
    {
        // Quotes, commas and braces inside name would mislead a splitter that looks at punctuation
        // without tracking strings. The inner Row is a separate object, so self is written here.
        var row = new Row { name = "a,\"b\"}{[", items = [1, 2], self = new Row { items = [] } };
        var texts = JsonUtil.ToMemberTexts(row)!;
        var tree = JsonUtil.ToJsonObject(row);

        Assert.Equal(JsonUtil.ToJson(row), texts.Text);
        Assert.Equal(tree.Properties().Select(p => p.Name), Enumerable.Range(0, texts.Count).Select(texts.NameAt));
        Assert.All(Enumerable.Range(0, texts.Count), i => Assert.Equal(tree[texts.NameAt(i)]!.ToString(Formatting.None), texts.ValueAt(i).ToString()));
        // A list has no named members and yields null, whereas an object whose members are left
        // out yields a result with Count 0.
        Assert.Null(JsonUtil.ToMemberTexts(new List<int> { 1 }));
        Assert.Equal(0, JsonUtil.ToMemberTexts(new Plain())!.Count);
    }

    [Fact]
    public void Member_texts_tell_which_members_differ_from_another_copy()
    {
        var before = JsonUtil.ToMemberTexts(new Row { items = [1, 2] })!;
        var after = JsonUtil.ToMemberTexts(new Row { items = [1, 3], name = null })!;

        // Index i belongs to after, and members must be paired by name: items is at 2 in after
        // (id, kind, items) but at 3 in before, which also has name. A member gone from after is
        // not visited, so the missing name does not show up here.
        var differing = Enumerable.Range(0, after.Count).Where(i => !after.SameAs(before, i)).Select(after.NameAt);
        Assert.Equal(["items"], differing);
        Assert.Equal(-1, after.IndexOf("name"));
        Assert.False(before.SameAs(JsonMemberTexts.Empty, 0));
        Assert.Equal("[1,3]", JsonUtil.ParseJsonToken(after.ValueAt(after.IndexOf("items")).ToString()).ToString(Formatting.None));
    }

    [Fact]
    public void Token_trees_parse_text_and_objects()
    {
        var tree = JsonUtil.ParseJsonObject("{\"a\":[1,2],\"b\":\"x\"}");
        Assert.Equal(2, tree["a"]!.Count());
        Assert.Equal(7, (int)JsonUtil.ToJsonObject(new Row())["id"]!);
    }

    [Fact]
    public void The_simple_reader_fills_public_fields()
    {
        var row = JsonUtil.FromEngineJson<Row>("{\"id\":3,\"name\":\"three\",\"kind\":1,\"items\":[4,5]}")!;
        Assert.Equal((3, "three", Kind.Gold), (row.id, row.name, row.kind));
        Assert.Equal([4, 5], row.items);
        Assert.Equal(3, row.CamelCaseValue);
    }

    [Fact]
    public void Malformed_text_raises_to_the_caller()
    {
        Assert.ThrowsAny<JsonException>(() => JsonUtil.FromJson<Row>("{\"id\":"));
    }

    /// <summary>
    /// Reading stops at the type: in the second case id comes later and stays 0, and in the fourth
    /// the cut-off data does no harm. Without a top-level type the nested one is skipped and null
    /// returned.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":5,\"type\":\"S2C_a\",\"data\":{\"x\":1}}", 5, "S2C_a")]
    [InlineData("{\"data\":{\"type\":\"inner\",\"id\":9},\"err\":\"\",\"type\":\"S2C_a\",\"id\":5}", 0, "S2C_a")]
    [InlineData("{\"id\":5,\"data\":[1,{\"type\":2}]}", 5, null)]
    [InlineData("{\"id\":5,\"type\":\"S2C_a\",\"data\":", 5, "S2C_a")]
    public void The_envelope_peek_finds_the_top_level_type_and_reads_no_further(string json, long id, string? type)
    {
        Assert.Equal((id, type), JsonUtil.PeekEnvelope(json));
    }

    [Theory]
    [InlineData("{\"id\":5,\"type\":")]
    [InlineData("{\"id\":5")]
    [InlineData("[{\"type\":\"S2C_a\"}]")]
    [InlineData("\"S2C_a\"")]
    public void The_envelope_peek_raises_on_text_that_is_not_an_envelope(string json)
    {
        Assert.ThrowsAny<JsonException>(() => JsonUtil.PeekEnvelope(json));
    }

    [Fact]
    public void Copy_is_equal_but_separate()
    {
        var source = new Row { items = [1, 2, 3] };
        var copy = JsonCopyUtil.Copy(source)!;
        Assert.Equal(source.items, copy.items);
        copy.items!.Add(4);
        copy.name = "other";
        Assert.Equal([1, 2, 3], source.items);
        Assert.Equal("seven", source.name);
    }

    [Fact]
    public async Task Warming_the_readers_survives_a_throwing_member_and_leaves_reading_as_it_was()
    {
        // Should warming run Throwing's setter, its exception must not reach this await. The list
        // type warmed here is the one read next.
        await JsonUtil.WarmReadersInBackground([typeof(List<Holder>), typeof(Throwing)]);

        var holder = JsonUtil.FromJson<List<Holder>>("[{\"row\":{\"id\":3,\"items\":[1]}}]")!;
        Assert.Equal(3, holder[0].Row!.id);
        Assert.Equal([1], holder[0].Row!.items);
    }

    [Fact]
    public void Members_behind_private_constructors_and_setters_and_in_structs_read_and_write_alike()
    {
        // 9007199254740993 is 2^53 + 1, which a double cannot hold, so a detour through double
        // would end in 992. The null maybe is absent both when reading and when writing.
        const string text = "{\"Count\":4,\"big\":9007199254740993,\"kind\":2,\"spot\":{\"x\":-3,\"y\":5}}";

        var read = JsonUtil.FromJson<Hidden>(text)!;

        Assert.Equal((4, 9007199254740993L, Kind.Gem, null, -3, 5), (read.Count, read.big, read.kind, read.maybe, read.spot.x, read.spot.y));
        Assert.Equal(text, JsonUtil.ToJson(read));
    }

    public sealed class Hidden
    {
        public long big;
        public Kind kind;
        public int? maybe;
        public Spot spot;

        private Hidden()
        {
        }

        /// <summary>
        /// The attribute opens the private setter to the reader, and order -2 puts Count ahead of
        /// members without an order, which Newtonsoft.Json ranks at -1.
        /// </summary>
        [JsonProperty(Order = -2)]
        public int Count { get; private set; } = 1;
    }

    public struct Spot
    {
        public int x;
        public int y;
    }

    private sealed class Holder
    {
        public Row? Row { get; set; }
    }

    private sealed class Throwing
    {
        public int Value
        {
            get => 0;
            set => throw new InvalidOperationException("no");
        }
    }
}
