using Tween;

namespace UiToolkit.Timing;

/// <summary>Easing curves by the names the packages use ("Linear", "QuadOut", "BackInOut" ...), drawn by the tween library.</summary>
public static class UiEase
{
    private static readonly Dictionary<string, Curve> Curves = BuildCurves();

    /// <summary>The eased progress for a named curve; unknown names are linear.</summary>
    public static float Evaluate(string? name, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (name == null || !Curves.TryGetValue(name, out var curve))
        {
            return t;
        }

        return EaseUtil.Evaluate(curve.Ease, t, curve.Overshoot, curve.Period);
    }

    // The packages name a curve family first ("QuadOut"); the tween library names the direction first ("OutQuad").
    // Package curves overshoot by the plain 1.70158 also in BackInOut, and their elastic swings have amplitude 1
    // and period 0.3 in every direction.
    private static Dictionary<string, Curve> BuildCurves()
    {
        var curves = new Dictionary<string, Curve>(StringComparer.Ordinal);
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var name = ease.ToString();
            var direction = name.StartsWith("InOut", StringComparison.Ordinal) ? "InOut"
                : name.StartsWith("Out", StringComparison.Ordinal) ? "Out"
                : name.StartsWith("In", StringComparison.Ordinal) ? "In"
                : string.Empty;
            var family = name[direction.Length..];
            var curve = family switch
            {
                "Back" => new Curve(ease, ease == Ease.InOutBack ? 1.70158f / 1.525f : 1.70158f, 0f),
                "Elastic" => new Curve(ease, 1f, 0.3f),
                _ => new Curve(ease, 1.70158f, 0f),
            };
            curves[family + direction] = curve;
        }

        return curves;
    }

    private readonly record struct Curve(Ease Ease, float Overshoot, float Period);
}
