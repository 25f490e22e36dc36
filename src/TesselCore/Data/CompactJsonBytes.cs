using System.Buffers;
using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace TesselCore.Data;

/// <summary>
/// Writes the compact JSON of a message straight as UTF-8 bytes, byte for byte what the shared serializer writes,
/// without allocating once a class has been seen: messages go out every few seconds from the frame loop. Plain
/// classes of long, int, bool, string and nested such classes, token trees and token dictionaries (numbers with a
/// fraction among their values) are written
/// here; anything else reports false and is left to the serializer.
/// </summary>
internal static class CompactJsonBytes
{
    private const int MaxDepth = 32;

    private static readonly ConcurrentDictionary<Type, ClassPlan?> plans = new();

    public static bool TryWrite(object value, JsonSerializer serializer, IBufferWriter<byte> output) =>
        WriteValue(value, serializer, output, 0);

    private static bool WriteValue(object value, JsonSerializer serializer, IBufferWriter<byte> output, int depth)
    {
        if (depth > MaxDepth)
        {
            return false;
        }

        switch (value)
        {
            case string text:
                WriteString(text, output);
                return true;
            case JToken token:
                return WriteToken(token, output, depth);
            case Dictionary<string, JToken?> members:
                return WriteMembers(members, output, depth);
        }

        if (plans.GetOrAdd(value.GetType(), static (type, s) => ClassPlan.For(type, s), serializer) is not { } plan)
        {
            return false;
        }

        WriteByte((byte)'{', output);
        var first = true;
        foreach (var member in plan.Members)
        {
            switch (member.Kind)
            {
                case MemberKind.Int64:
                    WriteName(member.Name, ref first, output);
                    WriteInt64(member.Int64!(value), output);
                    break;
                case MemberKind.Int32:
                    WriteName(member.Name, ref first, output);
                    WriteInt64(member.Int32!(value), output);
                    break;
                case MemberKind.Bool:
                    WriteName(member.Name, ref first, output);
                    WriteAscii(member.Bool!(value) ? "true" : "false", output);
                    break;
                default:
                    // Null members are left out, as the shared settings ask.
                    if (member.Reference!(value) is { } inner)
                    {
                        WriteName(member.Name, ref first, output);
                        if (!WriteValue(inner, serializer, output, depth + 1))
                        {
                            return false;
                        }
                    }

                    break;
            }
        }

        WriteByte((byte)'}', output);
        return true;
    }

    private static bool WriteMembers(Dictionary<string, JToken?> members, IBufferWriter<byte> output, int depth)
    {
        WriteByte((byte)'{', output);
        var first = true;
        foreach (var (key, token) in members)
        {
            if (token is null)
            {
                return false;
            }

            WriteComma(ref first, output);
            WriteString(key, output);
            WriteByte((byte)':', output);
            if (!WriteToken(token, output, depth + 1))
            {
                return false;
            }
        }

        WriteByte((byte)'}', output);
        return true;
    }

    private static bool WriteToken(JToken token, IBufferWriter<byte> output, int depth)
    {
        if (depth > MaxDepth)
        {
            return false;
        }

        switch (token)
        {
            case JValue scalar:
                return WriteScalar(scalar, output);
            case JObject obj:
            {
                IList<JToken> children = obj;
                WriteByte((byte)'{', output);
                for (var i = 0; i < children.Count; i++)
                {
                    var property = (JProperty)children[i];
                    if (i > 0)
                    {
                        WriteByte((byte)',', output);
                    }

                    WriteString(property.Name, output);
                    WriteByte((byte)':', output);
                    if (!WriteToken(property.Value, output, depth + 1))
                    {
                        return false;
                    }
                }

                WriteByte((byte)'}', output);
                return true;
            }

            case JArray array:
                WriteByte((byte)'[', output);
                for (var i = 0; i < array.Count; i++)
                {
                    if (i > 0)
                    {
                        WriteByte((byte)',', output);
                    }

                    if (!WriteToken(array[i], output, depth + 1))
                    {
                        return false;
                    }
                }

                WriteByte((byte)']', output);
                return true;
            default:
                return false;
        }
    }

