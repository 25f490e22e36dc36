using TesselCore.Utils;

namespace ZizuzirUru.Config;

/// <summary>How the game reads the range and pair columns of its tables.</summary>
public static class RangeRule
{
    /// <summary>A uniformly random value between the first two values, both ends included; 0 without two values.</summary>
    public static float Range(IReadOnlyList<float>? values) =>
        values is { Count: >= 2 } ? EngineRandom.Range(values[0], values[1]) : values is { Count: 1 } ? values[0] : 0f;

    /// <summary>The pair rule: a draw from exactly two values, the first of any other non-empty list, 0 for none.</summary>
    public static float Pair(IReadOnlyList<float>? values) => values switch
    {
        null or { Count: 0 } => 0f,
        { Count: 2 } => EngineRandom.Range(values[0], values[1]),
        _ => values[0],
    };

    /// <summary>A whole number from the first to the second value, both included; the one value of a single; 0 for none.</summary>
    public static int Inclusive(IReadOnlyList<int>? values) => values switch
    {
        null or { Count: 0 } => 0,
        { Count: 1 } => values[0],
        _ => EngineRandom.Range(values[0], values[1] + 1),
    };
}
