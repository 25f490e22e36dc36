/*
 * Exercises the scene and asset helpers: searches through transform trees, the reference
 * collector, object pools, the dynamic loader, texture composition and shader property blocks. The
 * tests build small object trees or write template files through the fixture, then check results
 * together with the captured log. Pools and loaders work over a shared asset store, so an asset
 * loaded through one loader can be found by another.
 */
using Engine.Content;
using Engine.Rendering;
using Engine.Scene;
using TesselCore.Assets;
using TesselCore.Utils;

namespace TesselCore.Tests.Assets;

public sealed class SceneUtilityTests : IDisposable
{
    private readonly AssetFixture fx = new();

    public void Dispose() => fx.Dispose();

    private static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    [Fact]
    public void Depth_first_takes_the_first_subtree_and_breadth_first_the_shallower_match()
    {
        // "target" sits three levels down under "a" and two levels down under "b". Depth first
        // finishes the "a" branch before looking at "b" and finds the deep one; breadth first
        // reaches the second level first and finds the shallow one.
        var root = new SceneObject("root");
        var deep = Child(Child(Child(root, "a"), "a1"), "target");
        deep.AddComponent<SpriteRenderer>();
        var shallow = Child(Child(root, "b"), "target");
        shallow.AddComponent<SpriteRenderer>();

        Assert.Same(deep, TransformSearchUtil.FindChildComponent<SpriteRenderer>(root.Transform, "target")!.SceneObject);
        Assert.Same(shallow, TransformSearchUtil.FindChildComponentBreadthFirst<SpriteRenderer>(root.Transform, "target")!.SceneObject);
        // The starting transform is a candidate too, so searching for its own name returns it.
        Assert.Same(root.Transform, TransformSearchUtil.FindChildComponent<Transform>(root.Transform, "root"));
        Assert.Same(root.Transform, TransformSearchUtil.FindChildComponentBreadthFirst<Transform>(root.Transform, "root"));
        Assert.Empty(fx.Log.Errors);
    }

    [Fact]
    public void Misses_are_logged_and_path_searches_can_stay_quiet()
    {
        var root = new SceneObject("root");
        Child(Child(root, "a"), "b");

        Assert.Null(TransformSearchUtil.FindChildComponent<SpriteRenderer>(root.Transform, "none"));
        Assert.Null(TransformSearchUtil.FindChildComponent<SpriteRenderer>(root.Transform, "b"));
        // The two misses log different errors: no transform named "none" exists, while "b" exists
        // but has no SpriteRenderer.
        Assert.Equal(new[] { "Cann't find child transform none in root", "Component is null, type = SpriteRenderer" }, fx.Log.Errors);

        Assert.Null(TransformSearchUtil.FindComponentAtPath<SpriteRenderer>(root.Transform, "a/none", false));
        Assert.Null(TransformSearchUtil.FindComponentAtPath<SpriteRenderer>(root.Transform, "a/b", false));
        // The count is still the two errors from the searches above, so passing false silences
        // both a missing path and a missing component.
        Assert.Equal(2, fx.Log.Errors.Count);
        Assert.NotNull(TransformSearchUtil.FindComponentAtPath<Transform>(root.Transform, "a/b", true));
    }

    [Fact]
    public void The_nearest_ancestors_component_is_found()
    {
        var root = new SceneObject("root");
        var mid = Child(root, "mid");
        var renderer = mid.AddComponent<SpriteRenderer>();
        var leaf = Child(Child(mid, "x"), "leaf");

        // The search climbs from leaf through x to mid. It does not look downwards, so starting at
        // root finds nothing although its child has the component, and a null start gives null.
        Assert.Same(renderer, TransformSearchUtil.GetComponentInSelfOrParents<SpriteRenderer>(leaf.Transform));
        Assert.Null(TransformSearchUtil.GetComponentInSelfOrParents<SpriteRenderer>(root.Transform));
        Assert.Null(TransformSearchUtil.GetComponentInSelfOrParents<SpriteRenderer>(null));
    }

