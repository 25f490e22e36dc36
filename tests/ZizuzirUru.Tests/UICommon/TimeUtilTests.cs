/*
 * Pins the exact strings TimeUtil makes from a count of seconds, and checks that epoch seconds
 * survive a trip to local time and back.
 */
using ZizuzirUru.UICommon;

namespace ZizuzirUru.Tests.UICommon;

public sealed class TimeUtilTests
{
    /// <summary>
    /// Whole hours are cut off, not carried into the minutes: 7205 s is 2 h 0 min 5 s and gives
    /// "00:05".
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "00:00")]
    [InlineData(3661, "01:01")]
    [InlineData(7205, "00:05")]
    [InlineData(-1, "0")]
    public void Minutes_and_seconds_drop_the_hours(int seconds, string expected) =>
        Assert.Equal(expected, TimeUtil.FormatMinSec(seconds));

    [Theory]
    [InlineData(3661, "01:01:01")]
    [InlineData(86405, "00:00:05")]
    [InlineData(-3, "0")]
    public void Hours_minutes_and_seconds_drop_the_days(int seconds, string expected) =>
        Assert.Equal(expected, TimeUtil.FormatHourMinSec(seconds));

    /// <summary>
    /// With days present the seconds are left out, so 90061 s (1 day, 1 h, 1 min, 1 s) ends at the
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(90061, "1天01时01分")]
    [InlineData(3600, "01时00分00秒")]
    [InlineData(65, "01分05秒")]
    [InlineData(5, "05秒")]
    [InlineData(0, "0")]
    [InlineData(-5, "-5")]
    public void Durations_use_the_unit_characters(int seconds, string expected) =>
        Assert.Equal(expected, TimeUtil.FormatDuration(seconds));

    [Theory]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(0, "00")]
    public void Padding_adds_a_zero_up_to_nine(int value, string expected) => Assert.Equal(expected, TimeUtil.Pad2(value));

    [Fact]
    public void Local_epoch_seconds_go_both_ways()
    {
        // Only the round trip is compared, so the test expects no particular time zone.
        var t = TimeUtil.UnixSecondsToLocal(1_000_000);

        Assert.Equal(1_000_000, TimeUtil.SecondsSinceLocalEpoch(t));
    }
}
