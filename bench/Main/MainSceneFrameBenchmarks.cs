using BenchmarkDotNet.Attributes;

namespace Bench.Main;

/// <summary>One frame of the logged-in game in its main scene (heartbeats every 6 s of game time included).</summary>
[MemoryDiagnoser]
public class MainSceneFrameBenchmarks
{
    private GameSession session = null!;

    [GlobalSetup]
    public void Setup()
    {
        session = new GameSession();
        session.StartServerAsync().Wait(TimeSpan.FromSeconds(30));
        session.LaunchToMainScene();
        for (var i = 0; i < 120; i++)
        {
            session.Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => session.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(30));

    [Benchmark]
    public void MainSceneFrame() => session.Frame();
}
