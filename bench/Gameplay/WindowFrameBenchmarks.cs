using BenchmarkDotNet.Attributes;
using Bench.Main;
using Engine.Raylib;

namespace Bench.Gameplay;

/// <summary>
/// The main screen at play (the load of <see cref="MainScreenPlayBenchmarks"/>) drawn in the window, beside bare
/// Raylib-cs frames of as many textured quads as the game's frame issued draw calls: 40-pixel quads, and quads
/// sized to fill as many pixels as the game frame's shapes and pictures (the baseline). The setup prints the game
/// frame's draws by kind and covered area. Needs a display: run under xvfb-run. Frames are not paced, so the time
/// is what a frame costs; 16.7 ms holds 60 fps.
/// </summary>
[MemoryDiagnoser]
public class WindowFrameBenchmarks
{
    private RaylibPlatform platform = null!;
    private GameSession session = null!;
    private MainScreenPlayLoad load = null!;
    private int quads;
    private float side;

    [GlobalSetup]
    public void Setup()
    {
        MainScreenPlayLoad.UseBuiltContent();
        platform = RaylibPlatform.Open();
        session = new GameSession { HostFactory = clock => platform.CreateHost(clock) };
        session.StartServerAsync().Wait(TimeSpan.FromSeconds(30));
        session.LaunchToMainScene();
        load = MainScreenPlayLoad.Build(session);
        var renderer = platform.Renderer;
        quads = Math.Max(1, renderer.DrawCallsLastFrame);
        var stats = renderer.Stats;
        stats.Enabled = true;
        load.Frame();
        stats.Enabled = false;
        side = MathF.Max(1f, MathF.Sqrt((float)(stats.CoveredArea / quads)) * renderer.Zoom);
        Console.WriteLine("// draw calls of the game frame: " + quads + ", same-area quad side: " + side + " window pixels");
        foreach (var line in stats.Report(renderer.ScreenWidth, renderer.ScreenHeight).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            Console.WriteLine("// " + line);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        session.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(30));
        platform.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareRaylibQuadsSameArea() => platform.Renderer.DrawBareQuadFrame(quads, side);

    [Benchmark]
    public void BareRaylibQuads() => platform.Renderer.DrawBareQuadFrame(quads);

    [Benchmark]
    public void GameFrameInWindow()
    {
        platform.Renderer.FixedDetail = false;
        load.Frame();
    }

    /// <summary>The same frame with the fixed corner and circle segments and the blended clear the backend first used.</summary>
    [Benchmark]
    public void GameFrameInWindowFixedDetail()
    {
        platform.Renderer.FixedDetail = true;
        load.Frame();
    }
}
