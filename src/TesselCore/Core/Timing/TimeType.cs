namespace TesselCore.Core.Timing;

/// <summary>The clock a timer component reads.</summary>
public enum TimeType
{
    /// <summary>No clock: reads 0.</summary>
    Null = -1,

    /// <summary>Scaled game time since start, constant within a frame.</summary>
    Time = 0,

    /// <summary>Game time since start ignoring the time scale, constant within a frame.</summary>
    UnscaledTime = 1,

    /// <summary>Real time since start, read afresh at every call.</summary>
    RealTime = 2,
}
