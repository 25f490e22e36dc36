/*
 * Checks which tweens return to the pools, how capacity limits them, and that warm pools and
 * running tweens allocate nothing. The pools are static and the tests compare exact counts, so
 * each test relies on starting with empty pools.
 */
using System.Numerics;

namespace Tween.Tests;

[Collection(TweenManagerCollection.Name)]
public class PoolingTests : TweenTestBase
{
    [Fact]
    public void Recyclable_tweens_are_reused_once_killed_and_others_never_are()
    {
        var kept = TweenManager.Value(0f, 1f, 1f, _ => { });
        // Only a tween marked recyclable goes back when killed, so the count below is 1 and not 2.
        var recycled = TweenManager.Value(0f, 1f, 1f, _ => { }).SetRecyclable();
        kept.Kill();
        recycled.Kill();
        Assert.Equal(1, TweenManager.PooledCount);
        var next = TweenManager.Value(0f, 1f, 1f, _ => { });
        Assert.Same(recycled, next);
        Assert.True(next.IsActive);
        Assert.Equal(1, next.Loops); // settings of the previous use are gone
        Assert.False(kept.IsActive);
    }

    [Fact]
    public void Killed_sequence_hands_recyclable_children_back_and_the_pools_stop_at_capacity()
    {
        TweenManager.SetCapacity(2, 1);
        // The default must be set before the tweens are created for the children to be recyclable.
        TweenManager.DefaultRecyclable = true;
        var seq = TweenManager.Sequence()
            .Append(TweenManager.Value(0f, 1f, 1f, _ => { }))
            .Append(TweenManager.Value(0f, 1f, 1f, _ => { }))
            .Append(TweenManager.Value(0f, 1f, 1f, _ => { }));
        Frames(1);
        seq.Kill();
        // The third child finds the tweener pool full at 2 and is dropped.
        Assert.Equal(3, TweenManager.PooledCount); // 2 tweeners + 1 sequence
    }

    [Fact]
    public void Prewarmed_tweeners_start_without_allocating_and_the_pool_stops_at_capacity()
    {
        // The static lambdas capture nothing and are created before the measurement, with the
        // owner passed as an argument, so no closure is counted.
        Func<object, Vector2> get = static _ => Vector2.Zero;
        Action<object, Vector2> set = static (_, _) => { };
        var owner = new object();
        TweenManager.Prewarm<Vector2Tweener>(8);
        // Prewarming fills the pool up to the number and does not add to it: the second call
        // leaves 8, not 16.
        TweenManager.Prewarm<Vector2Tweener>(8);
        Assert.Equal(8, TweenManager.PooledCount);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 8; i++)
        {
            TweenManager.To(owner, get, set, Vector2.One, 1f).Recycle();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, TweenManager.PooledCount);

        TweenManager.SetCapacity(3, 1);
        TweenManager.Prewarm<FloatTweener>(10);
        Assert.Equal(3, TweenManager.PooledCount);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        // Leaves room for the 300 single tweens plus two in each of the 50 sequences, 400 in all.
        TweenManager.SetCapacity(600, 50);
        float sink = 0f;
        Action<float> setter = v => sink += v;
        for (int i = 0; i < 300; i++)
        {
            // Endless loops keep the tweens alive for the whole run, and durations of 1 to 7 s
            // spread their turns over different frames.
            TweenManager.Value(0f, 1f, 1f + (i % 7), setter).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).OnUpdate(() => { });
        }

        for (int i = 0; i < 50; i++)
        {
            TweenManager.Sequence()
                .Append(TweenManager.Value(0f, 1f, 0.5f, setter))
                .AppendCallback(() => { })
                .Append(TweenManager.Value(1f, 0f, 0.5f, setter))
                .SetLoops(-1);
        }

        // Start-up work happens in these frames, outside the count. The 500 measured ones last 8
        // s, so even the 7 s tweens pass a loop end.
        Frames(10, 0.016f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(500, 0.016f);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
        // Shows that the setters really ran, since idle tweens would also allocate nothing.
        Assert.NotEqual(0f, sink);
    }
}
