using System.Globalization;
using Engine.Timing;

namespace TesselCore.Core.Timing;

/// <summary>
/// Local and server clocks as whole-second timestamps counted from <see cref="Epoch"/>, plus conversions between
/// timestamps, date-times, day keys ("yyyyMMdd") and display texts. Server time = local timestamp − offset
/// measured at the last synchronisation.
/// </summary>
public sealed class TimeMgr : Singleton<TimeMgr>
{
    public const float SyncInterval = 6f;
    private const double SecondsPerDay = 86400.0;

    private static TimeZoneInfo zone = TimeZoneInfo.Local;
    private static Func<DateTime> utcClock = static () => WallClock.UtcNow;

    /// <summary>Local wall-clock time at 1970-01-01 00:00:00 UTC, with that date's offset.</summary>
    public static DateTime Epoch { get; private set; } = ComputeEpoch();

    /// <summary>The device's time zone; replaceable so day boundaries can be checked in any zone.</summary>
    public static TimeZoneInfo Zone
    {
        get => zone;
        set
        {
            zone = value ?? TimeZoneInfo.Local;
            Epoch = ComputeEpoch();
        }
    }

    /// <summary>Source of the current UTC time; the device clock unless replaced.</summary>
    public static Func<DateTime> UtcClock
    {
        get => utcClock;
        set => utcClock = value ?? (static () => WallClock.UtcNow);
    }

    /// <summary>Local timestamp minus server timestamp at the last synchronisation; 0 before the first.</summary>
    public int ServerOffset { get; private set; }

    public long SyncedServerTimestamp { get; private set; }

    // ---- clock ----

    public DateTime GetLocalDateTime() =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utcClock(), DateTimeKind.Utc), zone), DateTimeKind.Local);

    public long GetLocalTimestamp() => (long)(GetLocalDateTime() - Epoch).TotalSeconds;

    public string GetLocalTimestampString() => GetLocalTimestamp().ToString(CultureInfo.InvariantCulture);

    public void SetServerTimestamp(long serverTimestamp)
    {
        SyncedServerTimestamp = serverTimestamp;
        ServerOffset = unchecked((int)(GetLocalTimestamp() - serverTimestamp));
    }

    public void SetServerOffset(int offset) => ServerOffset = offset;

    public long GetServerTimestamp() => GetLocalTimestamp() - ServerOffset;

    public DateTime GetServerDateTime() => TimestampToDateTime(GetServerTimestamp());

    public long GetSyncedServerTimestamp() => SyncedServerTimestamp;

    public DateTime GetSyncedServerDateTime() => TimestampToDateTime(SyncedServerTimestamp);

    public float GetSyncInterval() => SyncInterval;

    /// <summary>Whole hours of the current UTC offset, sign kept (+5:30 gives 5).</summary>
    public int GetTimeZoneHours() => (int)zone.GetUtcOffset(DateTime.SpecifyKind(utcClock(), DateTimeKind.Utc)).TotalHours;

    // ---- conversions ----

    public DateTime TimestampToDateTime(long timestamp) => Epoch.AddSeconds(timestamp);

    public double DateTimeToTimestamp(DateTime dateTime) => (dateTime - Epoch).TotalSeconds;

    public double DateTimeToTimestampMs(DateTime dateTime) => DateTimeToTimestamp(dateTime) * 1000.0;

    public float MsToSeconds(uint milliseconds) => milliseconds / 1000f;

    public long GetSecondsUntil(long timestamp) => timestamp - GetLocalTimestamp();

    /// <summary>Whole 86 400-second spans from the server clock now, rounded up.</summary>
    public int GetDaysUntil(ulong timestamp) =>
        (int)Math.Ceiling(unchecked(timestamp - (ulong)GetServerTimestamp()) / SecondsPerDay);

    public void SplitHms(long seconds, out long hours, out long minutes, out long secs)
    {
        long totalMinutes = seconds / 60;
        hours = totalMinutes / 60;
        minutes = totalMinutes % 60;
        secs = seconds % 60;
    }

    public void SplitMs(long seconds, out long minutes, out long secs)
    {
        minutes = seconds / 60;
        secs = seconds % 60;
    }

    // ---- formats ----

    public string ToDateString(DateTime dateTime) => dateTime.ToString("yyyy/MM/dd", CultureInfo.CurrentCulture);

    public string TimestampToDateString(long timestamp) => ToDateString(TimestampToDateTime(timestamp));

    public string ToDateTimeString(DateTime dateTime) => dateTime.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.CurrentCulture);

    public string TimestampToDateTimeString(long timestamp) => ToDateTimeString(TimestampToDateTime(timestamp));

    public string ToDayKey(DateTime dateTime) => dateTime.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    // ---- day keys ----

    public int GetKeyYear(string key) => int.Parse(key.AsSpan(0, 4), NumberStyles.None, CultureInfo.InvariantCulture);

    public int GetKeyMonth(string key) => int.Parse(key.AsSpan(4, 2), NumberStyles.None, CultureInfo.InvariantCulture);

    public int GetKeyDay(string key) => int.Parse(key.AsSpan(6, 2), NumberStyles.None, CultureInfo.InvariantCulture);

    public DateTime ParseDayKey(string key) => new(GetKeyYear(key), GetKeyMonth(key), GetKeyDay(key), 0, 0, 0, DateTimeKind.Local);

    public int GetMonthsBetween(string key1, string key2) =>
        ((GetKeyYear(key2) - GetKeyYear(key1)) * 12) + GetKeyMonth(key2) - GetKeyMonth(key1);

    public int GetMonthsBetween(DateTime dateTime1, DateTime dateTime2) =>
        ((dateTime2.Year - dateTime1.Year) * 12) + dateTime2.Month - dateTime1.Month;

    public DateTime GetMonthStart(DateTime dateTime) => dateTime.AddDays(1 - dateTime.Day);

    private static DateTime ComputeEpoch() =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), zone), DateTimeKind.Local);
}
