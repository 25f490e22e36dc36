/*
 * Checks that a spawn pool reuses released copies, and that destroying many roots in one frame
 * keeps the remaining ones in order.
 */
using Engine.Host;
using Engine.Scene;

namespace Engine.Tests.Scene;

public sealed class SpawnPoolTests
{
    [Fact]
    public void A_released_copy_is_handed_out_again_active_instead_of_a_new_one()
    {
        var host = EngineHost.CreateHeadless();
        var original = new SceneObject("coin");
        var pool = new SpawnPool(original);
        var parent = new SceneObject("fly").Transform;
        var a = pool.Get(parent);
        var b = pool.Get(parent);
        Assert.NotSame(a, b);
        // Release succeeds once per handed-out copy: a second release, or releasing the original,
        // which the pool did not hand out, returns false.
        Assert.True(pool.Release(a));
        Assert.False(pool.Release(a));
        Assert.False(pool.Release(original));
        Assert.False(a.ActiveSelf);
        host.RunFrame();
        Assert.Same(a, pool.Get(parent));
        Assert.True(a.ActiveInHierarchy);
        Assert.Same(parent, a.Transform.Parent);
        // Copy a is out again and b was never released, so two are in use and none idle.
        Assert.Equal(2, pool.InUseCount);
        Assert.Equal(0, pool.IdleCount);
    }

    [Fact]
    public void Destroying_many_roots_in_one_frame_leaves_the_others_in_order()
    {
        var host = EngineHost.CreateHeadless();
        var objects = Enumerable.Range(0, 50).Select(i => new SceneObject("o" + i)).ToList();
        foreach (var o in objects.Where((_, i) => i % 2 == 0))
        {
            EngineObject.Destroy(o);
        }

        host.RunFrame();
        var roots = new List<SceneObject>();
        SceneObject.GetRootObjects(roots);
        // Even numbers were destroyed, so o1, o3 up to o49 must remain in creation order; the
        // prefix filter skips unrelated roots.
        Assert.Equal(objects.Where((_, i) => i % 2 == 1).Select(o => o.Name), roots.Select(r => r.Name).Where(n => n.StartsWith('o')));
    }
}
