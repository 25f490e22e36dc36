using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace TesselCore.Data;

/// <summary>
/// The one JSON entry point. Settings are fixed once for the process so every text we write has the same form;
/// they are also installed as the library's default so calls that pass no settings read and write alike.
/// </summary>
public static class JsonUtil
{
    /// <summary>Format of written dates (24-hour clock, so a round trip keeps the hour).</summary>
    public const string DateFormat = "yyyy/MM/dd HH:mm:ss";

    private static readonly JsonSerializerSettings compactSettings = CreateSettings(Formatting.None);
    private static readonly JsonSerializerSettings indentedSettings = CreateSettings(Formatting.Indented);
    private static readonly JsonSerializer serializer = JsonSerializer.Create(compactSettings);
    private static readonly System.Text.Json.JsonSerializerOptions engineJsonOptions = new() { IncludeFields = true };
    private static readonly DefaultJsonNameTable envelopeNames = EnvelopeNames();
    private const int MaxSpareChars = 16 * 1024;

    [ThreadStatic]
    private static StringWriter? spareWriter;

    static JsonUtil()
    {
        JsonConvert.DefaultSettings = () => compactSettings;
    }

    /// <summary>Touch the type so the process-wide default settings are installed.</summary>
    public static void EnsureInstalled()
    {
    }

    public static string ToJson(object? obj) => JsonConvert.SerializeObject(obj, compactSettings);

    /// <summary>As <see cref="ToJson"/> written as the given type, through the shared serializer with pooled buffers.</summary>
    public static string ToJsonAsType(object? obj, Type type)
    {
        // Every message sent is written here: the text buffer is kept per thread (taken while in use, so a nested
        // write gets its own).
        var text = spareWriter ?? new StringWriter(new StringBuilder(256), CultureInfo.InvariantCulture);
        spareWriter = null;
        try
        {
            using (var writer = new JsonTextWriter(text) { Formatting = Formatting.None, ArrayPool = SharedCharPool.Instance, CloseOutput = false })
            {
                serializer.Serialize(writer, obj, type);
            }

            return text.ToString();
        }
        finally
        {
            var kept = text.GetStringBuilder();
            if (kept.Capacity <= MaxSpareChars)
            {
                kept.Clear();
                spareWriter = text;
            }
        }
    }

    /// <summary>
    /// Replaces the content of <paramref name="output"/> with the UTF-8 bytes of <see cref="ToJsonAsType"/>'s text;
    /// plain message classes are written without allocating, the rest through that text.
    /// </summary>
    public static void WriteUtf8AsType(object obj, Type type, System.Buffers.ArrayBufferWriter<byte> output)
    {
        output.ResetWrittenCount();
        if (CompactJsonBytes.TryWrite(obj, serializer, output))
        {
            return;
        }

        output.ResetWrittenCount();
        var text = ToJsonAsType(obj, type);
        var written = Encoding.UTF8.GetBytes(text, output.GetSpan(Encoding.UTF8.GetMaxByteCount(text.Length)));
        output.Advance(written);
    }

    public static string ToJsonTyped<T>(T obj) => ToJsonAsType(obj, typeof(T));

    public static string ToJsonCompact(object? obj) => JsonConvert.SerializeObject(obj, typeof(string), compactSettings);

    public static string ToJsonIndentedTyped<T>(T obj) => JsonConvert.SerializeObject(obj, typeof(T), indentedSettings);

    /// <summary>Whether an exception is a JSON reader's or writer's error, for callers that catch them without naming Newtonsoft.</summary>
    public static bool IsJsonError(Exception e) => e is JsonException;

    public static T? FromJson<T>(string json) => JsonConvert.DeserializeObject<T>(json, compactSettings);

    public static object? FromJson(string json, Type type) => JsonConvert.DeserializeObject(json, type, compactSettings);