    private static bool WriteScalar(JValue scalar, IBufferWriter<byte> output)
    {
        switch (scalar.Type)
        {
            case JTokenType.Null:
                WriteAscii("null", output);
                return true;
            case JTokenType.Boolean when scalar.Value is bool flag:
                WriteAscii(flag ? "true" : "false", output);
                return true;
            case JTokenType.Integer when scalar.Value is long number:
                WriteInt64(number, output);
                return true;
            case JTokenType.Integer when scalar.Value is int number:
                WriteInt64(number, output);
                return true;
            case JTokenType.Float when scalar.Value is double real && double.IsFinite(real):
                WriteReal(real, output);
                return true;
            case JTokenType.Float when scalar.Value is float single && float.IsFinite(single):
                WriteReal(single, output);
                return true;
            case JTokenType.String:
                if (scalar.Value is string text)
                {
                    WriteString(text, output);
                }
                else
                {
                    WriteAscii("null", output);
                }

                return true;
            default:
                return false;
        }
    }

    private static void WriteName(byte[] name, ref bool first, IBufferWriter<byte> output)
    {
        WriteComma(ref first, output);
        output.Write(name);
    }

    private static void WriteComma(ref bool first, IBufferWriter<byte> output)
    {
        if (!first)
        {
            WriteByte((byte)',', output);
        }

        first = false;
    }

    private static void WriteByte(byte value, IBufferWriter<byte> output)
    {
        output.GetSpan(1)[0] = value;
        output.Advance(1);
    }

    private static void WriteAscii(string text, IBufferWriter<byte> output)
    {
        var span = output.GetSpan(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            span[i] = (byte)text[i];
        }

        output.Advance(text.Length);
    }

    private static void WriteInt64(long value, IBufferWriter<byte> output)
    {
        Utf8Formatter.TryFormat(value, output.GetSpan(20), out var written);
        output.Advance(written);
    }

    // A finite number as the serializer writes one: its round-trip text, with ".0" when that reads as a whole number.
    private static void WriteReal<T>(T value, IBufferWriter<byte> output)
        where T : IUtf8SpanFormattable
    {
        var span = output.GetSpan(40);
        value.TryFormat(span, out var written, "R", System.Globalization.CultureInfo.InvariantCulture);
        if (span[..written].IndexOfAny((byte)'.', (byte)'E', (byte)'e') < 0)
        {
            span[written++] = (byte)'.';
            span[written++] = (byte)'0';
        }

        output.Advance(written);
    }

    /// <summary>A quoted string escaped as the serializer's default escaping does: quote, backslash, control characters and the three line separators.</summary>
    internal static void WriteString(string text, IBufferWriter<byte> output)
    {
        WriteByte((byte)'"', output);
        var run = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c >= ' ' && c != '"' && c != '\\' && c != '\u0085' && c != '\u2028' && c != '\u2029')
            {
                continue;
            }

