/*
 * Turns a tween's progress into eased progress. The overload with a duration normalises the time
 * and hands it to the other, which settles both ends before its switch picks a formula. The power,
 * elastic and bounce eases share private helpers: one direction is written out and the opposite
 * one mirrors it as 1 - f(1 - t), while the InOut forms join two half-size copies at t = 0.5.
 * Nothing is stored between calls.
 */
namespace Tween;

/// <summary>Evaluates the eases on a normalised time in [0, 1]; 0 maps to 0 and 1 to 1 for every ease.</summary>
public static class EaseUtil
{
    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>Ease of <paramref name="time"/> over <paramref name="duration"/> (clamped to [0, 1]).</summary>
    public static float Evaluate(Ease ease, float time, float duration, float overshootOrAmplitude, float period)
    {
        // A zero or negative duration counts as finished, which also avoids dividing by zero.
        float t = duration > 0f ? Math.Clamp(time / duration, 0f, 1f) : 1f;
        return Evaluate(ease, t, overshootOrAmplitude, period);
    }

    /// <summary>Ease of the normalised time <paramref name="t"/>.</summary>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = 1.70158f, float period = 0f)
    {
        // Both ends are pinned because some formulas miss them: InExpo at 0 would give 2^-10,
        // about 0.001, and OutExpo at 1 would give about 0.999.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // One argument serves two families: the back eases read it as overshoot, the elastic ones
        // as amplitude.
        float s = overshootOrAmplitude;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return PowIn(t, 2);
            case Ease.OutQuad: return PowOut(t, 2);
            case Ease.InOutQuad: return PowInOut(t, 2);
            case Ease.InCubic: return PowIn(t, 3);
            case Ease.OutCubic: return PowOut(t, 3);
            case Ease.InOutCubic: return PowInOut(t, 3);
            case Ease.InQuart: return PowIn(t, 4);
            case Ease.OutQuart: return PowOut(t, 4);
            case Ease.InOutQuart: return PowInOut(t, 4);
            case Ease.InQuint: return PowIn(t, 5);
            case Ease.OutQuint: return PowOut(t, 5);
            case Ease.InOutQuint: return PowInOut(t, 5);
            case Ease.InExpo: return MathF.Pow(2f, (10f * t) - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                // The halves meet at t = 0.5, where the first gives 2^0 / 2 and the second (2 -
                // 2^0) / 2, both 0.5.
                return t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f;
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - (t * t));
            case Ease.OutCirc: return MathF.Sqrt(1f - ((t - 1f) * (t - 1f)));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - (4f * t * t))) / 2f
                    : (MathF.Sqrt(1f - (((-2f * t) + 2f) * ((-2f * t) + 2f))) + 1f) / 2f;
            // With a positive s the curve first dips below 0: s = 1.70158 at t = 0.5 gives about
            // -0.088, so callers must accept results outside [0, 1].
            case Ease.InBack: return (s + 1f) * t * t * t - s * t * t;
            case Ease.OutBack:
            {
                float u = t - 1f;
                return 1f + (s + 1f) * u * u * u + s * u * u;
            }
            case Ease.InOutBack:
            {
                float s2 = s * 1.525f;
                // Stretches t to 0..2 so that each half runs over a full unit; the second half
                // then shifts u to -1..0.
                float u = 2f * t;
                if (u < 1f)
                {
                    return u * u * ((s2 + 1f) * u - s2) / 2f;
                }

                u -= 2f;
                return (u * u * ((s2 + 1f) * u + s2) + 2f) / 2f;
            }
            // A period of 0 or less means unset and selects 0.3 here, but 0.45 for InOutElastic.
            case Ease.InElastic: return ElasticIn(t, s, period > 0f ? period : 0.3f);
            case Ease.OutElastic: return 1f - ElasticIn(1f - t, s, period > 0f ? period : 0.3f);
            case Ease.InOutElastic:
            {
                float p = period > 0f ? period : 0.45f;
                return t < 0.5f ? ElasticIn(2f * t, s, p) / 2f : 1f - (ElasticIn(2f - (2f * t), s, p) / 2f);
            }
            case Ease.InBounce: return 1f - BounceOut(1f - t);
            case Ease.OutBounce: return BounceOut(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - BounceOut(1f - (2f * t))) / 2f : (1f + BounceOut((2f * t) - 1f)) / 2f;
            // An ease without a case of its own plays as linear.
            default: return t;
        }
    }

    private static float PowIn(float t, int n) => Pow(t, n);

    private static float PowOut(float t, int n) => 1f - Pow(1f - t, n);

    /// <summary>
    /// The factor 2^(n-1) brings the first half to exactly 0.5 at the middle: for n = 3, 4 * 0.125
    /// = 0.5.
    /// </summary>
    private static float PowInOut(float t, int n) =>
        t < 0.5f ? Pow(2f, n - 1) * Pow(t, n) : 1f - (Pow((-2f * t) + 2f, n) / 2f);

    private static float Pow(float x, int n)
    {
        float r = 1f;
        for (int i = 0; i < n; i++)
        {
            r *= x;
        }

        return r;
    }

    // Amplitudes below 1 cannot reach the end value, so they fall back to 1.
    private static float ElasticIn(float t, float amplitude, float period)
    {
        // The ends are pinned here as well, since callers pass mirrored or doubled times:
        // InOutElastic at t = 0.5 passes 1 and needs exactly 1 back for its halves to meet.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        float a = amplitude;
        float shift;
        if (a < 1f)
        {
            a = 1f;
            shift = period / 4f;
        }
        else
        {
            // Shifts the sine so that the curve arrives at 1: at u = 0 the sine is -1/a, and
            // multiplying by -a gives 1. For a = 1 this equals the quarter period used above.
            shift = period / TwoPi * MathF.Asin(1f / a);
        }

        float u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - shift) * TwoPi / period));
    }

    /// <summary>
    /// Four parabolas of equal steepness meet at the value 1. At t = 1/2.75 the first reaches
    /// 7.5625 / 7.5625 = 1, and the second starts there, sinks to 0.75 at 1.5/2.75 and climbs back
    /// to 1 at 2/2.75.
    /// </summary>
    private static float BounceOut(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1)
        {
            return n1 * t * t;
        }

        if (t < 2f / d1)
        {
            t -= 1.5f / d1;
            return n1 * t * t + 0.75f;
        }

        if (t < 2.5f / d1)
        {
            t -= 2.25f / d1;
            return n1 * t * t + 0.9375f;
        }

        t -= 2.625f / d1;
        return n1 * t * t + 0.984375f;
    }
}
