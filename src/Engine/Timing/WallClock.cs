namespace Engine.Timing;

/// <summary>The machine's calendar clock; everything that needs the date reads it here (or through TimeMgr).</summary>
public static class WallClock
{
    private static Func<DateTime> utcNow = static () => DateTime.UtcNow;

    /// <summary>Source of the current UTC time; replaceable in tests.</summary>
    public static Func<DateTime> UtcNowSource
    {
        get => utcNow;
        set => utcNow = value ?? (static () => DateTime.UtcNow);
    }

    public static DateTime UtcNow => utcNow();

    public static DateTime LocalNow => utcNow().ToLocalTime();
}
