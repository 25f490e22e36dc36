using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;
using ZizuzirUru.Rules.Protocol;

namespace LocalServer.Protocol;

/// <summary>
/// Reads a request's data into the record the game sends it as, member by member, with the rules the handlers read
/// their fields by: a whole number that is no number keeps the member's value and one out of range is a format
/// error; a fraction that is not finite is a format error; a text or a flag takes what Newtonsoft makes of a plain
/// value and refuses an object or an array; a list of texts keeps its texts, a list of values its texts and whole
/// numbers as such; an object member or a list of objects reads its objects the same way; an <see cref="AnyJson"/>
/// member holds the token as it came, null too, and a list of named ones takes every member the record does not
/// name, in order (an open object). Any other member missing or null keeps its value: the record starts blank (none
/// of its initial values, which are the game's, not the server's fallbacks), then takes the handler's fallbacks. A
/// float member is left alone: the game writes it as a float and the server keeps the number it was sent, so the
/// server reads such a request through its exact view (<see cref="ExactUsdReport"/> and its kin), whose double hides
/// the float.
/// </summary>
public static class RequestReader
{
    // Records whose texts are ids or profile entries: a value that is no text counts as none, never as an error.
    private static readonly HashSet<Type> TextOnly = [typeof(CryptInfo), typeof(C2S_set_personal_data), typeof(C2S_get_preference_data)];

    /// <summary>The record of the data, its fallbacks set first.</summary>
    public static T Read<T>(JObject data, Action<T>? fallbacks = null)
        where T : class
    {
        var record = (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
        fallbacks?.Invoke(record);
        Fill(record, data, Binder<T>.Binding);
        return record;
    }

    /// <summary>The server's token an <see cref="AnyJson"/> member holds.</summary>
    public static JToken Token(AnyJson json) => (JToken)json.Value;

    /// <summary>
    /// One text member read by the rules a record's text member follows (absent or null gives null, a number or
    /// flag its text, an object or list throws), for a member every request of a kind carries beside its own record.
    /// </summary>
    public static string? Text(JToken? token)
    {
        string? value = null;
        if (token is not null)
        {
            ReadText(token, out value);
        }

        return value;
    }

    // Walks the members by their links: reading allocates the record and the values it holds, nothing per lookup.
    private static void Fill(object record, JObject data, Binding binding)
    {
        List<KeyValuePair<string, AnyJson>>? others = null;
        for (var token = data.First; token is not null; token = token.Next)
        {
            if (token is not JProperty property)
            {
                continue;
            }

            if (binding.Members.TryGetValue(property.Name, out var set))
            {
                set(record, property.Value);
            }
            else if (binding.SetOthers is not null)
            {
                (others ??= []).Add(new(property.Name, new AnyJson(property.Value)));
            }
        }

        if (others is not null)
        {
            binding.SetOthers!(record, others);
        }
    }

    private static T ReadObject<T>(JObject data)
        where T : class => Read<T>(data);

    private static Binding Bind(Type type)
    {
        var members = new Dictionary<string, Action<object, JToken>>(StringComparer.Ordinal);
        Action<object, List<KeyValuePair<string, AnyJson>>>? setOthers = null;
        var record = Expression.Parameter(typeof(object), "record");
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var target = Expression.Field(Expression.Convert(record, type), field);
            if (field.FieldType == typeof(List<KeyValuePair<string, AnyJson>>))
            {
                var list = Expression.Parameter(field.FieldType, "others");
                setOthers = Expression.Lambda<Action<object, List<KeyValuePair<string, AnyJson>>>>(Expression.Assign(target, list), record, list).Compile();
                continue;
            }

            if (Reader(field.FieldType, TextOnly.Contains(type)) is not { } read)
            {
                continue;
            }

            // (record, token) => { if (token.Type != Null && read(token, out var value)) ((T)record).field = value; }
            // where a null keeps the member's value, but for a member of any JSON, which holds it.
            var token = Expression.Parameter(typeof(JToken), "token");
            var value = Expression.Variable(field.FieldType, "value");
            Expression readIt = Expression.Call(read, token, value);
            var test = field.FieldType == typeof(AnyJson)
                ? readIt
                : Expression.AndAlso(Expression.NotEqual(Expression.Property(token, nameof(JToken.Type)), Expression.Constant(JTokenType.Null)), readIt);
            var body = Expression.Block([value], Expression.IfThen(test, Expression.Assign(target, value)));
            members[field.Name] = Expression.Lambda<Action<object, JToken>>(body, record, token).Compile();
        }

        return new Binding(members, setOthers);
    }

