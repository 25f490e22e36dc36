using System.Buffers;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LocalServer.Protocol;

/// <summary>
/// JSON text in and out as Newtonsoft reads and writes it by default, but with the readers' and writers' buffers
/// borrowed from a pool, no line numbers kept per token, and one writer per thread used again for every text it
/// writes: every request and every change goes through here.
/// </summary>
public static class JsonText
{
    private static readonly JsonLoadSettings Settings = new() { LineInfoHandling = LineInfoHandling.Ignore };

    // A buffer grown past this by one large text is not kept.
    private const int KeptChars = 64 * 1024;

    [ThreadStatic]
    private static (TextBuffer Text, JsonTextWriter Json)? output;

    /// <summary>The JSON value of the text, as <see cref="JToken.Parse(string)"/> reads it.</summary>
    public static JToken Parse(string text) => Parse(new StringReader(text));

    /// <summary>The JSON value of the reader's text, as <see cref="Parse(string)"/> reads it.</summary>
    public static JToken Parse(TextReader text)
    {
        using var reader = new JsonTextReader(text) { ArrayPool = CharPool.Instance };
        var token = JToken.ReadFrom(reader, Settings);
        ReadToEnd(reader);
        return token;
    }

    /// <summary>The JSON object of the text, as <see cref="JObject.Parse(string)"/> reads it.</summary>
    public static JObject ParseObject(string text) =>
        Parse(text) as JObject ?? throw new JsonReaderException("the text is no JSON object");

    /// <summary>A reader over the text that borrows its buffers.</summary>
    public static JsonTextReader Reader(string text) => new(new StringReader(text)) { ArrayPool = CharPool.Instance };

    /// <summary>The value the reader stands on (reading the first token when it stands on none), as <see cref="Parse(string)"/> reads it.</summary>
    public static JToken ReadToken(JsonReader reader) => JToken.ReadFrom(reader, Settings);

    /// <summary>Reads past what follows the value: anything but a comment throws in the reader.</summary>
    public static void ReadToEnd(JsonReader reader)
    {
        while (reader.Read())
        {
        }
    }

    /// <summary>The token's compact text, as <c>ToString(Formatting.None)</c> writes it.</summary>
    public static string Compact(JToken token) => Write(token, static (json, t) => t.WriteTo(json));

    /// <summary>The compact text of what the action writes from the state.</summary>
    public static string Write<T>(T state, Action<JsonWriter, T> write)
    {
        var text = WriteShared(state, write);
        var result = text.ToString();
        Release(text);
        return result;
    }

    /// <summary>
    /// A copy of the token for a reply, kept as its compact text: a copy made under a player's lock costs a string
    /// instead of a tree, and writes out as the token would. Null stays null.
    /// </summary>
    public static JRaw? Snapshot(JToken? token) => token is null ? null : new JRaw(Compact(token));

    /// <summary>What the action writes from the state, kept as compact text to be written out as a value.</summary>
    public static JRaw Raw<T>(T state, Action<JsonWriter, T> write) => new(Write(state, write));

    /// <summary>An object of the fields the action writes, kept as compact text: a reply made so costs one string, not a tree.</summary>
    public static JRaw Object<T>(T state, Action<JsonWriter, T> writeFields) => Raw((state, writeFields), static (w, s) =>
    {
        w.WriteStartObject();
        s.writeFields(w, s.state);
        w.WriteEndObject();
    });

    public static void Field(JsonWriter writer, string name, long value)
    {
        writer.WritePropertyName(name);
        writer.WriteValue(value);
    }

    public static void Field(JsonWriter writer, string name, string? value)
    {
        writer.WritePropertyName(name);
        writer.WriteValue(value);
    }

    /// <summary>Writes the token's compact text into the buffer, replacing what it held.</summary>
    public static void CompactInto(TextBuffer target, JToken token)
    {
        var text = WriteShared(token, static (json, t) => t.WriteTo(json));
        target.CopyFrom(text);
        Release(text);
    }

    /// <summary>
    /// The UTF-8 bytes of what the action writes, in an array borrowed from the shared pool (longer than the text):
    /// the caller gives it back once it is sent.
    /// </summary>
    public static (byte[] Bytes, int Length) WriteUtf8<T>(T state, Action<JsonWriter, T> write)
    {
        var text = WriteShared(state, write);
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(text.Span));
        var length = Encoding.UTF8.GetBytes(text.Span, bytes);
        Release(text);
        return (bytes, length);
    }

    /// <summary>Writes into the thread's buffer through the thread's writer; a write that fails leaves neither for the next.</summary>
    private static TextBuffer WriteShared<T>(T state, Action<JsonWriter, T> write)
    {
        var (text, json) = output ??= NewOutput();
        text.Clear();
        try
        {
            write(json, state);
            json.Flush();
        }
        catch
        {
            output = null;
            throw;
        }

        if (json.WriteState != WriteState.Start)
        {
            // The action left a value open: the writer cannot start the next text.
            output = null;
            throw new JsonWriterException("the text was left unfinished");
        }

        return text;
    }

    private static void Release(TextBuffer text)
    {
        if (text.Capacity > KeptChars)
        {
            output = null;
        }
    }

    private static (TextBuffer, JsonTextWriter) NewOutput()
    {
        var text = new TextBuffer();
        return (text, new BufferWriter(text) { ArrayPool = CharPool.Instance, CloseOutput = false, Formatting = Formatting.None });
    }

    /// <summary>
    /// Writes a finite double's text as Newtonsoft does (shortest round trip, ".0" on a whole number) but straight into
    /// the buffer: Newtonsoft's own writer makes a string of each, and the documents hold many.
    /// </summary>
    private sealed class BufferWriter(TextBuffer text) : JsonTextWriter(text)
    {
        public override void WriteValue(double value)
        {
            Span<char> digits = stackalloc char[32];
            if (!double.IsFinite(value) || !value.TryFormat(digits, out var length, "R", CultureInfo.InvariantCulture))
            {
                base.WriteValue(value);
                return;
            }

            // The writer's own bookkeeping for a value (the comma before it); the value it is told of goes unread.
            SetWriteState(JsonToken.Float, null!);
            text.Write(digits[..length]);
            if (digits[..length].IndexOfAny('.', 'E', 'e') < 0)
            {
                text.Write(".0");
            }
        }
    }

    /// <summary>The JSON object of the reader's text, as <see cref="ParseObject(string)"/> reads it.</summary>
    public static JObject ParseObject(TextReader text) =>
        Parse(text) as JObject ?? throw new JsonReaderException("the text is no JSON object");

    private sealed class CharPool : IArrayPool<char>
    {
        public static readonly CharPool Instance = new();

        public char[] Rent(int minimumLength) => ArrayPool<char>.Shared.Rent(minimumLength);

        public void Return(char[]? array)
        {
            if (array is not null)
            {
                ArrayPool<char>.Shared.Return(array);
            }
        }
    }
}
