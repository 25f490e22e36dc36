/*
 * Checks the title text, bar width and tweening of a progress bar built from the test package. A
 * test sets the range, the title type and a value, then reads the title object and the child named
 * "bar", which the progress bar updates on its own. Two tests also guard the cost of updates by
 * checking that unchanged titles keep their string and that a sweep of values allocates nothing.
 */
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Tests.Support;

namespace UiToolkit.Tests.Objects;

public sealed class ProgressBarTests : UiTestBase
{
    private UiProgressBar Bar()
    {
        Load(TestPackages.Main);
        return (UiProgressBar)UiPackage.CreateObjectFromURL("ui://abcd1234bar01")!;
    }

    /// <summary>
    /// The cases include a value above the range (12 of 10 stays at 100%), rounding (7.5 reads 8)
    /// and an empty range (5 to 5 reads 0%).
    /// </summary>
    [Theory]
    [InlineData(ProgressTitleType.Percent, 0, 10, 2.5, "25%")]
    [InlineData(ProgressTitleType.Percent, 0, 10, 12, "100%")]
    [InlineData(ProgressTitleType.ValueAndMax, 0, 10, 3, "3/10")]
    [InlineData(ProgressTitleType.Value, 0, 10, 7.5, "8")]
    [InlineData(ProgressTitleType.Max, 0, 10, 7, "10")]
    [InlineData(ProgressTitleType.Percent, 5, 5, 5, "0%")]
    public void Titles_follow_their_format_and_the_bar_its_share(ProgressTitleType type, double min, double max, double value, string title)
    {
        var bar = Bar();
        bar.TitleType = type;
        bar.Min = min;
        bar.Max = max;
        bar.Value = value;

        Assert.Equal(title, bar.TitleObject!.Text);
        // The expected share is worked out separately, with an empty range counted as 0 to avoid
        // dividing by zero. The full bar is 400 wide, so 2.5 of 10 gives 100.
        var share = max > min ? Math.Clamp((value - min) / (max - min), 0, 1) : 0;
        Assert.Equal((float)(400 * share), bar.GetChild("bar")!.Width, 2);
    }

    [Fact]
    public void A_tweened_value_moves_over_its_duration_and_reports_the_end()
    {
        var bar = Bar();
        bar.Value = 0;
        var done = false;

        bar.TweenValue(10, 1f).OnComplete(() => done = true);
        // TargetValue holds the destination at once, while Value is still on its way.
        Assert.Equal(10, bar.TargetValue);
        Advance(0.5f);
        Assert.InRange(bar.Value, 5, 9.9);
        Assert.False(done);
        // Together the two steps make 1.1 seconds, just past the duration of 1.
        Advance(0.6f);

        Assert.Equal(10, bar.Value, 3);
        Assert.Equal("10/10", bar.TitleObject!.Text);
        Assert.True(done);
    }

    [Fact]
    public void The_title_is_written_again_only_when_its_numbers_change_or_someone_else_wrote_it()
    {
        var bar = Bar();
        bar.TitleType = ProgressTitleType.ValueAndMax;
        bar.Max = 100;
        bar.Value = 3;
        var title = bar.TitleObject!;
        var shown = title.Text;

        // 3.2 and 3.4 still read "3/100": the same text object stays, no new text per frame of a tween.
        bar.Value = 3.2;
        bar.Value = 3.4;
        Assert.Same(shown, title.Text);

        bar.Value = 3.6;
        Assert.Equal("4/100", title.Text);

        title.Text = "other";
        // 3.7 rounds to 4 just as 3.6 did, so the numbers alone would call for no update. The
        // foreign text must still be noticed and replaced.
        bar.Value = 3.7;
        Assert.Equal("4/100", title.Text);

        bar.TitleType = ProgressTitleType.Value;
        bar.Value = 3.8;
        Assert.Equal("4", title.Text);
    }

    [Fact]
    public void A_percent_bar_sweeping_to_shares_it_never_showed_writes_no_new_text()
    {
        var bar = Bar();
        bar.TitleType = ProgressTitleType.Percent;
        bar.Max = 137;
        bar.Value = 1;

        // A range no bar used before: every percent on the way is new to this bar.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var v = 0.0; v <= 137; v += 0.5)
        {
            bar.Value = v;
        }

        // The difference is taken before Assert.Equal runs, so the assertion's own allocations are
        // not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("100%", bar.TitleObject!.Text);
        bar.Value = 68.5;
        Assert.Equal("50%", bar.TitleObject.Text);
    }
}
