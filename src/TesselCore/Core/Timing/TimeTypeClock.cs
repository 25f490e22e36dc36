using EngineTime = Engine.Timing.Time;

namespace TesselCore.Core.Timing;

/// <summary>Reads the clock a <see cref="TimeType"/> names.</summary>
public static class TimeTypeClock
{
    public static float Now(TimeType timeType) => timeType switch
    {
        TimeType.Time => EngineTime.TimeSinceStart,
        TimeType.UnscaledTime => EngineTime.UnscaledTime,
        TimeType.RealTime => EngineTime.RealtimeSinceStartup,
        _ => 0f,
    };

    /// <summary>The diagnostic name of a timer component: the given name, an underscore, the clock's name.</summary>
    public static string TimerName(string? name, TimeType timeType) => name + "_" + timeType;
}
