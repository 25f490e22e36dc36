/*
 * Holds two ways of reading a request to the same result: ClientRequest.Parse on a string and on
 * the UTF-8 bytes of that string. Each test feeds both and compares the outcomes through Shape,
 * which writes a request, or its absence, as text with the token types. Fixed rows cover known
 * edge cases and also check whether Utf8Request.TryRead takes the bytes itself; the generated
 * frames look for differences nobody listed.
 */
using System.Text;
using CsCheck;
using LocalServer.Protocol;
using Newtonsoft.Json.Linq;

namespace LocalServer.Tests.Protocol;

/// <summary>A text frame read from its UTF-8 gives the request Newtonsoft reads from the decoded text, token types and all.</summary>
public sealed class RequestReadingTests
{
    /// <summary>
    /// The flag says whether Utf8Request.TryRead must take the frame or must decline it; null
    /// leaves that open. False does not mean that the frame is no request, only that the byte
    /// reader must not decide it. Both parses must agree in each row whatever the flag.
    /// </summary>
    [Theory]
    [InlineData("""{"id":3,"type":"C2S_heartbeat","data":{}}""", true)]
    [InlineData("""{"type":"C2S_update_credit","id":9,"data":{"change":10,"times":1.0,"from":"Task_3_reward","change_id":"ab"},"extra":[1,{"x":null}]}""", true)]
    [InlineData("""{"id":1,"type":"C2S_x","data":{"a":1,"b":2,"a":[true,false,null,-0,-0.0,1e2,1.5E-3,"\u00e9\n"]},"type":"C2S_y"}""", true)]
    [InlineData("""{"id":1,"type":"C2S_x","data":{"na\u006De":"caf\u00e9","café":"ü"}}""", true)]
    [InlineData("""  {"id":-12,"type":"C2S_x"}  """, true)]
    [InlineData("""{"id":"7","data":{}}""", true)]
    [InlineData("""{"id":1,"type":5,"data":{}}""", false)]
    [InlineData("""{"id":1,"type":"C2S_x","data":{"when":"2024-01-02T03:04:05Z"}}""", false)]
    [InlineData("""{"id":1,"type":"C2S_x","data":{"when":"/Date(1700000000000)/"}}""", false)]
    [InlineData("""{"id":99999999999999999999,"type":"C2S_x","data":{}}""", false)]
    [InlineData("""{"id":1,"type":"C2S_x","data":{"n":1e400}}""", null)]
    [InlineData("""{"id":1,"type":"C2S_x","data":{"n":0123}}""", false)]
    [InlineData("""{"id":1,"type":"C2S_x","data":{"n":NaN}}""", false)]
    [InlineData("""{"id":1,/* note */"type":"C2S_x","data":{}}""", false)]
    [InlineData("""{"id":1,"type":"C2S_x","data":{},}""", false)]
    [InlineData("""{id:1,'type':'C2S_x',"data":{}}""", false)]
    [InlineData("""{"id":1,"type":"C2S_x","data":{}} {}""", false)]
    [InlineData("""{"id":1,"type":"C2S_x","data":{"s":"\ud800"}}""", false)]
    [InlineData("""{"id":1,"type":"C2S_x","data":{"s":"a	b"}}""", false)]
    [InlineData("""[{"id":1,"type":"C2S_x"}]""", false)]
    [InlineData("""{"id":1,"type":"C2S_x","data":{"a":[1,2""", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("\uFEFF{\"id\":1,\"type\":\"C2S_x\",\"data\":{}}", null)]
    public void A_frame_reads_as_its_decoded_text_does(string text, bool? readFromBytes)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);

        Assert.Equal(Shape(ClientRequest.Parse(text)), Shape(ClientRequest.Parse(utf8)));
        if (readFromBytes is { } expected)
        {
            // Plain requests skip the Newtonsoft reader; what it alone may read otherwise is left to it.
            Assert.Equal(expected, Utf8Request.TryRead(utf8, out _));
        }
    }

    [Fact]
    public void A_frame_that_is_no_UTF8_reads_as_its_text_with_replacement_characters()
    {
        // 0xC3 opens a two-byte sequence, but 0x28 is "(" and cannot continue it. Decoding
        // therefore gives a replacement character followed by "(", which is the text the byte
        // parse has to match.
        byte[] utf8 = [.. """{"id":1,"type":"C2S_x","data":{"s":" """u8, 0xC3, 0x28, .. "\"}}"u8];

        Assert.False(Utf8Request.TryRead(utf8, out _));
        Assert.Equal(Shape(ClientRequest.Parse(Encoding.UTF8.GetString(utf8))), Shape(ClientRequest.Parse(utf8)));
    }

    [Fact]
    public void A_frame_deeper_than_Newtonsoft_reads_is_refused_both_ways()
    {
        // The envelope object is a level of its own, so 63 arrays make 64 levels and 64 arrays
        // make 65. The depths lie on both sides of Newtonsoft's default limit of 64.
        foreach (var depth in new[] { 58, 62, 63, 64, 65, 70 })
        {
            var text = """{"id":1,"type":"C2S_x","data":""" + new string('[', depth) + new string(']', depth) + "}";
            Assert.Equal(Shape(ClientRequest.Parse(text)), Shape(ClientRequest.Parse(Encoding.UTF8.GetBytes(text))));
        }
    }

    [Fact]
    public void Random_frames_read_as_their_texts_do()
    {
        var pieces = new[]
        {
            "{", "}", "[", "]", ",", ":", "\"id\"", "\"type\"", "\"data\"", "\"C2S_a\"", "\"a\"", "\"\\u0041\"", "1", "-7", "2.5", "1e3", "9223372036854775808",
            "true", "null", "\"2020-01-01T00:00:00\"", "\"x\\ny\"", "/**/", " ", "'q'", "01", "\"é\"",
        };
        // Up to 14 pieces are joined without regard to grammar, so most results are broken JSON
        // and the empty text occurs too.
        var shaped = Gen.Int[0, pieces.Length - 1].Select(i => pieces[i]).Array[0, 14].Select(p => string.Concat(p));
        // The same random text placed as the data of a sound envelope gets past the id and type,
        // so that differences inside data can show.
        var envelope = shaped.Select(d => """{"id":1,"type":"C2S_a","data":""" + d + "}");
        Gen.OneOf(shaped, envelope).Sample(text =>
            Assert.Equal(Shape(ClientRequest.Parse(text)), Shape(ClientRequest.Parse(Encoding.UTF8.GetBytes(text)))), iter: 20_000);
    }

    /// <summary>The request written out with every token's type, so a long and a double of one value differ.</summary>
    private static string Shape(ClientRequest? request) =>
        request is null ? "no request" : Shape(request.Id) + " " + request.Type + " " + Shape(request.Data);

    /// <summary>
    /// JProperty must come before JContainer, which it derives from, or the member's name would be
    /// lost. As an example, {"a":1} gives Object[a=Integer:1], while 1.0 would give Float. Members
    /// are written in their order, so a changed order counts as a difference, and a missing token
    /// ("none") differs from a JSON null.
    /// </summary>
    private static string Shape(JToken? token) => token switch
    {
        null => "none",
        JProperty property => property.Name + "=" + Shape(property.Value),
        JContainer container => token.Type + "[" + string.Join(",", container.Children().Select(Shape)) + "]",
        JValue value => token.Type + ":" + value.ToString(Newtonsoft.Json.Formatting.None),
        _ => token.Type.ToString(),
    };
}
