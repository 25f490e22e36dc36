/*
 * Checks the pool's callbacks, its last-in-first-out reuse and its three counters, of which
 * InUseCount is CreatedCount minus FreeCount.
 */
using TesselCore.Core;

namespace TesselCore.Tests.Core;

public sealed class ObjectPoolTests
{
    private sealed class Item
    {
        public int Gets;
    }

    [Fact]
    public void The_first_get_creates_then_prepares_and_released_objects_come_back_last_in_first_out()
    {
        var calls = new List<string>();
        var pool = new ObjectPool<Item>(_ => calls.Add("new"), i => { i.Gets++; calls.Add("get"); }, _ => calls.Add("release"));

        var a = pool.Get();
        Assert.Equal(new[] { "new", "get" }, calls);
        Assert.Equal((1, 0, 1), (pool.CreatedCount, pool.FreeCount, pool.InUseCount));

        var b = pool.Get();
        pool.Release(a);
        pool.Release(b);
        calls.Clear();

        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
        Assert.Equal(new[] { "get", "get" }, calls);
        // The get callback runs on reuse as well as after creation, so state can be prepared there
        // each time.
        Assert.Equal(2, a.Gets);
        Assert.Equal(2, pool.CreatedCount);
    }

    [Fact]
    public void Releasing_the_last_released_object_again_is_logged_and_ignored()
    {
        using var log = new LogCapture();
        var releases = 0;
        var pool = new ObjectPool<Item>(null, _ => releases++);
        var a = pool.Get();

        pool.Release(a);
        // Were this accepted, the object would be in the free list twice and two later callers
        // could receive the same one.
        pool.Release(a);

        Assert.Equal(1, pool.FreeCount);
        Assert.Equal(1, releases);
        Assert.Equal(new[] { "[ObjectPool]Error: Trying to destroy object that is already released to pool!" }, log.Errors);
    }

    [Fact]
    public void Clear_drops_free_objects_so_they_count_as_in_use()
    {
        var pool = new ObjectPool<Item>();
        pool.Release(pool.Get());

        pool.Clear();

        // The object was released before Clear, yet it counts as in use: 1 created minus 0 free.
        // The next Get has to create a second one.
        Assert.Equal((1, 0, 1), (pool.CreatedCount, pool.FreeCount, pool.InUseCount));
        pool.Get();
        Assert.Equal(2, pool.CreatedCount);
    }
}
