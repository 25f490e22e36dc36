/*
 * Checks the time manager's local clock, server clock, day keys and conversions against a clock
 * and zone set by the test. The constructor installs the clock, disposes the current TimeMgr and
 * takes the fresh instance, so no server offset is carried over from an earlier test. Tests then
 * set TimeMgr.Zone, move utcNow and compare results. Clock and zone are static, so Dispose has to
 * clear them again for the tests that follow.
 */
using TesselCore.Core.Timing;

namespace TesselCore.Tests.Core.Timing;

public class TimeMgrTests : IDisposable
{
    private static readonly DateTime Summer = new(2021, 7, 15, 12, 0, 0, DateTimeKind.Utc);
    private DateTime utcNow = Summer;
    private readonly TimeMgr mgr;

    public TimeMgrTests()
    {
        // The lambda reads the field at each call, so a test moves the manager's clock just by
        // assigning utcNow.
        TimeMgr.UtcClock = () => utcNow;
        TimeMgr.Instance.Dispose();
        mgr = TimeMgr.Instance;
    }

    public void Dispose()
    {
        TimeMgr.UtcClock = null!;
        TimeMgr.Zone = null!;
        TimeMgr.Instance.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Needs a value of kind Utc: DateTimeOffset would read an unspecified kind as the machine's
    /// local time. AddSeconds and AddHours keep the kind.
    /// </summary>
    private static long Unix(DateTime utc) => new DateTimeOffset(utc).ToUnixTimeSeconds();

    /// <summary>
    /// The zone has no adjustment rules, so its offset is the same in 1970 as now. Offsets must be
    /// whole minutes, which 5.5 hours is.
    /// </summary>
    private static TimeZoneInfo Fixed(double hours) =>
        TimeZoneInfo.CreateCustomTimeZone("fixed" + hours, TimeSpan.FromHours(hours), "fixed", "fixed");

    // +1 h in winter, +2 h from the last Sunday of March to the last Sunday of October, since 2000 only.
    private static TimeZoneInfo WithSummerTime()
    {
        // Week 5 means the last such weekday of the month. The changes come at 2:00 and 3:00 wall
        // time, and the one-hour delta is added to the base offset of +1 h.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(2000, 1, 1), DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        return TimeZoneInfo.CreateCustomTimeZone("summer", TimeSpan.FromHours(1), "summer", "winter", "summer", [rule]);
    }

    [Theory]
    [InlineData(5.5, 5)]
    [InlineData(-3, -3)]
    [InlineData(0, 0)]
    public void Where_the_offset_never_changed_the_local_timestamp_is_unix_time(double hours, int zoneHours)
    {
        TimeMgr.Zone = Fixed(hours);
        Assert.Equal(Unix(utcNow), mgr.GetLocalTimestamp());
        // The hours are whole numbers: a zone of 5.5 h reports 5.
        Assert.Equal(zoneHours, mgr.GetTimeZoneHours());
        Assert.Equal(utcNow.AddHours(hours), mgr.TimestampToDateTime(mgr.GetLocalTimestamp()));
    }

    [Fact]
    public void Summer_time_now_but_not_in_1970_adds_an_hour_and_still_converts_back_to_the_wall_clock()
    {
        TimeMgr.Zone = WithSummerTime();
        long local = mgr.GetLocalTimestamp();
        // The local timestamp counts from 1970 on the local wall clock. The offset was +1 h then
        // and is +2 h now, so it runs 3600 s ahead of Unix time; 12:00 UTC reads back as 14:00.
        Assert.Equal(Unix(utcNow) + 3600, local);
        Assert.Equal(new DateTime(2021, 7, 15, 14, 0, 0), mgr.TimestampToDateTime(local));
        Assert.Equal(2, mgr.GetTimeZoneHours());
    }

    [Fact]
    public void Server_clock_keeps_the_measured_offset_as_the_local_clock_moves()
    {
        TimeMgr.Zone = Fixed(0);
        Assert.Equal(mgr.GetLocalTimestamp(), mgr.GetServerTimestamp());
        long serverNow = mgr.GetLocalTimestamp() - 100;
        mgr.SetServerTimestamp(serverNow);
        // The offset is local minus server time, so a server 100 s behind gives +100.
        Assert.Equal(100, mgr.ServerOffset);
        Assert.Equal(serverNow, mgr.GetSyncedServerTimestamp());
        utcNow = utcNow.AddSeconds(50);
        Assert.Equal(mgr.GetLocalTimestamp() - 100, mgr.GetServerTimestamp());
        // The synced value is the last one received and stands still, while GetServerTimestamp
        // moves on with the local clock.
        Assert.Equal(serverNow, mgr.GetSyncedServerTimestamp());
        // The target lies 50 s ahead of the server clock and gives -50: the sign is that of server
        // time minus target.
        Assert.Equal(-50, mgr.GetSecondsUntil(mgr.GetLocalTimestamp() - 50));

        TimeMgr.Instance.Dispose(); // a restart starts unsynchronised
        Assert.Equal(0, TimeMgr.Instance.ServerOffset);
    }

    [Fact]
    public void Day_keys_of_server_time_turn_at_local_midnight()
    {
        TimeMgr.Zone = Fixed(8);
        // One second before midnight at +8 h, though still afternoon in UTC; the next second
        // changes day, month and year together.
        utcNow = new DateTime(2021, 12, 31, 15, 59, 59, DateTimeKind.Utc);
        mgr.SetServerOffset(0);
        Assert.Equal("20211231", mgr.ToDayKey(mgr.GetServerDateTime()));
        Assert.Equal("2021/12/31 23:59:59", mgr.ToDateTimeString(mgr.GetServerDateTime()));
        utcNow = utcNow.AddSeconds(1);
        Assert.Equal("20220101", mgr.ToDayKey(mgr.GetServerDateTime()));
        Assert.Equal("2022/01/01", mgr.TimestampToDateString(mgr.GetServerTimestamp()));
        // Counts calendar months, so one second across the month's end is already 1.
        Assert.Equal(1, mgr.GetMonthsBetween("20211231", mgr.ToDayKey(mgr.GetServerDateTime())));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(86399, 1)]
    [InlineData(86400, 1)]
    [InlineData(86401, 2)]
    [InlineData(172800, 2)]
    public void Days_until_counts_whole_spans_from_the_server_clock_rounded_up(long ahead, int days)
    {
        // An offset of 30 s sets the server clock apart from the local one, so counting from the
        // wrong clock would miss the exact day limits. One second past a full day, 86401, already
        // gives 2.
        mgr.SetServerOffset(30);
        Assert.Equal(days, mgr.GetDaysUntil((ulong)(mgr.GetServerTimestamp() + ahead)));
    }

    [Fact]
    public void Splits_and_small_conversions()
    {
        mgr.SplitHms(3725, out var h, out var m, out var s);
        Assert.Equal((1L, 2L, 5L), (h, m, s));
        mgr.SplitMs(3725, out m, out s);
        Assert.Equal((62L, 5L), (m, s));
        Assert.Equal(1.5f, mgr.MsToSeconds(1500));
        var moment = new DateTime(2021, 9, 6, 18, 25, 6);
        Assert.Equal(new DateTime(2021, 9, 1, 18, 25, 6), mgr.GetMonthStart(moment));
        // Only year and month count: 30 November to 1 January gives 2, although barely a month
        // lies between.
        Assert.Equal(2, mgr.GetMonthsBetween("20211130", "20220101"));
        Assert.Equal(-2, mgr.GetMonthsBetween(new DateTime(2022, 1, 1), new DateTime(2021, 11, 30)));
        Assert.Equal(new DateTime(2021, 2, 28), mgr.ParseDayKey("20210228"));
        Assert.Equal(mgr.DateTimeToTimestamp(moment) * 1000, mgr.DateTimeToTimestampMs(moment));
        Assert.Equal(12345.0, mgr.DateTimeToTimestamp(mgr.TimestampToDateTime(12345)));
    }

    /// <summary>
    /// The keys fail in different ways: too short, not digits, month 13, and 31 April. ThrowsAny
    /// leaves the exception type open.
    /// </summary>
    [Theory]
    [InlineData("2021")]
    [InlineData("2021ab01")]
    [InlineData("20211301")]
    [InlineData("20210431")]
    public void Bad_day_keys_are_the_caller_s_error(string key) =>
        Assert.ThrowsAny<Exception>(() => mgr.ParseDayKey(key));
}
