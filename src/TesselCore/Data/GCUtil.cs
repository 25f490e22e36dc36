using System.Runtime;
using TesselCore.Core;

namespace TesselCore.Data;

/// <summary>Garbage-collector mode switches; every change of mode is logged.</summary>
public static class GCUtil
{
    public enum GCMode
    {
        Enabled,
        Disabled,
        Manual,
    }

    private static GCMode mode = GCMode.Enabled;

    public static event Action<GCMode>? GCModeChanged;

    static GCUtil()
    {
        GCModeChanged += m => LogUtil.Log("[GCUtil]GCModeChanged: " + m);
    }

    public static GCMode Mode
    {
        get => mode;
        set
        {
            if (mode == value)
            {
                return;
            }

            mode = value;
            // Disabled asks the runtime to avoid blocking collections; the runtime cannot stop collecting outright.
            GCSettings.LatencyMode = value == GCMode.Enabled ? GCLatencyMode.Interactive : GCLatencyMode.SustainedLowLatency;
            GCModeChanged?.Invoke(value);
        }
    }

    /// <summary>Whether collections run alongside the program (concurrent collection).</summary>
    public static bool IsIncremental => GCSettings.LatencyMode != GCLatencyMode.Batch;

    /// <summary>The time slice, in nanoseconds, given to collection work per frame.</summary>
    public static long IncrementalTimeSlice { get; set; } = 3_000_000;

    public static void LogMode() => LogUtil.Log("[GCUtil]GCMode: " + mode);

    public static void EnableAndCollect()
    {
        Mode = GCMode.Enabled;
        GC.Collect();
    }

    public static void Disable() => Mode = GCMode.Disabled;
}
