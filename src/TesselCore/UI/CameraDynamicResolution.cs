/*
 * Draws two buttons and a text for trying out render buffer scales while the program runs. A press
 * goes from OnGUI through StepScales to CameraMgr.ResizeRenderBuffers, and Update rebuilds
 * infoText on each call, adding the newest frame timings once enough frames have passed.
 * widthScale and heightScale hold the scale asked for, while the resolution shown is worked out
 * from the factors RenderBufferScale reports.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Host;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scene;

namespace TesselCore.UI;

/// <summary>An on-screen tool: buttons that scale the render buffers down and up, and the frame timings.</summary>
public sealed class CameraDynamicResolution : Behaviour
{
    public const int NumFrameTimings = 2;

    public string infoText = string.Empty;
    public float maxResolutionWidthScale = 1.0f;
    public float maxResolutionHeightScale = 1.0f;
    public float minResolutionWidthScale = 0.1f;
    public float minResolutionHeightScale = 0.1f;
    public float scaleWidthIncrement = 0.1f;
    public float scaleHeightIncrement = 0.1f;
    public float widthScale = 1.0f;
    public float heightScale = 1.0f;
    public uint frameCount;
    public double gpuFrameTime;
    public double cpuFrameTime;

    private readonly FrameTiming[] frameTimings = new FrameTiming[3];

    public static void ModifiedResolution(float width, float height) => CameraMgr.ResizeRenderBuffers(width, height);

    /// <summary>One step down (or up) of both scales, kept within the minima and maxima.</summary>
    public void StepScales(bool up)
    {
        // Both scales move by their own increment and are clamped, so a press at a limit leaves
        // them unchanged yet still calls the resize. With the defaults, up from 1.0 gives min(1.0,
        // 1.1) = 1.0 and down from 1.0 gives max(0.1, 0.9) = 0.9.
        if (up)
        {
            heightScale = MathF.Min(maxResolutionHeightScale, heightScale + scaleHeightIncrement);
            widthScale = MathF.Min(maxResolutionWidthScale, widthScale + scaleWidthIncrement);
        }
        else
        {
            heightScale = MathF.Max(minResolutionHeightScale, heightScale - scaleHeightIncrement);
            widthScale = MathF.Max(minResolutionWidthScale, widthScale - scaleWidthIncrement);
        }

        ModifiedResolution(widthScale, heightScale);
    }

    protected override void Start() =>
        infoText = string.Format(CultureInfo.InvariantCulture, "Scale: {0:F3}x{1:F3}\nResolution: {2}x{3}\n", widthScale, heightScale, ScaledWidth(), ScaledHeight());

    protected override void Update()
    {
        frameCount++;
        // Timings are asked for from the third update on, when frameCount has passed 2. When
        // GetLatestTimings returns 0, the last figures stay on screen.
        if (frameCount > NumFrameTimings)
        {
            FrameTimings.CaptureFrameTimings();
            if (FrameTimings.GetLatestTimings(NumFrameTimings, frameTimings) > 0)
            {
                gpuFrameTime = frameTimings[0].GpuFrameTime;
                cpuFrameTime = frameTimings[0].CpuFrameTime;
            }
        }

        infoText = string.Format(CultureInfo.InvariantCulture, "Scale: {0:F3}x{1:F3}\nResolution: {2}x{3}\nScaleFactor: {4:F3}x{5:F3}\nGPU: {6:F3} CPU: {7:F3}",
            widthScale, heightScale, ScaledWidth(), ScaledHeight(), RenderBufferScale.WidthScaleFactor, RenderBufferScale.HeightScaleFactor, gpuFrameTime, cpuFrameTime);
    }

    protected override void OnGUI()
    {
        if (Gui.Button(new Rect(20, 20, 200, 110), "<size=100>--</size>"))
        {
            StepScales(false);
        }

        if (Gui.Button(new Rect(240, 20, 200, 110), "<size=100>++</size>"))
        {
            StepScales(true);
        }

        Gui.Label(new Rect(20, 150, Screen.Width - 40, 400), "<size=100>" + infoText + "</size>");
    }

    /// <summary>
    /// Rounds up, so part of a pixel counts as a whole one: 1001 pixels at a factor of 0.5 give
    /// 500.5 and show as 501.
    /// </summary>
    private static int ScaledWidth() => (int)MathF.Ceiling(Screen.Width * RenderBufferScale.WidthScaleFactor);

    private static int ScaledHeight() => (int)MathF.Ceiling(Screen.Height * RenderBufferScale.HeightScaleFactor);
}
