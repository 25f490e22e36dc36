/*
 * Samples a cubic Hermite curve from keys that the constructor and AddKey keep sorted by time.
 * Evaluate relies on that order for its end checks and its forward scan.
 */
namespace Engine.Mathematics;

/// <summary>A curve through keys in rising time, cubic between keys by their tangents, held flat outside them.</summary>
public sealed class AnimationCurve
{
    private CurveKey[] keys;

    /// <summary>
    /// A null array counts as no keys. The sort is stable, so keys with equal times keep their
    /// given order.
    /// </summary>
    public AnimationCurve(params CurveKey[] keys)
    {
        this.keys = (keys ?? []).OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<CurveKey> Keys => keys;

    /// <summary>From 0 at time 0 to 1 at time 1, both with flat tangents.</summary>
    public static AnimationCurve ZeroToOne() => new(new CurveKey(0, 0), new CurveKey(1, 1));

    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        // Both keys get the chord's slope, so the cubic becomes a straight line: (0, 1) to (2, 5)
        // gives 2. Equal times give 0 instead of dividing by zero.
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    /// <summary>
    /// Builds a new array, so a list taken from Keys earlier does not show the added key.
    /// </summary>
    public void AddKey(CurveKey key) => keys = keys.Append(key).OrderBy(k => k.Time).ToArray();

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        var last = keys[^1];
        if (time >= last.Time)
        {
            return last.Value;
        }

        // The end checks leave time strictly between the first and last key, so the scan stops
        // inside the array.
        int i = 1;
        while (keys[i].Time < time)
        {
            i++;
        }

        CurveKey a = keys[i - 1], b = keys[i];
        float dt = b.Time - a.Time;
        if (dt <= 0)
        {
            return b.Value;
        }

        // Tangents are slopes per unit of time, hence the scaling by dt. With flat tangents, t =
        // 0.5 weighs both values by 0.5.
        float t = (time - a.Time) / dt, t2 = t * t, t3 = t2 * t;
        float h00 = (2 * t3) - (3 * t2) + 1, h10 = t3 - (2 * t2) + t, h01 = (-2 * t3) + (3 * t2), h11 = t3 - t2;
        return (h00 * a.Value) + (h10 * dt * a.OutTangent) + (h01 * b.Value) + (h11 * dt * b.InTangent);
    }
}
