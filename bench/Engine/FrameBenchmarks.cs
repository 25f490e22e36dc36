/*
 * Measures the cost of a frame in which the engine has to update 1,000 behaviours. Setup builds
 * the scene and runs 120 frames, which keeps start-up work out of the figures.
 */
using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;

namespace Bench.Engine;

/// <summary>One headless frame with 1,000 objects, each with one updating behaviour.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60.0));
        for (var i = 0; i < 1000; i++)
        {
            new SceneObject("o" + i).AddComponent<Spinner>();
        }

        _host.RunFrames(120);
    }

    [Benchmark]
    public void HeadlessFrame() => _host.RunFrame();

    public sealed class Spinner : Behaviour
    {
        private float _angle;

        /// <summary>
        /// A single addition, so the frame time is mostly the engine's own cost of reaching each
        /// behaviour.
        /// </summary>
        protected override void Update() => _angle += Time.DeltaTime;
    }
}
