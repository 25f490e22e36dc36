/*
 * Holds the direct byte path for messages to the results of the string path. WriteUtf8AsType must
 * produce the UTF-8 of what ToJsonAsType gives for the same message, and EncryptInto must match
 * Encrypt except for the random salt. Messages supplies the cases for the writer, built from
 * Payload, Mixed and token dictionaries with awkward text and numbers. A further test sends two
 * messages through both steps repeatedly and expects no allocation once the first round is done.
 */
using System.Buffers;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using TesselCore.Data;
using TesselCore.Net;

namespace TesselCore.Tests.Data;

public class MessageBytesTests
{
    /// <summary>
    /// Covers a number limit, null members, nesting, a renamed member and an ignored one. The
    /// expected text comes from the serializer, so a new member needs no change to the test.
    /// </summary>
    public class Payload
    {
        public long big = long.MinValue;
        public int small = -7;
        public bool flag = true;
        public string? text;
        public string? absent;
        public Payload? inner;

        [JsonProperty("renamed")]
        public int Named { get; set; } = 3;

        [JsonIgnore]
        public int hidden = 9;
    }

    public class Mixed
    {
        public double ratio = 2;
        public DateTime when = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        public List<int> items = [1, 2];
        public DayOfWeek day = DayOfWeek.Friday;
        public Payload part = new() { text = "after a member the writer does not handle" };
    }

    public class Probe : C2SJsonProto<object>
    {
    }

    private const string Awkward = "q\"b\\n\nr\rt\tb\bf\f\u0001\u001f\u0085\u2028\u2029 é 漢 😀 \ud800 end";

    public static TheoryData<string, object> Messages() => new()
    {
        { "heartbeat without data", new Probe { type = "C2S_heartbeat" } },
        { "request with an id and an empty object", new Probe { id = 1767139200123, type = "C2S_x", data = new object() } },
        { "typed payload with escapes and nesting", new Probe { type = "C2S_p", data = new Payload { text = Awkward, inner = new Payload { flag = false } } } },
        { "token members as saved preferences", new Probe { type = "C2S_preferences", data = Preferences() } },
        { "members only the serializer writes", new Probe { type = "C2S_m", data = new Mixed() } },
        { "numbers that are no finite number", new Probe { type = "C2S_n", data = new Dictionary<string, JToken?> { ["nan"] = JsonUtil.ToJsonToken(double.NaN), ["inf"] = JsonUtil.ToJsonToken(float.PositiveInfinity) } } },
        { "a dictionary with a missing value", new Probe { type = "C2S_d", data = new Dictionary<string, JToken?> { ["a"] = 1, ["b"] = null } } },
    };

