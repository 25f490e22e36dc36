/*
 * Shows the engine's clock values as label and value rows. DrawRows reads Time anew on each run
 * and stores nothing, so the figures belong to the moment of drawing; TimeScaleText adds a word to
 * the scale so that a paused or altered clock stands out.
 */
using System.Globalization;
using Engine.Timing;

namespace TesselCore.Debug;

/// <summary>The console's page of the clocks.</summary>
public sealed class TimeInformationWindow : InformationWindow
{
    protected override string Title => "<b>Time Information</b>";

    /// <summary>"{scale} [Pause|Slower|Faster|Normal]".</summary>
    public static string TimeScaleText(float scale) => string.Format(CultureInfo.InvariantCulture, "{0} [{1}]", scale,
        scale <= 0 ? "Pause" : scale < 1 ? "Slower" : scale > 1 ? "Faster" : "Normal");

    protected override void DrawRows()
    {
        // A scale of 0 reads "0 [Pause]", 0.5 reads "0.5 [Slower]", 2 reads "2 [Faster]". Zero and
        // below is tested first, otherwise a paused clock would count as slower; "Normal" is what
        // remains, in practice exactly 1.
        DrawItem("Time Scale", TimeScaleText(Time.TimeScale));
        DrawItem("Realtime Since Startup", Text(Time.RealtimeSinceStartup));
        DrawItem("Time Since Level Load", Text(Time.TimeSinceLevelLoad));
        DrawItem("Time", Text(Time.TimeSinceStart));
        DrawItem("Fixed Time", Text(Time.FixedTime));
        DrawItem("Unscaled Time", Text(Time.UnscaledTime));
        DrawItem("Fixed Unscaled Time", Text(Time.FixedUnscaledTime));
        DrawItem("Delta Time", Text(Time.DeltaTime));
        DrawItem("Fixed Delta Time", Text(Time.FixedDeltaTime));
        DrawItem("Unscaled Delta Time", Text(Time.UnscaledDeltaTime));
        DrawItem("Fixed Unscaled Delta Time", Text(Time.FixedDeltaTime));
        DrawItem("Smooth Delta Time", Text(Time.SmoothDeltaTime));
        DrawItem("Maximum Delta Time", Text(Time.MaximumDeltaTime));
        DrawItem("Maximum Particle Delta Time", Text(Time.MaximumDeltaTime));
        DrawItem("Frame Count", Text(Time.FrameCount));
        DrawItem("Rendered Frame Count", Text(Time.FrameCount));
        DrawItem("Capture Framerate", Text(0));
        DrawItem("Capture Delta Time", Text(0f));
        DrawItem("In Fixed Time Step", Text(Time.InFixedTimeStep));
    }
}
