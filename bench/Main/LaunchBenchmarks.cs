using BenchmarkDotNet.Attributes;

namespace Bench.Main;

/// <summary>
/// Headless launch to the main scene against the embedded server. Paced delays (progress steps, the completion and
/// game-start delays, about 1.22 s) cost frames only, so the time measured is what the launch needs beyond them.
/// </summary>
[MemoryDiagnoser]
public class LaunchBenchmarks
{
    private GameSession session = null!;

    [GlobalSetup]
    public void Setup()
    {
        session = new GameSession();
        session.StartServerAsync().Wait(TimeSpan.FromSeconds(30));
    }

    [GlobalCleanup]
    public void Cleanup() => session.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(30));

    [IterationCleanup]
    public void StopGame() => session.StopGame();

    [Benchmark]
    public int LaunchToMainScene() => session.LaunchToMainScene();
}
