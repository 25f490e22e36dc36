using Bench.Main;
using Engine.Rendering;

namespace Bench.Gameplay;

/// <summary>
/// Bytes the main thread allocates per frame of the play load (<see cref="MainScreenPlayLoad"/>), headless, and how
/// many frames allocate nothing at all:
/// <c>dotnet run -c Release -- --alloc-probe FRAMES</c>. The benchmarks' allocation column counts every thread.
/// </summary>
public static class FrameAllocationProbe
{
    public static void Run(int frames)
    {
        MainScreenPlayLoad.UseBuiltContent();
        var session = new GameSession();
        session.StartServerAsync().Wait(TimeSpan.FromSeconds(30));
        session.LaunchToMainScene();
        RenderSystem.Attach(session.Host!, new HeadlessRenderBackend());
        var load = MainScreenPlayLoad.Build(session);
        for (var i = 0; i < 600; i++)
        {
            load.Frame();
        }

        var start = GC.GetAllocatedBytesForCurrentThread();
        var quiet = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            load.Frame();
            quiet += GC.GetAllocatedBytesForCurrentThread() == before ? 1 : 0;
        }

        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - start) / (double)frames;
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"// main thread: {perFrame:F1} B per frame over {frames} frames; {quiet} frames allocated nothing"));
        session.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(30));
    }
}
