namespace TesselCore.Core.Timing;

/// <summary>The framework's shared timer components, created on first use.</summary>
public static class TimerUtil
{
    private static readonly TimerCache Cache = new("TimerUtil");

    public static SimpleTimer GetSimpleTimer() => Cache.GetSimpleTimer(TimeType.Time);

    public static Timer GetTimer() => Cache.GetTimer(TimeType.Time);

    public static HeavyTimer GetHeavyTimer() => Cache.GetHeavyTimer(TimeType.Time);

    public static Timer GetUnscaledTimer() => Cache.GetTimer(TimeType.UnscaledTime);
}
