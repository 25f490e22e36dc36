/*
 * Checks how RequestReader.Read turns a parsed JObject into a typed record, one kind of member at
 * a time. Tests parse a small JSON text, read it into the record type under test and compare the
 * members, turning raw tokens back into text through RequestReader.Token. They share no state and
 * need neither server nor socket.
 */
using LocalServer.Protocol;
using Newtonsoft.Json.Linq;

namespace LocalServer.Tests.Protocol;

/// <summary>The typed reading of a request keeps the server's own fallbacks and the digits it was sent.</summary>
public sealed class RequestReaderTests
{
    [Fact]
    public void A_record_starts_blank_so_the_initial_values_of_the_game_are_never_fallbacks_of_the_server()
    {
        var login = RequestReader.Read<C2S_reg_login_data>(new JObject());
        // The text "many" is no number, so cnt keeps the 7 that the callback set on the blank
        // record.
        var counter = RequestReader.Read<C2S_add_counter_data>(JObject.Parse("""{"cnt":"many"}"""), static d => d.cnt = 7);

        Assert.Equal((null, false, null), (login.ver, login.d, login.extra_fields));
        Assert.Equal(7, counter.cnt);
    }

    [Fact]
    public void A_float_member_is_left_alone_and_its_exact_view_reads_the_number_with_every_digit_sent()
    {
        var data = JObject.Parse("""{"change":0.1234567891234567,"times":2}""");
        var report = RequestReader.Read<C2S_update_usd_data>(data);
        var exact = RequestReader.Read<ExactUsdReport>(data);

        Assert.Equal((0f, 2), (report.change, report.times));
        // ExactUsdReport has a change of its own that hides the float one, so the cast is needed
        // to reach the base member, which must still be 0.
        Assert.Equal((0.1234567891234567, 0f, 2), (exact.change, ((C2S_update_usd_data)exact).change, exact.times));
    }

    [Theory]
    [InlineData("""{"aid":7,"uid":"u"}""", null, "u")]
    [InlineData("""{"aid":{},"uid":[1]}""", null, null)]
    [InlineData("""{"aid":"d","uid":null}""", "d", null)]
    public void Ids_that_are_no_text_count_as_none(string crypt, string? aid, string? uid)
    {
        var read = RequestReader.Read<CryptInfo>(JObject.Parse(crypt));

        Assert.Equal((aid, uid), (read.aid, read.uid));
    }

    [Fact]
    public void A_list_of_values_keeps_texts_and_whole_numbers_as_such_and_anything_else_as_it_came()
    {
        var report = RequestReader.Read<C2S_update_credit_data>(JObject.Parse("""{"conf_pos":["T",3,1.5,{}]}"""));

        Assert.Equal(["T", 3L], report.conf_pos!.Take(2));
        // Skipping the text and the 3, which becomes a long, leaves 1.5 and {}.
        Assert.All(report.conf_pos!.Skip(2), item => Assert.IsAssignableFrom<JToken>(item));
    }

    [Theory]
    [InlineData("""{"id":"a","data":{"tag":"t","data":[1,null]}}""", """{"tag":"t","data":[1,null]}""")]
    [InlineData("""{"id":"a","data":null}""", "null")]
    [InlineData("""{"id":"a"}""", null)]
    public void A_member_of_any_json_holds_the_token_as_it_came_and_a_null_as_a_value(string data, string? held)
    {
        var timer = RequestReader.Read<TimerAddRequest>(JObject.Parse(data));

        // An absent member leaves data null and gives null here, while a JSON null is held as a
        // token and prints as "null".
        Assert.Equal(held, timer.data is { } json ? RequestReader.Token(json).ToString(Newtonsoft.Json.Formatting.None) : null);
    }

    [Fact]
    public void An_open_object_gives_its_named_members_to_their_fields_and_the_others_in_order_nulls_too()
    {
        var prefs = RequestReader.Read<C2S_preferences_data>(JObject.Parse("""{"b":{"x":1},"data_ver":3,"a":null,"members":2}"""));

        Assert.Equal(3, prefs.data_ver);
        // The sender's own "members" key lands in the list like other unnamed keys instead of
        // filling the field of that name.
        Assert.Equal(["b:{\"x\":1}", "a:null", "members:2"], prefs.members!.Select(m => m.Key + ":" + RequestReader.Token(m.Value).ToString(Newtonsoft.Json.Formatting.None)));
    }
}