    [Fact]
    public void The_reference_collector_answers_from_its_data()
    {
        var obj = new SceneObject("refs");
        // The object stays inactive until its data is filled, so the entry is already there when
        // the collector becomes active.
        obj.SetActive(false);
        var collector = obj.AddComponent<ReferenceCollectorMB>();
        collector.data.Add(new ReferenceCollectorData { key = "icon", obj = obj });
        obj.SetActive(true);

        Assert.Same(obj, collector.Get<SceneObject>("icon"));
        // The key exists but holds a SceneObject, so asking for another type gives null and not a
        // cast error.
        Assert.Null(collector.Get<Texture>("icon"));
        Assert.Null(collector.Get("none"));
    }

    [Fact]
    public void A_pool_reuses_a_released_copy_and_drops_copies_destroyed_from_outside()
    {
        fx.Write("Prefab/fx/coin.template.json", "{\"name\":\"coin\"}");
        var events = new List<string>();
        var recycle = new SceneObject("recycle");
        var pool = new SceneObjectPool();
        pool.Init(new DynamicAssetLoader(), "Prefab/fx/coin", recycle.Transform, null);
        pool.SetCallbacks(_ => events.Add("create"), _ => events.Add("get"), _ => events.Add("release"));

        var first = pool.Get()!;
        pool.Release(first);
        var again = pool.Get()!;
        Assert.Same(first, again);
        // A reused copy raises "get" again but not "create", so one-time setup belongs in the
        // create callback and per-use resets in the other two.
        Assert.Equal(new[] { "create", "get", "release", "get" }, events);
        Assert.True(again.ActiveSelf);

        var second = pool.Get()!;
        Assert.Equal(2, pool.TotalCount);
        // An object the pool did not make is ignored. Both copies are in use here, so a free count
        // above 0 would mean the stranger had been taken in.
        pool.Release(new SceneObject("stranger"));
        Assert.Equal(0, pool.FreeCount);

        // The copy is destroyed behind the pool's back while in use. ReleaseAll must skip and
        // forget it, taking the total from 2 to 1, or a later Get could hand out a dead object.
        EngineObject.DestroyImmediate(second);
        pool.ReleaseAll();
        Assert.Equal(1, pool.TotalCount);
        Assert.Equal(1, pool.FreeCount);
        // Released copies are parked under the recycle transform and switched off, which is why
        // Get has to activate them again.
        Assert.Same(recycle.Transform, again.Transform.Parent);
        Assert.False(again.ActiveSelf);
    }

    [Fact]
    public void Pools_by_path_are_made_once_and_release_finds_the_owner()
    {
        fx.Write("Prefab/fx/coin.template.json", "{\"name\":\"coin\"}");
        fx.Write("Prefab/fx/gem.template.json", "{\"name\":\"gem\"}");
        using var mgr = new SceneObjectPoolMgr();
        var coin = mgr.Get("Prefab/fx/coin")!;
        var gem = mgr.Get("Prefab/fx/gem")!;
        // Release gets only the object, so the manager must find the owning pool itself. Getting
        // the same gem back shows that it went to the right one.
        mgr.Release(gem);
        Assert.Equal((2, 1, 1), (mgr.TotalCount, mgr.FreeCount, mgr.UsedCount));
        Assert.Same(gem, mgr.Get("Prefab/fx/gem"));
        // Removing a pool also destroys copies still in use: coin was never released. Its state is
        // checked only after a frame has run.
        mgr.RemovePool("Prefab/fx/coin");
        fx.Host.RunFrames(1);
        Assert.False(coin.IsAlive);
    }

    [Fact]
    public void A_dynamic_loader_answers_permanent_then_cached_and_keeps_its_synchronous_loads()
    {
        fx.Write("Prefab/fx/coin.template.json", "{\"name\":\"coin\"}");
        var first = new DynamicAssetLoader();
        var template = first.SyncLoadTemplate("Prefab/fx/coin");
        // Releasing and disposing the loader does not drop the template, because synchronous loads
        // are stored as permanent assets.
        first.Release();
        first.Dispose();

        var second = new DynamicAssetLoader();
        SceneObject? copy = null;
        second.LoadInstance("Prefab/fx/coin", o => copy = o, false);
        // No frame has run, so the callback must have been called inside LoadInstance, answered
        // from the permanent store.
        Assert.NotNull(copy);
        Assert.Equal("coin(Clone)", copy!.Name);
        Assert.Same(template, second.GetPermanentAsset<SceneTemplate>("Prefab/fx/coin"));
        // An answer from the permanent store is not recorded as a load of this loader.
        Assert.Empty(second.LoadedPaths);

        Assert.Null(second.SyncLoadTexture("Texture/none"));
        // A failed synchronous load is remembered as well, so this returns true although the
        // texture does not exist.
        Assert.True(ResMgr.Instance.HasPermanentAsset("Texture/none"));
    }

