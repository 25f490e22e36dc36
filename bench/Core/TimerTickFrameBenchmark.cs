/*
 * Measures what a large set of timers and ticks adds to an engine frame. Setup either leaves the
 * engine bare or registers callbacks that all raise the shared fired counter, then runs warm-up
 * frames. The benchmark runs one more frame and returns the counter.
 */
using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Core.Tick;
using TesselCore.Core.Timing;

namespace Bench.Core;

/// <summary>One headless engine frame carrying 1,000 frame timers and 1,000 tick entries.</summary>
[MemoryDiagnoser]
public class TimerTickFrameBenchmark
{
    private EngineHost host = null!;
    private long fired;

    [Params(true, false)]
    public bool Loaded { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = EngineHost.CreateHeadless(new ManualClock(1.0 / 60.0));
        FrameRootNames.EngineSingleton = new SceneObject(FrameRootNames.EngineSingletonName);
        if (!Loaded)
        {
            host.RunFrames(60);
            return;
        }

        TimerMgr.Instance!.Init();
        var timer = TimerMgr.Instance.CreateTimer("bench", TimeType.Time);
        var unscaled = TimerMgr.Instance.CreateTimer("bench", TimeType.UnscaledTime);
        Action<TimerHandle> onTimer = _ => fired++;
        // Multiples of four are even, so all 250 per-frame timers go to the Time owner. The other
        // 750 loop at 0.05 to 0.41 seconds, which spreads their firing over different frames: i =
        // 50 gives 50 % 37 = 13, so 0.18 seconds.
        for (int i = 0; i < 1000; i++)
        {
            var owner = i % 2 == 0 ? timer : unscaled;
            switch (i % 4)
            {
                case 0:
                    owner.AddFrameUpdateTimer(onTimer);
                    break;
                default:
                    owner.AddLoopTimer(0.05f + (i % 37 * 0.01f), onTimer);
                    break;
            }
        }

        var tick = TickMgr.Instance!;
        Action onTick = () => fired++;
        // Splits into 250 entries with default arguments, 250 late ones and 500 update ones.
        for (int i = 0; i < 1000; i++)
        {
            switch (i % 4)
            {
                case 0:
                    tick.Add(onTick);
                    break;
                case 1:
                    tick.Add(onTick, TickType.TickLate, i % 10);
                    break;
                default:
                    tick.Add(onTick, TickType.TickUpdate, i % 10);
                    break;
            }
        }

        // 120 frames are two seconds, longer than the longest loop interval, so the loop timers
        // come due before measuring starts.
        host.RunFrames(120);
    }

    /// <summary>Loaded = false measures the bare engine frame, to read the timers' share.</summary>
    [Benchmark]
    public long Frame()
    {
        host.RunFrame();
        return fired;
    }
}
