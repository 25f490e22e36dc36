using System.Diagnostics;
using System.Globalization;
using Bench.Main;
using Engine.Raylib;
using Engine.Rendering;

namespace Bench.Gameplay;

/// <summary>
/// Bytes the whole process allocates a second (every thread: the game's, the embedded server's, the connection's)
/// in steady play of the load of <see cref="MainScreenPlayLoad"/>, frames paced at 60 a second as the window paces
/// them, so the timed work (reward flush, saves, heartbeat and its reply) runs at its real rate; beside it, the bare
/// baseline: the same process for as many seconds with no frame run. With <c>window</c> the frames are drawn in a
/// Raylib window (run under xvfb-run), else into the headless renderer.
/// <c>dotnet run -c Release -- --process-alloc-probe SECONDS [window]</c>.
/// </summary>
public static class ProcessAllocationProbe
{
    private const int FramesPerSecond = 60;

    public static void Run(int seconds, bool window)
    {
        MainScreenPlayLoad.UseBuiltContent();
        var platform = window ? RaylibPlatform.Open() : null;
        var session = new GameSession { HostFactory = platform is null ? null : clock => platform.CreateHost(clock), ServerAsShipped = true };
        session.StartServerAsync().Wait(TimeSpan.FromSeconds(30));
        session.LaunchToMainScene();
        if (platform is null)
        {
            RenderSystem.Attach(session.Host!, new HeadlessRenderBackend());
        }

        var load = MainScreenPlayLoad.Build(session);
        Paced(load, 10);

        var (playBytes, playSeconds, playMainBytes) = Paced(load, seconds);
        var (idleBytes, idleSeconds) = Idle(seconds);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// whole process ({(window ? "window" : "headless")}), {seconds} s of steady play at {FramesPerSecond} frames a second: {playBytes / playSeconds:F0} B/s (main thread {playMainBytes / playSeconds:F1} B/s); the same process idle, no frames: {idleBytes / idleSeconds:F0} B/s"));
        session.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(30));
        platform?.Dispose();
    }

    private static (double Bytes, double Seconds, double MainBytes) Paced(MainScreenPlayLoad load, int seconds)
    {
        var clock = Stopwatch.StartNew();
        var start = GC.GetTotalAllocatedBytes(precise: true);
        var mainStart = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < seconds * FramesPerSecond; frame++)
        {
            load.Frame();
            var due = TimeSpan.FromSeconds((frame + 1) / (double)FramesPerSecond);
            if (clock.Elapsed < due)
            {
                Thread.Sleep(due - clock.Elapsed);
            }
        }

        var main = GC.GetAllocatedBytesForCurrentThread() - mainStart;
        return (GC.GetTotalAllocatedBytes(precise: true) - start, clock.Elapsed.TotalSeconds, main);
    }

    private static (double Bytes, double Seconds) Idle(int seconds)
    {
        var clock = Stopwatch.StartNew();
        var start = GC.GetTotalAllocatedBytes(precise: true);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return (GC.GetTotalAllocatedBytes(precise: true) - start, clock.Elapsed.TotalSeconds);
    }
}
