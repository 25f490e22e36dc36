using Engine.Diagnostics;

namespace TesselCore.Debug;

/// <summary>Asks the engine to capture the latest frames' timings.</summary>
public static class FrameTimingUtil
{
    public static void CaptureFrameTimings() => FrameTimings.CaptureFrameTimings();
}
