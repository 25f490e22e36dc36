namespace TesselCore.Core.Timing;

public enum HeavyTimerMode
{
    /// <summary>Fires once.</summary>
    Normal = 0,

    /// <summary>Fires every duration.</summary>
    Repeat = 1,
}
