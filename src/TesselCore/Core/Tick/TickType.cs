namespace TesselCore.Core.Tick;

/// <summary>When a tick action runs.</summary>
public enum TickType
{
    /// <summary>Every frame.</summary>
    TickUpdate = 1,

    /// <summary>Every frame, after every component's per-frame update.</summary>
    TickLate = 2,

    /// <summary>Every fixed physics step.</summary>
    TickFixed = 3,
}
