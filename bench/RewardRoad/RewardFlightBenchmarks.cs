using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.UI;
using ZizuzirUru.Gameplay;

namespace Bench.RewardRoad;

/// <summary>
/// One headless frame of the reward road at its busiest: 100 money pieces flying over the empty main layer,
/// each relaunched when it lands so the load stays the same.
/// </summary>
[MemoryDiagnoser]
public class RewardFlightBenchmarks
{
    private EngineHost host = null!;
    private EmptyUI empty = null!;
    private Action relaunch = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60.0));
        FrameRootNames.FrameRoot = new SceneObject(FrameRootNames.FrameRootName);
        Application.PersistentDataPathOverride = Directory.CreateTempSubdirectory("bench-reward-").FullName;
        BenchSetup.StartUi(BenchSetup.FindRepositoryRoot());
        CoroutineMgr.Instance!.ToString();
        empty = new EmptyUI(null);
        empty.Open(null);
        relaunch = Launch;
        for (var i = 0; i < 100; i++)
        {
            Launch();
        }

        host.RunFrames(240);
    }

    [Benchmark]
    public void FrameWith100FlyingPieces() => host.RunFrames(1);

    private void Launch() => empty.ReceiveAnim(Vector3.Zero, new Vector3(600, 1200, 0), null, relaunch, null, 1);
}