    /// <summary>
    /// The number entries differ in how they print: 3.0 and -2f are whole but not integers, 1e20
    /// and 3.4e38f are very large, and 0.1f shows more digits if widened to double. The entry gone
    /// holds a JSON null token, unlike the plain null under b in Messages.
    /// </summary>
    private static Dictionary<string, JToken?> Preferences(string text = Awkward) => new(StringComparer.Ordinal)
    {
        ["coins"] = JsonUtil.ToJsonToken(123456789012L),
        ["level"] = JsonUtil.ToJsonToken(12),
        ["name"] = JsonUtil.ToJsonToken(text),
        ["on"] = JsonUtil.ToJsonToken(false),
        ["coin"] = JsonUtil.ToJsonToken(123456.75),
        ["whole"] = JsonUtil.ToJsonToken(3.0),
        ["tiny"] = JsonUtil.ToJsonToken(-5e-324),
        ["huge"] = JsonUtil.ToJsonToken(1e20),
        ["diamond"] = JsonUtil.ToJsonToken(0.1f),
        ["wholeSingle"] = JsonUtil.ToJsonToken(-2f),
        ["singleHuge"] = JsonUtil.ToJsonToken(3.4e38f),
        ["gone"] = JValue.CreateNull(),
        ["tools"] = JsonUtil.ToJsonToken(new[] { new Dictionary<string, object?> { ["id"] = 1, ["lv"] = 4, ["tag"] = null } }),
        ["empty"] = new JObject(),
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void The_bytes_written_are_the_utf8_of_the_serializer_text(string name, object message)
    {
        var output = new ArrayBufferWriter<byte>();
        // The writer already holds bytes, yet the whole of WrittenSpan is compared below:
        // WriteUtf8AsType has to clear the buffer before it writes.
        output.Write("left over"u8);

        JsonUtil.WriteUtf8AsType(message, message.GetType(), output);

        var expected = JsonUtil.ToJsonAsType(message, message.GetType());
        Assert.True(Encoding.UTF8.GetBytes(expected).AsSpan().SequenceEqual(output.WrittenSpan), name + ": " + Encoding.UTF8.GetString(output.WrittenSpan) + " vs " + expected);
    }

    [Theory]
    [InlineData(0, 13)]
    [InlineData(15, 1)]
    [InlineData(16, 40)]
    [InlineData(17, 300)]
    [InlineData(700, 255)]
    public void A_frame_enciphered_in_place_matches_the_text_path_but_for_its_random_salt(int textLength, int n)
    {
        var text = new string('x', textLength);
        var old = JsonEncryptUtil.Encrypt(text, n);
        var frame = new byte[JsonEncryptUtil.EncryptedLength(textLength, n) + 5];

        var length = JsonEncryptUtil.EncryptInto(Encoding.UTF8.GetBytes(text), n, frame);

        // The first byte gives the number of salt characters after it. Those are random and are
        // checked against the alphabet; the body behind them must be identical, and for a salt of
        // 8 it starts at index 9.
        var salt = old[0];
        Assert.Equal(old.Length, length);
        Assert.Equal(salt, frame[0]);
        Assert.All(frame.AsSpan(1, salt).ToArray(), b => Assert.Contains((char)b, JsonEncryptUtil.SaltAlphabet));
        Assert.Equal(old.AsSpan(1 + salt).ToArray(), frame.AsSpan(1 + salt, length - 1 - salt).ToArray());
        Assert.Equal(text, JsonEncryptUtil.UnpackBinary(frame.AsSpan(0, length).ToArray()));
    }

    [Fact]
    public void Writing_and_enciphering_a_seen_message_allocates_nothing()
    {
        var heartbeat = new Probe { type = "C2S_heartbeat" };
        // A lone surrogate costs the encoder a replacement buffer whichever way it is written: none here.
        var preferences = new Probe { type = "C2S_preferences", data = Preferences(Awkward.Replace("\ud800", string.Empty, StringComparison.Ordinal)) };
        var output = new ArrayBufferWriter<byte>(4096);
        var frame = new byte[8192];
        void Send(Probe message)
        {
            JsonUtil.WriteUtf8AsType(message, message.GetType(), output);
            JsonEncryptUtil.EncryptInto(output.WrittenSpan, message.type!.Length, frame);
        }

        // The first round lets anything built once per type come into being, so the baseline must
        // be taken after it. The counter belongs to the current thread, which keeps allocations by
        // parallel threads out of the result.
        Send(heartbeat);
        Send(preferences);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            heartbeat.id = i;
            Send(heartbeat);
            Send(preferences);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("text \u2028 é")]
    [InlineData(true)]
    [InlineData(-42)]
    [InlineData(9007199254740993L)]
    public void A_plain_value_becomes_the_token_the_serializer_makes(object value)
    {
        var made = (JValue)JsonUtil.ToJsonToken(value);
        var serialized = (JValue)JToken.FromObject(value);

        Assert.Equal(serialized.Type, made.Type);
        // An Integer token may hold an int or a long, which Type does not show, so the CLR type is
        // compared as well.
        Assert.Equal(serialized.Value!.GetType(), made.Value!.GetType());
        Assert.Equal(serialized.Value, made.Value);
    }
}
