/*
 * Checks that a handle stays tied to one use of a pooled tween, and that recycled transform tweens
 * allocate nothing once the pools are warm. Frames, from the base class, advances the tweens.
 */
using System.Numerics;
using Engine.Host;
using Engine.Scene;

namespace Tween.Tests;

[Collection(TweenManagerCollection.Name)]
public class HandleTests : TweenTestBase
{
    [Fact]
    public void A_handle_reads_its_tween_until_it_is_recycled_and_inactive_after_even_when_the_pool_reuses_it()
    {
        float seen = 0f;
        var first = TweenManager.Value(0f, 1f, 0.5f, v => seen = v);
        var handle = first.Recycle();
        Assert.True(handle.IsActive);
        Assert.True(handle.IsPlaying);
        Frames(10);
        Assert.Equal(1f, seen);
        Assert.False(handle.IsActive);

        var next = TweenManager.Value(0f, 1f, 5f, _ => { });
        // The pool hands out the same object again, so a handle that compared only the reference
        // would come alive here, and its Kill would end a stranger's tween.
        Assert.Same(first, next);
        Assert.True(next.IsActive);
        Assert.False(handle.IsActive);
        handle.Kill(true);
        Assert.True(next.IsActive);
        Assert.False(TweenHandle.None.IsActive);
    }

    [Fact]
    public void A_warm_burst_of_transform_paths_and_turns_allocates_nothing()
    {
        EngineHost.CreateHeadless();
        var coins = Enumerable.Range(0, 100).Select(i => new SceneObject("coin" + i).Transform).ToArray();
        void Burst()
        {
            foreach (var coin in coins)
            {
                coin.PathTo([new Vector3(1f, 2f, 0f), new Vector3(0f, 4f, 0f), new Vector3(2f, 6f, 0f)], 0.8f, PathType.CatmullRom).Recycle();
                coin.RotateZTo(360f, 0.8f).Recycle();
            }

            Frames(10);
        }

        // The first burst fills the pools and does the one-time work, so only the second is
        // measured. Passing the points as a new array would allocate on each call and fail the
        // count.
        Burst();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Burst();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new Vector3(2f, 6f, 0f), coins[0].Position);
        Assert.Equal(0, TweenManager.TotalActive);
    }
}