            WriteUtf8(text.AsSpan(run, i - run), output);
            run = i + 1;
            switch (c)
            {
                case '"':
                    WriteAscii("\\\"", output);
                    break;
                case '\\':
                    WriteAscii("\\\\", output);
                    break;
                case '\n':
                    WriteAscii("\\n", output);
                    break;
                case '\r':
                    WriteAscii("\\r", output);
                    break;
                case '\t':
                    WriteAscii("\\t", output);
                    break;
                case '\b':
                    WriteAscii("\\b", output);
                    break;
                case '\f':
                    WriteAscii("\\f", output);
                    break;
                default:
                    WriteAscii("\\u", output);
                    var span = output.GetSpan(4);
                    for (var k = 0; k < 4; k++)
                    {
                        var digit = (c >> (12 - (4 * k))) & 0xF;
                        span[k] = (byte)(digit < 10 ? '0' + digit : 'a' + digit - 10);
                    }

                    output.Advance(4);
                    break;
            }
        }

        WriteUtf8(text.AsSpan(run), output);
        WriteByte((byte)'"', output);
    }

    private static void WriteUtf8(ReadOnlySpan<char> chars, IBufferWriter<byte> output)
    {
        if (chars.IsEmpty)
        {
            return;
        }

        var written = Encoding.UTF8.GetBytes(chars, output.GetSpan(Encoding.UTF8.GetMaxByteCount(chars.Length)));
        output.Advance(written);
    }

    private enum MemberKind
    {
        Int64,
        Int32,
        Bool,
        Reference,
    }

    private sealed record Member(byte[] Name, MemberKind Kind)
    {
        public Func<object, long>? Int64 { get; init; }

        public Func<object, int>? Int32 { get; init; }

        public Func<object, bool>? Bool { get; init; }

        public Func<object, object?>? Reference { get; init; }
    }

    /// <summary>The members of a class in the serializer's order with typed readers, or null when the class needs the serializer.</summary>
    private sealed class ClassPlan
    {
        private ClassPlan(Member[] members) => Members = members;

        public Member[] Members { get; }

        public static ClassPlan? For(Type type, JsonSerializer serializer)
        {
            if (type.IsValueType || HasConverter(type, serializer)
                || serializer.ContractResolver.ResolveContract(type) is not JsonObjectContract contract
                || contract.Converter is not null || contract.ExtensionDataGetter is not null
                || contract.OnSerializingCallbacks.Count > 0 || contract.OnSerializedCallbacks.Count > 0
                || contract.IsReference is not null || contract.ItemConverter is not null)
            {
                return null;
            }

            var members = new List<Member>();
            foreach (var property in contract.Properties)
            {
                if (property.Ignored || !property.Readable)
                {
                    continue;
                }

                if (Plan(property, serializer) is not { } member)
                {
                    return null;
                }

                members.Add(member);
            }

            return new ClassPlan(members.ToArray());
        }

        private static bool HasConverter(Type type, JsonSerializer serializer) =>
            serializer.Converters.Any(c => c.CanConvert(type));

        private static Member? Plan(JsonProperty property, JsonSerializer serializer)
        {
            var memberType = property.PropertyType;
            if (memberType is null || property.DeclaringType is null || property.UnderlyingName is null
                || property.Converter is not null || property.ShouldSerialize is not null || property.GetIsSpecified is not null
                || property.NullValueHandling is not (null or NullValueHandling.Ignore)
                || property.DefaultValueHandling is not (null or DefaultValueHandling.Include)
                || property.TypeNameHandling is not null || property.IsReference is not null
                || property.ItemConverter is not null || HasConverter(memberType, serializer))
            {
                return null;
            }

            var source = property.DeclaringType.GetField(property.UnderlyingName, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance) as MemberInfo
                ?? property.DeclaringType.GetProperty(property.UnderlyingName, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance);
            if (source is null)
            {
                return null;
            }

            var name = new ArrayBufferWriter<byte>();
            WriteString(property.PropertyName!, name);
            WriteByte((byte)':', name);
            var bytes = name.WrittenSpan.ToArray();
            if (memberType == typeof(long))
            {
                return new Member(bytes, MemberKind.Int64) { Int64 = Reader<long>(property.DeclaringType, source) };
            }

            if (memberType == typeof(int))
            {
                return new Member(bytes, MemberKind.Int32) { Int32 = Reader<int>(property.DeclaringType, source) };
            }

            if (memberType == typeof(bool))
            {
                return new Member(bytes, MemberKind.Bool) { Bool = Reader<bool>(property.DeclaringType, source) };
            }

            // Other value types (numbers with fractions, enums, dates, nullables) go through the serializer.
            return memberType.IsValueType ? null : new Member(bytes, MemberKind.Reference) { Reference = Reader<object?>(property.DeclaringType, source) };
        }

        private static Func<object, T> Reader<T>(Type declaring, MemberInfo source)
        {
            var target = Expression.Parameter(typeof(object), "target");
            var read = Expression.MakeMemberAccess(Expression.Convert(target, declaring), source);
            return Expression.Lambda<Func<object, T>>(Expression.Convert(read, typeof(T)), target).Compile();
        }
    }
}
