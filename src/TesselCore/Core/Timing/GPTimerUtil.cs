namespace TesselCore.Core.Timing;

/// <summary>Shared timer components of the game play, kept apart from <see cref="TimerUtil"/>'s.</summary>
public static class GPTimerUtil
{
    private static readonly TimerCache Cache = new("GPTimerUtil");

    public static SimpleTimer GetSimpleTimer() => Cache.GetSimpleTimer(TimeType.Time);

    public static Timer GetTimer() => Cache.GetTimer(TimeType.Time);

    public static HeavyTimer GetHeavyTimer() => Cache.GetHeavyTimer(TimeType.Time);
}
