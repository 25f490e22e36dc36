/*
 * Measures a frame of a launched game session under a steady load. Setup starts the server,
 * launches to the main scene and attaches the renderer before the load is built, and each measured
 * call tops up the flying notes and runs one session frame.
 */
using BenchmarkDotNet.Attributes;
using Bench.Main;
using Engine.Rendering;

namespace Bench.Gameplay;

/// <summary>One headless frame of the logged-in main screen at play (<see cref="MainScreenPlayLoad"/>), drawn into the headless renderer.</summary>
[MemoryDiagnoser]
public class MainScreenPlayBenchmarks
{
    private GameSession session = null!;
    private MainScreenPlayLoad load = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Comes first because it sets the content path, and throws if the executable has not been
        // built.
        MainScreenPlayLoad.UseBuiltContent();
        session = new GameSession();
        session.StartServerAsync().Wait(TimeSpan.FromSeconds(30));
        session.LaunchToMainScene();
        RenderSystem.Attach(session.Host!, new HeadlessRenderBackend());
        load = MainScreenPlayLoad.Build(session);
    }

    [GlobalCleanup]
    public void Cleanup() => session.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(30));

    [Benchmark]
    public void MainScreenFrameAtPlay() => load.Frame();
}
