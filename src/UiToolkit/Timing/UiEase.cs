namespace UiToolkit.Timing;

/// <summary>Easing curves by the names the packages use ("Linear", "QuadOut", "BackInOut" ...).</summary>
public static class UiEase
{
    /// <summary>The eased progress for a named curve; unknown names are linear.</summary>
    public static float Evaluate(string? name, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (string.IsNullOrEmpty(name) || name == "Linear")
        {
            return t;
        }

        var inOut = name.EndsWith("InOut", StringComparison.Ordinal);
        var isOut = !inOut && name.EndsWith("Out", StringComparison.Ordinal);
        var isIn = !inOut && !isOut && name.EndsWith("In", StringComparison.Ordinal);
        if (!inOut && !isOut && !isIn)
        {
            return t;
        }

        var family = name[..^(inOut ? 5 : isOut ? 3 : 2)];
        if (isIn)
        {
            return In(family, t);
        }

        if (isOut)
        {
            return 1f - In(family, 1f - t);
        }

        return t < 0.5f ? In(family, t * 2f) * 0.5f : 1f - (In(family, (1f - t) * 2f) * 0.5f);
    }

    private static float In(string family, float t) => family switch
    {
        "Sine" => 1f - MathF.Cos(t * MathF.PI * 0.5f),
        "Quad" => t * t,
        "Cubic" => t * t * t,
        "Quart" => t * t * t * t,
        "Quint" => t * t * t * t * t,
        "Expo" => t == 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
        "Circ" => 1f - MathF.Sqrt(1f - (t * t)),
        "Back" => t * t * ((2.70158f * t) - 1.70158f),
        "Elastic" => t is 0f or 1f ? t : -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1.075f) * (2f * MathF.PI) / 0.3f),
        "Bounce" => 1f - BounceOut(1f - t),
        _ => t,
    };

    private static float BounceOut(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