    /// <summary>
    /// The result is 512 by 512 pixels, or 128 by 128 blocks of 4 by 4 pixels. That makes 16384
    /// blocks: 131072 bytes at 8 bytes a block and 262144 at 16.
    /// </summary>
    [Theory]
    [InlineData(TextureFormat.DXT1, 8, 131072)]
    [InlineData(TextureFormat.DXT5, 16, 262144)]
    public void Two_compressed_textures_compose_into_quadrants(TextureFormat format, int blockBytes, int total)
    {
        var a = Filled(256, format, blockBytes, 1);
        var b = Filled(128, format, blockBytes, 2);

        var result = TextureRawUtil.Compose(a, b)!;

        Assert.Equal(total, result.UploadedBytes);
        Assert.False(result.IsReadable);
        Assert.Equal(512, result.Width);
        Assert.Equal(format, result.Format);
    }

    [Fact]
    public void The_quadrants_hold_the_right_blocks()
    {
        var raw = new byte[128 * 128 * 8];
        var a = Filled(256, TextureFormat.DXT1, 8, 1).GetRawTextureData();
        var b = Filled(128, TextureFormat.DXT1, 8, 2).GetRawTextureData();
        TextureRawUtil.CopyBlocks(a, raw, 0, 0, 256, 4, 8, 512);
        // Offsets and sizes are in pixels and are divided by the block size of 4. The 256 texture
        // fills blocks 0 to 63 each way, and the 128 texture placed at 384 fills blocks 96 to 127.
        TextureRawUtil.CopyBlocks(b, raw, 384, 384, 128, 4, 8, 512);
        Assert.Equal(1, raw[0]);
        Assert.Equal(1, raw[((63 * 128) + 63) * 8]);
        // Block (64, 64) lies just past the first texture and before the second, so it must keep
        // the zero of the new array. A wrong row stride would put data here or miss the corners
        // checked around it.
        Assert.Equal(0, raw[((64 * 128) + 64) * 8]);
        Assert.Equal(2, raw[((127 * 128) + 127) * 8]);
        // Uncompressed textures have no blocks to copy, so Compose logs a message and returns
        // null.
        Assert.Null(TextureRawUtil.Compose(new Texture(4, 4), new Texture(4, 4)));
        Assert.Contains("Not supported.", fx.Log.Infos);
    }

    [Fact]
    public void A_property_block_is_filled_and_applied_to_the_renderer()
    {
        var renderer = new SceneObject("r").AddComponent<SpriteRenderer>();
        // With null passed for the block, the helper supplies one, lets the callback fill it,
        // applies it to the renderer and returns it for reuse.
        var block = ShaderUtil.SetPropertyBlock(renderer, null, (_, b) => b.SetFloat(ShaderPropertyIds.Slider, 0.5f));
        Assert.Same(block, renderer.PropertyBlock);
        Assert.Equal(0.5f, block.GetFloat(ShaderPropertyIds.Slider));
        ShaderUtil.ClearPropertyBlock(block);
        Assert.True(block.IsEmpty);
    }

    /// <summary>
    /// The data length must match the format: a 256 DXT1 texture has 64 by 64 blocks of 8 bytes,
    /// which is 32768 bytes. With one value in every byte, any byte of the result shows which
    /// source it came from.
    /// </summary>
    private static CompressedTexture Filled(int size, TextureFormat format, int blockBytes, byte value)
    {
        var texture = new CompressedTexture(size, size, format);
        texture.LoadRawTextureData(Enumerable.Repeat(value, size / 4 * (size / 4) * blockBytes).ToArray());
        return texture;
    }
}
