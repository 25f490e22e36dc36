/*
 * Pins the curves of EaseUtil.Evaluate through rules sampled over every Ease value, exact values
 * at chosen points, and the shapes of the overshooting curves. The tests only call a function with
 * numbers, so unlike the tween tests they need no engine, manager state or shared collection.
 */
namespace Tween.Tests;

public class EaseUtilTests
{
    /// <summary>
    /// Reading the enum means that a new Ease member is tested without an edit here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_ends_at_one_and_has_no_jumps(Ease ease)
    {
        // Both ends are compared without tolerance, so a formula that only comes close to 0 or 1
        // fails.
        Assert.Equal(0f, EaseUtil.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseUtil.Evaluate(ease, 1f));
        float previous = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            float v = EaseUtil.Evaluate(ease, i / 1000f);
            Assert.False(float.IsNaN(v), $"{ease} is NaN at {i / 1000f}");
            // The limit has to leave room for steep curves: the last step of InCirc, from 1 -
            // sqrt(1 - 0.999²) to 1, is already about 0.045.
            Assert.True(MathF.Abs(v - previous) < 0.06f, $"{ease} jumps from {previous} to {v} at {i / 1000f}");
            previous = v;
        }
    }

    /// <summary>
    /// Back and elastic curves leave the unit range and bounce falls back on its way, so none of
    /// them belongs in this list.
    /// </summary>
    [Theory]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InCirc)]
    [InlineData(Ease.OutCirc)]
    [InlineData(Ease.InOutCirc)]
    public void Plain_eases_rise_steadily_inside_the_unit_range(Ease ease)
    {
        float previous = 0f;
        for (int i = 1; i <= 200; i++)
        {
            float v = EaseUtil.Evaluate(ease, i / 200f);
            // The small allowance below the previous value absorbs float rounding on flat
            // stretches.
            Assert.InRange(v, previous - 1e-6f, 1f);
            previous = v;
        }
    }

    /// <summary>
    /// Examples of the arithmetic: InExpo at 0.5 is 2^-5 = 0.03125, InCirc at 0.6 is 1 - sqrt(1 -
    /// 0.36) = 0.2, and OutSine at one third is sin(30°) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    public void Known_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseUtil.Evaluate(ease, t), 4);

    [Fact]
    public void Back_overshoots_by_the_given_amount_and_elastic_swings_past_the_end()
    {
        float maxOut = 0f;
        float minIn = 0f;
        float maxElastic = 0f;
        for (int i = 0; i <= 1000; i++)
        {
            float t = i / 1000f;
            maxOut = MathF.Max(maxOut, EaseUtil.Evaluate(Ease.OutBack, t, 1.70158f));
            minIn = MathF.Min(minIn, EaseUtil.Evaluate(Ease.InBack, t, 1.70158f));
            maxElastic = MathF.Max(maxElastic, EaseUtil.Evaluate(Ease.OutElastic, t, 1f, 0.3f));
        }

        // 1.70158 is the overshoot that peaks 10 % past the end.
        Assert.Equal(1.1f, maxOut, 2);
        Assert.Equal(-0.1f, minIn, 2);
        Assert.True(maxElastic > 1.2f);
        // With no overshoot the back curve is a plain cubic: 1 - 0.3³ = 0.973 at 0.7.
        Assert.True(EaseUtil.Evaluate(Ease.OutBack, 0.7f, 0f) <= 1f, "no overshoot with 0");
    }

    [Fact]
    public void Time_and_duration_form_clamps_and_handles_zero_duration()
    {
        Assert.Equal(0.5f, EaseUtil.Evaluate(Ease.Linear, 3f, 6f, 1.70158f, 0f));
        Assert.Equal(1f, EaseUtil.Evaluate(Ease.Linear, 9f, 6f, 1.70158f, 0f));
        Assert.Equal(0f, EaseUtil.Evaluate(Ease.Linear, -1f, 6f, 1.70158f, 0f));
        // A zero duration counts as finished even at time 0, which avoids 0 / 0.
        Assert.Equal(1f, EaseUtil.Evaluate(Ease.InQuad, 0f, 0f, 1.70158f, 0f));
    }
}