    public static JObject ParseJsonObject(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json))
        {
            DateFormatString = compactSettings.DateFormatString,
            DateParseHandling = compactSettings.DateParseHandling,
        };
        return JObject.Load(reader);
    }

    /// <summary>Reads with the simple field-based reader (public fields and properties, no shared settings).</summary>
    public static T? FromEngineJson<T>(string json) => System.Text.Json.JsonSerializer.Deserialize<T>(json, engineJsonOptions);

    public static JObject ToJsonObject(object obj) => JObject.FromObject(obj, serializer);

    /// <summary>
    /// The compact JSON of an object (as <see cref="ToJson"/> writes it) with the place of each top-level member's
    /// value; null when the value is not written as an object.
    /// </summary>
    public static JsonMemberTexts? ToMemberTexts(object obj)
    {
        using var text = new StringWriter(new StringBuilder(1024), CultureInfo.InvariantCulture);
        using var writer = new MemberMarkingWriter(text);
        serializer.Serialize(writer, obj);
        writer.Flush();
        return writer.Finish();
    }

    /// <summary>Reads one JSON value of any kind as a token tree, with the shared reading settings.</summary>
    public static JToken ParseJsonToken(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json))
        {
            DateFormatString = compactSettings.DateFormatString,
            DateParseHandling = compactSettings.DateParseHandling,
        };
        return JToken.Load(reader);
    }

    /// <summary>A token tree of any value (arrays and scalars included), built with the shared serializer.</summary>
    public static JToken ToJsonToken(object obj) =>
        // The saved members change every few seconds in play: a plain value needs no serializer run, and its token
        // holds the same boxed value the serializer's would.
        obj is string or bool or int or long ? new JValue(obj) : JToken.FromObject(obj, serializer);

    /// <summary>Reads a token tree as the given type with the shared serializer.</summary>
    public static T? FromJsonToken<T>(JToken token) => token.ToObject<T>(serializer);

    /// <summary>
    /// As <see cref="FromJson{T}(string)"/> for one whole value read from <paramref name="text"/>, through the shared
    /// serializer and with pooled read buffers, for reading many values in a row.
    /// </summary>
    public static T? FromJsonValue<T>(TextReader text) => (T?)FromJsonValue(text, typeof(T));

    /// <summary>As <see cref="FromJsonValue{T}(TextReader)"/> for a type known only when the program runs.</summary>
    public static object? FromJsonValue(TextReader text, Type type)
    {
        using var reader = OpenReader(text);
        var value = serializer.Deserialize(reader, type);
        return reader.Read() ? throw new JsonReaderException("text after the end of the value") : value;
    }

    /// <summary>
    /// On a worker, builds the serializer's contracts for each type and the types its members hold, and runs each
    /// member's getter and setter once on a fresh instance, so the first real read or write finds them resolved.
    /// </summary>
    public static Task WarmReadersInBackground(IReadOnlyList<Type> types) => Task.Run(() =>
    {
        var seen = new HashSet<Type>();
        var pending = new Stack<Type>(types.Reverse());
        while (pending.TryPop(out var type))
        {
            if (seen.Add(type))
            {
                WarmReader(type, pending);
            }
        }
    });

    private static void WarmReader(Type type, Stack<Type> memberTypes)
    {
        var contract = serializer.ContractResolver.ResolveContract(type);
        if (contract is JsonArrayContract { CollectionItemType: { } item })
        {
            memberTypes.Push(item);
        }
        else if (contract is JsonDictionaryContract { DictionaryValueType: { } value })
        {
            memberTypes.Push(value);
        }

        if (contract is not JsonObjectContract { DefaultCreator: { } create } objectContract)
        {
            return;
        }

        try
        {
            var instance = create();
            foreach (var property in objectContract.Properties)
            {
                if (property.PropertyType is { IsPrimitive: false } held && held != typeof(string))
                {
                    memberTypes.Push(held);
                }

                if (property is { Readable: true, Writable: true, ValueProvider: { } provider })
                {
                    provider.SetValue(instance, provider.GetValue(instance));
                }
            }
        }
        catch (JsonSerializationException)
        {
            // Only a warm-up, off the main thread: the real read reports the same fault where it is logged.
        }
    }

    /// <summary>
    /// The id and type of a message envelope, read from its members up to the type only (writers put them first);
    /// the rest is left for the one typed read. Throws when the text does not start as an object.
    /// </summary>
    public static (long Id, string? Type) PeekEnvelope(string json)
    {
        using var reader = OpenReader(new StringReader(json));
        reader.PropertyNameTable = envelopeNames;
        if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
        {
            throw new JsonReaderException("not a JSON object");
        }

        long id = 0;
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var name = (string)reader.Value!;
            if (string.Equals(name, "type", StringComparison.OrdinalIgnoreCase))
            {
                var type = reader.ReadAsString();
                return reader.TokenType is JsonToken.String or JsonToken.Null ? (id, type) : throw new JsonReaderException("the text ends inside the envelope");
            }

            reader.Read();
            if (reader.TokenType == JsonToken.Integer && string.Equals(name, "id", StringComparison.OrdinalIgnoreCase))
            {
                id = Convert.ToInt64(reader.Value, CultureInfo.InvariantCulture);
            }

            reader.Skip();
        }

        return reader.TokenType == JsonToken.EndObject ? (id, null) : throw new JsonReaderException("the text ends inside the envelope");
    }

    // Filled once and only read after, so readers on any thread may share it.
    private static DefaultJsonNameTable EnvelopeNames()
    {
        var names = new DefaultJsonNameTable();
        foreach (var name in new[] { "id", "type", "data", "err" })
        {
            names.Add(name);
        }

        return names;
    }

    private static JsonTextReader OpenReader(TextReader text) => new(text)
    {
        DateFormatString = compactSettings.DateFormatString,
        DateParseHandling = compactSettings.DateParseHandling,
        ArrayPool = SharedCharPool.Instance,
    };

    /// <summary>Notes where each top-level member's value starts and ends while the text is written.</summary>
    private sealed class MemberMarkingWriter : JsonTextWriter
    {
        private readonly StringBuilder written;
        private readonly List<JsonMemberTexts.Member> members = new(128);
        private string? open;
        private int start;
        private bool isObject;

        public MemberMarkingWriter(StringWriter text)
            : base(text)
        {
            written = text.GetStringBuilder();
            ArrayPool = SharedCharPool.Instance;
        }

        public override void WriteStartObject()
        {
            isObject |= Top == 0;
            base.WriteStartObject();
        }

        public override void WritePropertyName(string name)
        {
            var top = Top == 1;
            Close(top);
            base.WritePropertyName(name);
            Open(top, name);
        }

        public override void WritePropertyName(string name, bool escape)
        {
            var top = Top == 1;
            Close(top);
            base.WritePropertyName(name, escape);
            Open(top, name);
        }

        public JsonMemberTexts? Finish()
        {
            if (!isObject)
            {
                return null;
            }

            // The last value ends where the closing brace of the object begins.
            written.Length--;
            Close(true);
            written.Append('}');
            return new JsonMemberTexts(written.ToString(), members.ToArray());
        }

        private void Close(bool top)
        {
            if (top && open != null)
            {
                Flush();
                members.Add(new JsonMemberTexts.Member(open, start, written.Length - start));
                open = null;
            }
        }

        private void Open(bool top, string name)
        {
            if (top)
            {
                Flush();
                open = name;
                start = written.Length;
            }
        }
    }

    private sealed class SharedCharPool : IArrayPool<char>
    {
        public static readonly SharedCharPool Instance = new();

        public char[] Rent(int minimumLength) => System.Buffers.ArrayPool<char>.Shared.Rent(minimumLength);

        public void Return(char[]? array)
        {
            if (array != null)
            {
                System.Buffers.ArrayPool<char>.Shared.Return(array);
            }
        }
    }

    private static JsonSerializerSettings CreateSettings(Formatting formatting)
    {
        var settings = new JsonSerializerSettings
        {
            Formatting = formatting,
            NullValueHandling = NullValueHandling.Ignore,
            ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
            DateFormatString = DateFormat,
            DateFormatHandling = DateFormatHandling.IsoDateFormat,
            // Text stays text: a date-looking cell of a table or an untyped member must not come back re-formatted
            // or as a date; date members still read through the date converter.
            DateParseHandling = DateParseHandling.None,
            Culture = System.Globalization.CultureInfo.InvariantCulture,
            ContractResolver = ReflectionContractResolver.Instance,
        };
        settings.Converters.Add(new JsonDateTimeConverter());
        return settings;
    }
}
