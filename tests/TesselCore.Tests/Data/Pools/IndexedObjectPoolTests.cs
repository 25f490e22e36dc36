/*
 * Exercises IndexedObjectPool, which makes new entries from a template scene object and keeps
 * released ones for reuse. Entry logs its hooks, so a test can see which ran and in what order.
 * The fixture's frames matter, since objects the pool destroys are checked after a frame has run.
 */
using Engine.Scene;
using TesselCore.Data.Pools;

namespace TesselCore.Tests.Data.Pools;

public sealed class IndexedObjectPoolTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the engine exists before the scene objects below
    /// are created.
    /// </summary>
    private readonly EngineFixture engine = new(withHolder: false);
    private readonly SceneObject parent = new("parent");
    private readonly SceneObject releaseRoot = new("released");
    private readonly SceneObject template = new("drop");

    public IndexedObjectPoolTests()
    {
        // The pool is expected to place new entries under the template's own parent.
        template.Transform.SetParent(parent.Transform, false);
    }

    public void Dispose() => engine.Dispose();

    public sealed class Entry : PooledEntry
    {
        public List<string> Hooks { get; } = new();

        protected override void OnCreate() => Hooks.Add("create");

        protected override void OnGet() => Hooks.Add("get");

        protected override void OnRelease() => Hooks.Add("release");

        protected override void OnDispose() => Hooks.Add("dispose");
    }

    [Fact]
    public void Get_release_get_reuses_the_entry()
    {
        var pool = new IndexedObjectPool<Entry>(template, releaseRoot.Transform);

        var first = pool.Get();
        Assert.Same(parent.Transform, first.sceneObject.Transform.Parent);
        Assert.NotSame(template, first.sceneObject);

        pool.Release(first);
        Assert.False(first.sceneObject.ActiveSelf);
        Assert.Same(releaseRoot.Transform, first.sceneObject.Transform.Parent);
        Assert.Equal((1, 1, 0), (pool.CountAll, pool.CountInactive, pool.CountActive));

        var again = pool.Get();
        Assert.Same(first, again);
        Assert.True(again.sceneObject.ActiveSelf && again.IsInUse);
        Assert.Equal((1, 0, 1), (pool.CountAll, pool.CountInactive, pool.CountActive));
        // The create hook runs once; the second Get reuses the entry and adds another get.
        Assert.Equal(new[] { "create", "get", "release", "get" }, again.Hooks);
    }

    [Fact]
    public void Entries_destroyed_elsewhere_are_dropped_and_foreign_entries_ignored()
    {
        var pool = new IndexedObjectPool<Entry>(template);
        var a = pool.Get();
        var b = pool.Get();
        // This entry did not come from Get, so releasing it must leave the counts at 2 and 0.
        pool.Release(new Entry { sceneObject = new SceneObject("foreign") });
        Assert.Equal((2, 0), (pool.CountAll, pool.CountInactive));

        // Here b is destroyed behind the pool's back while in use; by the end of the next Get it
        // no longer counts.
        EngineObject.DestroyImmediate(b.sceneObject);
        pool.Release(a);
        var next = pool.Get();

        Assert.Same(a, next);
        Assert.Equal(1, pool.CountAll);
    }

    [Fact]
    public void Clear_inactive_destroys_only_free_entries_and_release_all_frees_the_rest()
    {
        var pool = new IndexedObjectPool<Entry>(template);
        var kept = pool.Get();
        var freed = pool.Get();
        pool.Release(freed);

        pool.ClearInactive();
        // A frame passes first, so a destroy put off to the frame's end has taken effect.
        engine.Host.RunFrames(1);
        Assert.False(freed.sceneObject.IsAlive);
        Assert.Contains("dispose", freed.Hooks);
        Assert.Equal((1, 1), (pool.CountAll, pool.CountActive));

        pool.ReleaseAll();
        Assert.False(kept.IsInUse);
        Assert.Equal(0, pool.CountActive);

        pool.Clear();
        engine.Host.RunFrames(1);
        Assert.False(kept.sceneObject.IsAlive);
        Assert.Equal(0, pool.CountAll);
    }
}
