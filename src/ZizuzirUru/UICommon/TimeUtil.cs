/*
 * Formats second counts as text and converts between Unix seconds and local time. The formatters
 * depend only on their argument and share Pad2, while the clock readers go through LocalNow to
 * WallClock, the single source of the current time.
 */
using System.Globalization;
using Engine.Timing;

namespace ZizuzirUru.UICommon;

/// <summary>Countdown texts and local-clock arithmetic, in whole seconds.</summary>
public static class TimeUtil
{
    /// <summary>
    /// The Unix epoch on the local clock: at UTC+8 it is 08:00 on 1 January 1970, which is what
    /// UnixSecondsToLocal(0) returns.
    /// </summary>
    private static DateTime LocalEpoch => new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToLocalTime();

    /// <summary>Minutes and seconds within the hour as "mm:ss"; whole days and hours are dropped; "0" below zero.</summary>
    public static string FormatMinSec(int seconds)
    {
        if (seconds < 0)
        {
            return "0";
        }

        // For 90061 the day and then the hour are removed, leaving 61, shown as "01:01".
        var r = seconds % 86400 % 3600;
        return Pad2(r / 60) + ":" + Pad2(r % 60);
    }

    /// <summary>
    /// Whole days are dropped: 90061 leaves 3661 and gives "01:01:01".
    /// </summary>
    public static string FormatHourMinSec(int seconds)
    {
        if (seconds < 0)
        {
            return "0";
        }

        var r = seconds % 86400;
        return Pad2(r / 3600) + ":" + Pad2(r % 3600 / 60) + ":" + Pad2(r % 60);
    }

    /// <summary>
    /// The largest non-zero unit picks the form, and days push out the seconds: 90061 gives
    /// "1天01时01分", 3661 gives "01时01分01秒". Zero gives "0"; negatives come back as plain numbers.
    /// </summary>
    public static string FormatDuration(int seconds)
    {
        var d = seconds / 86400;
        var h = seconds % 86400 / 3600;
        var m = seconds % 3600 / 60;
        var c = seconds % 60;
        if (seconds < 0)
        {
            return seconds.ToString(CultureInfo.InvariantCulture);
        }

        if (d >= 1)
        {
            return d.ToString(CultureInfo.InvariantCulture) + "天" + Pad2(h) + "时" + Pad2(m) + "分";
        }

        if (h >= 1)
        {
            return Pad2(h) + "时" + Pad2(m) + "分" + Pad2(c) + "秒";
        }

        if (m >= 1)
        {
            return Pad2(m) + "分" + Pad2(c) + "秒";
        }

        return c >= 1 ? Pad2(c) + "秒" : "0";
    }

    /// <summary>
    /// Values above 9 pass unpadded, so 100 stays "100". The formatters return before padding a
    /// negative, since -5 would become "0-5".
    /// </summary>
    public static string Pad2(int value) =>
        (value <= 9 ? "0" : string.Empty) + value.ToString(CultureInfo.InvariantCulture);

    public static DateTime UnixSecondsToLocal(int seconds) => LocalEpoch.AddSeconds(seconds);

    public static int SecondsSinceLocalEpoch(DateTime time) => (int)(time - LocalEpoch).TotalSeconds;

    public static int NowSecondsSinceLocalEpoch() => SecondsSinceLocalEpoch(LocalNow());

    public static int NowHourSeconds() => LocalNow().Hour * 3600;

    public static int NowMinuteSeconds() => LocalNow().Minute * 60;

    public static int NowSecond() => LocalNow().Second;

    /// <summary>
    /// At 14:35:20 this adds 50400, 2100 and 20 to give 52520.
    /// </summary>
    public static int SecondsSinceLocalMidnight() => NowHourSeconds() + NowMinuteSeconds() + NowSecond();

    private static DateTime LocalNow() => WallClock.LocalNow;
}
