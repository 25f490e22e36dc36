/*
 * Holds the state names of one animation controller and reads them from JSON. Parse collects the
 * string elements of the "states" array in file order and passes them to the constructor. The
 * constructor swaps null arguments for empty values, so neither property is null.
 */
using System.Text.Json;

namespace Engine.Content;

/// <summary>An animation controller of ours: its state names in order. File form: <c>{"states":["Idle","Move"]}</c>.</summary>
public sealed class AnimatorController
{
    public AnimatorController(string name, IReadOnlyList<string> states)
    {
        Name = name ?? string.Empty;
        States = states ?? Array.Empty<string>();
    }

    public string Name { get; }

    public IReadOnlyList<string> States { get; }

    /// <summary>Reads the file form; malformed text throws <see cref="FormatException"/>.</summary>
    public static AnimatorController Parse(string name, string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            var states = new List<string>();
            // A root object without a "states" array gives a controller with no states. A root
            // that is not an object makes TryGetProperty throw InvalidOperationException, which
            // the catch turns into FormatException.
            if (doc.RootElement.TryGetProperty("states", out var s) && s.ValueKind == JsonValueKind.Array)
            {
                foreach (var e in s.EnumerateArray())
                {
                    // Other elements are dropped, which closes the gap: ["Idle",3,"Move"] puts
                    // "Move" at index 1.
                    if (e.ValueKind == JsonValueKind.String)
                    {
                        states.Add(e.GetString()!);
                    }
                }
            }

            return new AnimatorController(name, states);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            throw new FormatException("animator controller '" + name + "': " + e.Message, e);
        }
    }

    public override string ToString() => Name;
}
