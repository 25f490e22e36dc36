using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using Tween;

namespace Bench.Tween;

/// <summary>
/// A burst of 100 coins, each on a curved path with a turn, played to its end (48 frames): what one burst costs once
/// the pools are warm. Recycled: the tweens go back to the pool and only handles are kept; kept: every tween is new.
/// </summary>
[MemoryDiagnoser]
public class CoinBurstBenchmarks
{
    private const int Coins = 100;
    private readonly Transform[] coins = new Transform[Coins];

    [Params(true, false)]
    public bool Recycled { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.CreateHeadless(new ManualClock(1.0 / 60.0));
        TweenManager.Reset();
        TweenManager.Init(1024, 64);
        for (var i = 0; i < Coins; i++)
        {
            coins[i] = new SceneObject("coin" + i).Transform;
        }

        Burst();
    }

    [GlobalCleanup]
    public void Cleanup() => TweenManager.Reset();

    [Benchmark]
    public int Burst()
    {
        for (var i = 0; i < Coins; i++)
        {
            var coin = coins[i];
            coin.Position = Vector3.Zero;
            var x = (i % 10) - 4.5f;
            var path = coin.PathTo([new Vector3(x, 2f, 0f), new Vector3(x * 0.5f, 4f, 0f), new Vector3(2f, 6f, 0f)], 0.8f, PathType.CatmullRom).SetEase(Ease.OutQuad);
            var turn = coin.RotateZTo(360f, 0.8f);
            if (Recycled)
            {
                path.Recycle();
                turn.Recycle();
            }
        }

        for (var f = 0; f < 48; f++)
        {
            TweenManager.Update(1f / 60f, 1f / 60f);
        }

        return TweenManager.TotalActive;
    }
}