    /// <summary>A record type's setters by member name, and the setter of its list of other members when it has one.</summary>
    private sealed record Binding(Dictionary<string, Action<object, JToken>> Members, Action<object, List<KeyValuePair<string, AnyJson>>>? SetOthers);

    private static MethodInfo? Reader(Type type, bool textOnly)
    {
        var name = type switch
        {
            _ when type == typeof(string) => textOnly ? nameof(ReadTextOnly) : nameof(ReadText),
            _ when type == typeof(int) => nameof(ReadInt),
            _ when type == typeof(long) => nameof(ReadLong),
            _ when type == typeof(long?) => nameof(ReadOptionalLong),
            _ when type == typeof(double) => nameof(ReadDouble),
            _ when type == typeof(bool) => nameof(ReadBool),
            _ when type == typeof(List<string>) => nameof(ReadTexts),
            _ when type == typeof(List<object>) => nameof(ReadValues),
            _ when type == typeof(AnyJson) => nameof(ReadAny),
            _ => null,
        };
        if (name is not null)
        {
            return typeof(RequestReader).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsRecord(type.GetGenericArguments()[0]))
        {
            return typeof(RequestReader).GetMethod(nameof(ReadObjects), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type.GetGenericArguments()[0]);
        }

        return IsRecord(type) ? typeof(RequestReader).GetMethod(nameof(ReadNested), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type) : null;
    }

    // One table of setters per record type, made on first use.
    private static class Binder<T>
    {
        public static readonly Binding Binding = Bind(typeof(T));
    }

    private static bool IsRecord(Type type) => type.IsClass && type.Namespace == typeof(CryptInfo).Namespace;

    private static bool ReadText(JToken token, out string? value)
    {
        value = token.Value<string>();
        return true;
    }

    private static bool ReadTextOnly(JToken token, out string? value)
    {
        value = token.Type == JTokenType.String ? token.Value<string>() : null;
        return value is not null;
    }

    private static bool ReadInt(JToken token, out int value)
    {
        value = token.Type switch
        {
            JTokenType.Integer => checked((int)token.Value<long>()),
            JTokenType.Float => checked((int)token.Value<double>()),
            _ => 0,
        };
        return token.Type is JTokenType.Integer or JTokenType.Float;
    }

    private static bool ReadLong(JToken token, out long value)
    {
        value = token.Type switch
        {
            JTokenType.Integer => token.Value<long>(),
            JTokenType.Float => checked((long)token.Value<double>()),
            _ => 0,
        };
        return token.Type is JTokenType.Integer or JTokenType.Float;
    }

    private static bool ReadOptionalLong(JToken token, out long? value)
    {
        var read = ReadLong(token, out var whole);
        value = read ? whole : null;
        return read;
    }

    private static bool ReadAny(JToken token, out AnyJson? value)
    {
        value = new AnyJson(token);
        return true;
    }

    private static bool ReadDouble(JToken token, out double value)
    {
        value = token.Type is JTokenType.Integer or JTokenType.Float ? token.Value<double>() : 0;
        return double.IsFinite(value) ? token.Type is JTokenType.Integer or JTokenType.Float : throw new FormatException("number out of range");
    }

    private static bool ReadBool(JToken token, out bool value)
    {
        value = token.Value<bool?>() ?? false;
        return true;
    }

    private static bool ReadTexts(JToken token, out List<string>? value)
    {
        value = token is JArray ? RequestData.Strings(token) : null;
        return value is not null;
    }

    /// <summary>A list of plain values: a text as a string, a whole number as a long, anything else as it came.</summary>
    private static bool ReadValues(JToken token, out List<object>? value)
    {
        value = token is JArray array ? array.Select(Value).ToList() : null;
        return value is not null;
    }

    // Each arm as an object: the token's implicit conversions would make texts and numbers tokens again.
    private static object Value(JToken item) => item.Type switch
    {
        JTokenType.String => (object)item.Value<string>()!,
        JTokenType.Integer => (object)item.Value<long>(),
        _ => item,
    };

    private static bool ReadNested<T>(JToken token, out T? value)
        where T : class
    {
        value = token is JObject data ? ReadObject<T>(data) : null;
        return value is not null;
    }

    private static bool ReadObjects<T>(JToken token, out List<T>? value)
        where T : class
    {
        value = token is JArray array ? array.OfType<JObject>().Select(ReadObject<T>).ToList() : null;
        return value is not null;
    }
}
