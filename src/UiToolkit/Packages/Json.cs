/*
 * Reads optional properties out of JSON elements without throwing when one is absent or of the
 * wrong kind. Most readers first check that the element is an object, because TryGetProperty
 * throws on other kinds. A default JsonElement therefore reads as empty, so callers can pass the
 * result of Obj or Arr straight to another reader without checking it.
 */
using System.Text.Json;
using Engine.Mathematics;

namespace UiToolkit.Packages;

/// <summary>Tolerant readers of optional JSON properties: a missing or mistyped property gives the default.</summary>
internal static class Json
{
    /// <summary>
    /// A property set to JSON null counts as absent, the same as one that is not there.
    /// </summary>
    public static bool Has(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null;

    public static string? Str(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// A number too large for a float, such as 1e999, can parse as infinity; IsFinite turns that
    /// into the fallback.
    /// </summary>
    public static float Num(JsonElement e, string name, float fallback = 0f) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) ? f : fallback;

    public static float? NumOrNull(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) ? f : null;

    /// <summary>
    /// Nothing is rounded or cut: 2.5 and 3000000000 both give the fallback.
    /// </summary>
    public static int Int(JsonElement e, string name, int fallback = 0) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : fallback;

    public static bool Bool(JsonElement e, string name, bool fallback = false)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(name, out var v))
        {
            return fallback;
        }

        // Only JSON true and false count; the string "true" or the number 1 gives the fallback.
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => fallback,
        };
    }

    /// <summary>
    /// Null covers a missing property and a string that does not parse, so callers add their own
    /// default with ??.
    /// </summary>
    public static Color? Color(JsonElement e, string name) =>
        Str(e, name) is { } s && Engine.Mathematics.Color.TryParseHex(s, out var c) ? c : null;

    /// <summary>
    /// The default element returned on a miss has kind Undefined, which the other readers treat as
    /// empty.
    /// </summary>
    public static JsonElement Obj(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Object ? v : default;

    public static JsonElement Arr(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Array ? v : default;

    public static IEnumerable<JsonElement> Items(JsonElement array) =>
        array.ValueKind == JsonValueKind.Array ? array.EnumerateArray() : Enumerable.Empty<JsonElement>();

    /// <summary>A pair from [x, y] or a single number used for both.</summary>
    public static (float X, float Y)? Pair(JsonElement e, string name)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(name, out var v))
        {
            return null;
        }

        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f))
        {
            return (f, f);
        }

        // Elements after the second are ignored, while a one-element array gives null.
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() >= 2
            && v[0].ValueKind == JsonValueKind.Number && v[1].ValueKind == JsonValueKind.Number)
        {
            return (v[0].GetSingle(), v[1].GetSingle());
        }

        return null;
    }

    /// <summary>Values of a transition item: numbers, or a colour string giving four numbers.</summary>
    public static float[]? Values(JsonElement e, string name)
    {
        var a = Arr(e, name);
        if (a.ValueKind != JsonValueKind.Array)
        {
            return null;
        }

        var list = new List<float>();
        foreach (var v in a.EnumerateArray())
        {
            // Elements that are neither numbers nor colours are skipped, so [10, 20] gives two
            // values and one colour string gives four: R, G, B, A.
            if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f))
            {
                list.Add(f);
            }
            else if (v.ValueKind == JsonValueKind.String && Engine.Mathematics.Color.TryParseHex(v.GetString(), out var c))
            {
                list.Add(c.R);
                list.Add(c.G);
                list.Add(c.B);
                list.Add(c.A);
            }
        }

        // An array with no usable value gives null, just like a missing one.
        return list.Count > 0 ? list.ToArray() : null;
    }
}
