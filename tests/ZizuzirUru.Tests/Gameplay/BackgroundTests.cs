/*
 * Checks the world's background and its entities against the real assets. The constructor points
 * the content path at the repository and registers the loaders, a test then creates a GpWorld, and
 * frames are run so that a saved background id takes effect. The thumbnail test needs no world: it
 * decodes the PNG files itself and compares colours at matching relative points. The entity test
 * covers the rule of one component per type.
 */
using System.Numerics;
using Engine.Host;
using Engine.Rendering;
using Skeleton;
using TesselCore.UI;
using ZizuzirUru.Config;
using ZizuzirUru.Gameplay.World;
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Tests.UIBindings;

namespace ZizuzirUru.Tests.Gameplay;

public sealed class BackgroundTests : IDisposable
{
    private readonly RewardRoadFixture fx = new();
    private GpWorld? world;

    public BackgroundTests()
    {
        // Both the path and the loaders have to be in place before GpWorld.Create, which loads its
        // pictures and skeletons through them.
        Application.ContentPathOverride = Path.Combine(RepoPaths.Root, "assets");
        RenderSystem.RegisterLoaders();
        SkeletonAssets.RegisterLoader();
    }

    public void Dispose()
    {
        world?.Dispose();
        // One frame runs while the host and the content path still exist, so work that disposal
        // leaves to the next frame is done before the fixture goes.
        fx.Engine.Host.RunFrames(1);
        Application.ContentPathOverride = null;
        fx.Dispose();
    }

    [Fact]
    public void The_background_shows_the_saved_picture_and_a_change_of_id_replaces_the_animated_layer_just_above_it()
    {
        // Saved before the world is created, so the first picture comes from the store and not
        // from a change message.
        fx.Store.SetBgId(1);
        world = GpWorld.Create();
        fx.Engine.Host.RunFrames(2);
        var bg = world.background!;
        // OrthographicSize is half the height of the view, so its negative puts this node at the
        // bottom edge of a view centred on zero.
        Assert.Equal(new Vector3(0f, -CameraMgr.Instance.mainCamera!.OrthographicSize, 0f), bg.down!.LocalPosition);
        Assert.Equal(3, bg.MoneySpots.Count);
        Assert.NotNull(bg.background!.Sprite);
        // Held on to so that the old layer can be checked after the field points to its
        // replacement.
        var first = bg.animTransform!;
        Assert.Same(bg.background.Transform.Parent, first.Parent);

        // Opened after the first picture is up, so the destroy message found below belongs to the
        // change of id.
        using var log = new TestSupport.LogCapture();
        fx.Store.SetBgId(2);
        fx.Engine.Host.RunFrames(1);

        Assert.False(first.SceneObject.IsAlive);
        Assert.Contains(log.Texts, t => t.StartsWith("销毁物体:", StringComparison.Ordinal));
        Assert.Equal(new Vector3(0f, -8f, 0f), bg.animTransform!.LocalPosition);
        Assert.Equal("bg2", bg.animSkeleton!.Data!.Name);
        // One step above the still picture, so the animation is drawn over it.
        Assert.Equal(bg.background.SortingOrder + 1, bg.animSkeleton.SortingOrder);
        Assert.Equal("animation", bg.animSkeleton.State!.GetCurrent(0)!.Animation!.Name);
    }

    // The shop's thumbnail of each background and the picture that choosing it puts behind the block: the sky just
    // under the top and the snow bank at the bottom show the same colours, at the same relative heights.
    [Fact]
    public void Each_background_thumbnail_shows_the_sky_and_snow_of_the_picture_it_applies()
    {
        var ids = Newtonsoft.Json.Linq.JArray.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root, "content", "config", "ItemProps.json")))
            .Where(r => r.Value<int>("itemType") == (int)GobjectType.BackGround).Select(r => r.Value<int>("itemId")).Order().ToList();
        // Pins the list down: with no ids the loop below would compare nothing and still pass.
        Assert.Equal([1, 2, 3], ids);
        foreach (var id in ids)
        {
            var thumb = Picture("Atlas/bgIcon/img_background" + id);
            var applied = Picture("Atlas/bg/bg" + id);
            // Positions are fractions of width and height with y counted from the top row, so
            // pictures of different sizes can be compared.
            foreach (var (x, y) in new[] { (0.5, 0.08), (0.12, 0.92) })
            {
                var a = thumb.At(x, y);
                var b = applied.At(x, y);
                // Red, green and blue may each differ by up to 16 of 255, which leaves room for
                // scaling and compression between the two pictures.
                Assert.True(a.Zip(b).All(p => Math.Abs(p.First - p.Second) <= 16), $"background {id} at ({x}, {y}): thumbnail {string.Join(",", a)}, picture {string.Join(",", b)}");
            }
        }
    }

    private static PictureSample Picture(string path)
    {
        var rgba = PngCodec.Decode(File.ReadAllBytes(Path.Combine(RepoPaths.Root, "assets", path + ".png")), out var w, out var h);
        return new PictureSample(w, h, rgba);
    }

    private sealed record PictureSample(int W, int H, byte[] Rgba)
    {
        /// <summary>
        /// Four bytes a pixel, rows from the top. In a picture 200 wide and 100 high, (0.5, 0.08)
        /// is row 8, column 100, so the index is (8 * 200 + 100) * 4 = 6800. Both fractions must
        /// stay below 1: y = 1 would read past the last row. Alpha is left out.
        /// </summary>
        public int[] At(double x, double y)
        {
            var i = (((int)(y * H) * W) + (int)(x * W)) * 4;
            return [Rgba[i], Rgba[i + 1], Rgba[i + 2]];
        }
    }

    [Fact]
    public void The_entities_carry_their_types_and_an_entity_keeps_its_first_component_of_a_type()
    {
        world = GpWorld.Create();
        Assert.Equal((EntityType.StaticEny, EntityType.IceEny), (world.background!.EntityType, world.iceEny!.EntityType));

        var ice = world.iceEny;
        var first = new IceComponent();
        using var log = new TestSupport.LogCapture();
        Assert.True(ice.AddComponent(first));
        // A second component of a type is refused, not swapped in, and null is refused as well;
        // the caller learns of it from the result.
        Assert.False(ice.AddComponent(new IceComponent()));
        Assert.False(ice.AddComponent(null));
        Assert.Contains(log.Texts, t => t.Contains("[Entity] Entity is Exists Component:Ice", StringComparison.Ordinal));
        Assert.Same(first, ice.GetComponent(ComponentType.Ice));

        Assert.True(ice.RemoveComponent(ComponentType.Ice));
        // The first removal emptied the slot, so a repeat finds nothing and answers false without
        // throwing.
        Assert.False(ice.RemoveComponent(ComponentType.Ice));
        Assert.Null(ice.GetComponent(ComponentType.Ice));
    }
}
