/*
 * Measures one update of a tween manager that holds a constant load. Setup resets the static
 * manager, starts 400 value tweens, 50 vector tweens, 25 paths and 25 sequences that loop without
 * end, and advances them 120 steps before measuring. The callbacks write to two shared fields, and
 * Frame returns one of them so the work has a visible result.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tween;

namespace Bench.Tween;

/// <summary>One frame of 500 running tweens (values, vectors, paths and sequences, all endless).</summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    private float sink;
    /// <summary>
    /// Shared by the vector tweens and the paths, so the last one updated in a frame decides its
    /// value.
    /// </summary>
    private Vector3 point;

    [GlobalSetup]
    public void Setup()
    {
        TweenManager.Reset();
        TweenManager.Init(1024, 1024);
        // Applies to the tweens below that set no ease of their own.
        TweenManager.DefaultEase = Ease.Linear;
        Action<float> setFloat = v => sink += v;
        Action<Vector3> setPoint = v => point = v;
        Func<Vector3> getPoint = () => point;
        Action onUpdate = () => sink += 1f;
        var eases = Enum.GetValues<Ease>();
        for (int i = 0; i < 400; i++)
        {
            // Durations run from 0.5 to 4.5 s and the eases are taken in turn, so the tweens do
            // not turn round together.
            TweenManager.Value(0f, 1f, 0.5f + (i % 5), setFloat)
                .SetEase(eases[i % eases.Length]).SetLoops(-1, LoopType.Yoyo).OnUpdate(onUpdate);
        }

        for (int i = 0; i < 50; i++)
        {
            TweenManager.To(getPoint, setPoint, new Vector3(i, 1, 0), 1f + (i % 3)).SetLoops(-1, LoopType.Yoyo);
        }

        for (int i = 0; i < 25; i++)
        {
            TweenManager.Path(getPoint, setPoint, [new Vector3(1, 1, 0), new Vector3(2, 0, 0), new Vector3(3, 1, 0)], 2f, PathType.CatmullRom)
                .SetLoops(-1, LoopType.Yoyo);
        }

        for (int i = 0; i < 25; i++)
        {
            TweenManager.Sequence()
                .Append(TweenManager.Value(0f, 1f, 0.3f, setFloat))
                .AppendCallback(onUpdate)
                .Append(TweenManager.Value(1f, 0f, 0.3f, setFloat))
                .SetLoops(-1);
        }

        // 120 steps of 0.016 s make 1.92 s, enough for each 0.6 s sequence to loop three times.
        for (int i = 0; i < 120; i++)
        {
            TweenManager.Update(0.016f, 0.016f);
        }
    }

    /// <summary>
    /// The manager is static, so its endless tweens would otherwise outlive this benchmark.
    /// </summary>
    [GlobalCleanup]
    public void Cleanup() => TweenManager.Reset();

    [Benchmark]
    public float Frame()
    {
        TweenManager.Update(0.016f, 0.016f);
        return sink;
    }
}
