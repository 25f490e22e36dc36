using BenchmarkDotNet.Attributes;
using Bench.Main;
using Engine.Raylib;

namespace Bench.Gameplay;

/// <summary>
/// The main screen at play (the load of <see cref="MainScreenPlayBenchmarks"/>) drawn in the window, beside a bare
/// Raylib-cs frame that draws as many textured quads as the game's frame issued draw calls. Needs a display: run
/// under xvfb-run. Frames are not paced, so the time is what a frame costs; 16.7 ms holds 60 fps.
/// </summary>
[MemoryDiagnoser]
public class WindowFrameBenchmarks
{
    private RaylibPlatform platform = null!;
    private GameSession session = null!;
    private MainScreenPlayLoad load = null!;
    private int quads;

    [GlobalSetup]
    public void Setup()
    {
        MainScreenPlayLoad.UseBuiltContent();
        platform = RaylibPlatform.Open();
        session = new GameSession { HostFactory = clock => platform.CreateHost(clock) };
        session.StartServerAsync().Wait(TimeSpan.FromSeconds(30));
        session.LaunchToMainScene();
        load = MainScreenPlayLoad.Build(session);
        quads = Math.Max(1, platform.Renderer.DrawCallsLastFrame);
        Console.WriteLine("// draw calls of the game frame: " + quads);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        session.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(30));
        platform.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareRaylibQuads() => platform.Renderer.DrawBareQuadFrame(quads);

    [Benchmark]
    public void GameFrameInWindow() => load.Frame();
}
