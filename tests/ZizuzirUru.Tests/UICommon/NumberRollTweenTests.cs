/*
 * Runs a 0 to 100 number roll on simulated engine time, collecting the values it hands to its
 * callback in shown and counting its completion calls, to check its timing and what Stop does.
 */
using ZizuzirUru.Tests.Gameplay;
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.UICommon;

public sealed class NumberRollTweenTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private readonly List<double> shown = new();
    private int completions;

    public void Dispose() => fx.Dispose();

    private NumberRollTween Make(int style) => new(0, 100, (_, v, _) => shown.Add(v), 1, null, () => completions++, style);

    [Fact]
    public void The_two_stage_count_reaches_a_fifth_after_a_second_the_end_half_a_second_later_and_reports_after_a_pause()
    {
        var roll = Make(1);
        // The constructor already hands out the start value, before Play is called.
        Assert.Equal([0d], shown);
        roll.Play();
        // A second Play must not start a second run, so completions still ends at 1.
        roll.Play();

        fx.Engine.RunSeconds(0.95);
        Assert.InRange(shown[^1], 15, 20);
        fx.Engine.RunSeconds(0.6);
        Assert.Equal(100d, shown[^1], 3);
        Assert.Equal(0, completions);
        fx.Engine.RunSeconds(0.5);
        Assert.Equal(1, completions);
        // The roll has already reported by now, so Stop must not report again.
        roll.Stop();
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Stopping_in_the_first_stage_reports_at_once_and_leaves_the_number_where_it_was()
    {
        var roll = Make(1);
        roll.Play();
        fx.Engine.RunSeconds(0.5);
        var at = shown[^1];

        roll.Stop();
        fx.Engine.RunSeconds(2);

        Assert.Equal(1, completions);
        Assert.Equal(at, shown[^1]);
        Assert.True(at < 20);
    }
}
