using System.Globalization;
using System.Text;
using Bench.Main;
using Engine.Rendering;

namespace Bench.Gameplay;

/// <summary>
/// Bytes the main thread allocates per frame of the play load (<see cref="MainScreenPlayLoad"/>), headless, how
/// many frames allocate nothing at all, and the frames that do (frame:bytes, first ones):
/// <c>dotnet run -c Release -- --alloc-probe FRAMES</c>. The benchmarks' allocation column counts every thread.
/// To find a source, read <see cref="GC.GetAllocatedBytesForCurrentThread"/> around the suspects (the host's
/// phases, each behaviour's update, tween and skeleton callbacks) and narrow down from the frames listed.
/// </summary>
public static class FrameAllocationProbe
{
    private const int FramesListed = 40;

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

        // Made before the count starts, so the record of a frame is not itself counted.
        var allocating = new (int Frame, long Bytes)[frames];
        var count = 0;
        var start = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            load.Frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0)
            {
                allocating[count++] = (i, bytes);
            }
        }

        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - start) / (double)frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// main thread: {perFrame:F1} B per frame over {frames} frames; {frames - count} frames allocated nothing"));
        if (count > 0)
        {
            var listed = new StringBuilder("// allocating frames (frame:bytes):");
            for (var i = 0; i < Math.Min(count, FramesListed); i++)
            {
                listed.Append(CultureInfo.InvariantCulture, $" {allocating[i].Frame}:{allocating[i].Bytes}");
            }

            Console.WriteLine(count > FramesListed ? listed.Append(" …").ToString() : listed.ToString());
        }

        session.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(30));
    }
}
