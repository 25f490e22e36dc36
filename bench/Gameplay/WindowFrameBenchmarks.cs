using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Bench.Main;
using Engine.Raylib;

namespace Bench.Gameplay;

/// <summary>
/// The main screen at play (the load of <see cref="MainScreenPlayBenchmarks"/>) drawn in the window, beside bare
/// Raylib-cs frames of as many textured quads as the game's frame issued draw calls: 40-pixel quads, and quads
/// sized to fill as many pixels as the game frame's shapes and pictures (the baseline), and as many pixels in as many
/// quads as the game frame sent vertices (its rounded corners, circles and glyphs). The setup prints the game frame's
/// draws by kind with covered area and vertices, and the device draws they went out in. Needs a display: run under
/// xvfb-run. Frames are not paced, so the time is what a frame costs; 16.7 ms holds 60 fps.
/// </summary>
[MemoryDiagnoser]
public class WindowFrameBenchmarks
{
    private RaylibPlatform platform = null!;
    private GameSession session = null!;
    private MainScreenPlayLoad load = null!;
    private int quads;
    private float side;
    private int vertexQuads;
    private float vertexSide;

    /// <summary>
    /// The game frame beside the same-area bare frame in alternating blocks of frames, the ratio taken block by block:
    /// on a loaded machine the load moves between the separate runs of the benchmarks, less within one pair of blocks.
    /// <c>dotnet run -c Release -- --window-frame-ratio BLOCKS</c> under xvfb-run (bench/scripts/window-frame-ratio.sh).
    /// </summary>
    public static void RunInterleaved(int blocks)
    {
        const int Frames = 30;
        var bench = new WindowFrameBenchmarks();
        bench.Setup();
        var game = new List<double>();
        var bare = new List<double>();
        var ratios = new List<double>();
        var geometry = new List<double>();
        var swap = new List<double>();
        var nothing = new List<double>();
        var renderer = bench.platform.Renderer;
        for (var b = 0; b < blocks; b++)
        {
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < Frames; i++)
            {
                bench.GameFrameInWindow();
                swap.Add(renderer.SwapMillisecondsLastFrame);
            }

            var g = clock.Elapsed.TotalMilliseconds / Frames;
            clock.Restart();
            for (var i = 0; i < Frames; i++)
            {
                bench.BareRaylibQuadsSameArea();
            }

            var q = clock.Elapsed.TotalMilliseconds / Frames;
            clock.Restart();
            for (var i = 0; i < Frames; i++)
            {
                bench.BareRaylibQuadsSameVertices();
            }

            geometry.Add(g / (clock.Elapsed.TotalMilliseconds / Frames));
            clock.Restart();
            for (var i = 0; i < Frames; i++)
            {
                bench.GameFrameDrawingNothing();
            }

            nothing.Add(clock.Elapsed.TotalMilliseconds / Frames);
            game.Add(g);
            bare.Add(q);
            ratios.Add(g / q);
        }

        var r = bench.platform.Renderer;
        var size = string.Create(CultureInfo.InvariantCulture, $"{r.ScreenWidth * r.Zoom:F0}x{r.ScreenHeight * r.Zoom:F0}");
        var flags = bench.platform.WindowFlags;
        bench.Cleanup();
        Console.WriteLine($"// both sides in one {size} window, flags {flags}, frames not paced; the game: its own frame through the backend (alpha blending, its texture pages); the bare: Raylib's DrawTexturePro of a 32x32 white texture per quad under the default alpha blending, one clear");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// window frame over {blocks} blocks of {Frames}: game {Median(game):F2} ms, same-area bare {Median(bare):F2} ms, ratio {Median(ratios):F2} (blocks from {ratios.Min():F2} to {ratios.Max():F2}); against the bare frame of as many vertices {Median(geometry):F2}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"// game frame: end-of-frame wait for the device and swap {Median(swap):F2} ms; the same frame drawing nothing {Median(nothing):F2} ms"));
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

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
        vertexQuads = Math.Max(quads, stats.Vertices / 4);
        vertexSide = MathF.Max(1f, MathF.Sqrt((float)(stats.CoveredArea / vertexQuads)) * renderer.Zoom);
        Console.WriteLine("// draw calls of the game frame: " + quads + ", same-area quad side: " + side + " window pixels");
        Console.WriteLine("// quads of the game frame's vertices: " + vertexQuads + ", same-area side: " + vertexSide + " window pixels");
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

    /// <summary>The same area in as many quads as the game frame's vertices make: what its geometry costs a bare frame.</summary>
    [Benchmark]
    public void BareRaylibQuadsSameVertices() => platform.Renderer.DrawBareQuadFrame(vertexQuads, vertexSide);

    [Benchmark]
    public void GameFrameInWindow()
    {
        platform.Renderer.FixedDetail = false;
        load.Frame();
    }

    /// <summary>The same frame with nothing sent to the device: what the game's update and walk of its scene cost a frame.</summary>
    [Benchmark]
    public void GameFrameDrawingNothing()
    {
        platform.Renderer.DrawNothing = true;
        load.Frame();
        platform.Renderer.DrawNothing = false;
    }

    /// <summary>The same frame with the fixed corner and circle segments and the blended clear the backend first used.</summary>
    [Benchmark]
    public void GameFrameInWindowFixedDetail()
    {
        platform.Renderer.FixedDetail = true;
        load.Frame();
    }
}
