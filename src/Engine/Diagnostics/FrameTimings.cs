using System.Diagnostics;

namespace Engine.Diagnostics;

/// <summary>
/// Frame timings the host measures: the whole frame, and the drawing (which stands for the graphics device's time,
/// as the 2-D backends draw on the processor's side). <see cref="CaptureFrameTimings"/> takes the finished frames.
/// </summary>
public static class FrameTimings
{
    private const int Capacity = 8;
    private static readonly FrameTiming[] Ring = new FrameTiming[Capacity];
    private static readonly FrameTiming[] Captured = new FrameTiming[Capacity];
    private static int written;
    private static int captured;
    private static long frameStart;
    private static long drawStart;
    private static double drawMs;

    /// <summary>Copies the finished frames so <see cref="GetLatestTimings"/> can hand them out.</summary>
    public static void CaptureFrameTimings()
    {
        captured = Math.Min(written, Capacity);
        for (int i = 0; i < captured; i++)
        {
            Captured[i] = Ring[(written - 1 - i + Capacity) % Capacity];
        }
    }

    /// <summary>Fills <paramref name="into"/> with up to <paramref name="count"/> captured frames, newest first; answers how many.</summary>
    public static int GetLatestTimings(int count, FrameTiming[] into)
    {
        ArgumentNullException.ThrowIfNull(into);
        int n = Math.Min(Math.Min(count, into.Length), captured);
        Array.Copy(Captured, into, n);
        return n;
    }

    internal static void BeginFrame() => frameStart = Stopwatch.GetTimestamp();

    internal static void BeginDraw() => drawStart = Stopwatch.GetTimestamp();

    internal static void EndDraw() => drawMs = Stopwatch.GetElapsedTime(drawStart).TotalMilliseconds;

    internal static void EndFrame()
    {
        var timing = new FrameTiming(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds, drawMs);
        Ring[written % Capacity] = timing;
        written++;
        Profiler.RecordFrame(timing);
    }
}
