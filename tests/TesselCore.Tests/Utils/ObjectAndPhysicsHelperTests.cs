/*
 * Checks the scene object, audio, collider and physics query helpers against a headless engine
 * that each test gets afresh through EngineFixture. Most physics tests place boxes with the Box
 * helper and compare the answers with distances worked out by hand. FlatCamera stands between
 * pointer and world, so pointer tests can use simple coordinates.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Host;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Scene;
using TesselCore.Utils;

namespace TesselCore.Tests.Utils;

public sealed class ObjectAndPhysicsHelperTests : IDisposable
{
    private readonly EngineFixture engine = new(withHolder: false);

    public void Dispose() => engine.Dispose();

    private sealed class FlatCamera : IScreenToWorld
    {
        /// <summary>
        /// 100 screen units make one world unit, so a pointer at 300 looks at x = 3.
        /// </summary>
        public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => screenPoint / 100f;
    }

    /// <summary>
    /// The size is left at its default, which the expected values below rely on being 1 by 1, so
    /// each face lies 0.5 from the centre.
    /// </summary>
    private static BoxCollider2D Box(string name, float x, float y, float z = 0f, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = new Vector3(x, y, z);
        return obj.AddComponent<BoxCollider2D>();
    }

    [Fact]
    public void Sorting_order_reaches_the_renderers_of_active_objects_only()
    {
        var root = new SceneObject("root");
        var own = root.AddComponent<SpriteRenderer>();
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform, false);
        var shape = child.AddComponent<ShapeRenderer>();
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(root.Transform, false);
        var hiddenRenderer = hidden.AddComponent<SpriteRenderer>();
        hidden.SetActive(false);

        // The same object comes back so that calls can be chained.
        Assert.Same(root, root.SetSortingOrder(7));

        Assert.Equal(7, own.SortingOrder);
        Assert.Equal(7, shape.SortingOrder);
        // The inactive child is passed over and keeps its 0.
        Assert.Equal(0, hiddenRenderer.SortingOrder);
    }

    [Fact]
    public void A_sprite_object_is_named_after_its_sprite_and_drawn_at_the_order()
    {
        var sprite = Sprite.Create(new Texture(100, 50));
        sprite.Name = "coin";

        var renderer = ObjectExt.CreateSpriteObject(sprite, 12);

        Assert.Equal("coin", renderer.SceneObject.Name);
        Assert.Same(sprite, renderer.Sprite);
        Assert.Equal(12, renderer.SortingOrder);
    }

    [Fact]
    public void Playback_time_counts_samples_of_the_clip()
    {
        var source = new SceneObject("audio").AddComponent<AudioSource>();
        // Without a clip there is no sample rate to divide by, and the answer is 0.
        Assert.Equal(0f, ObjectExt.GetPlaybackTime(source));

        source.Clip = new AudioClip("beep", 1, 1000, 4000);
        source.TimeSamples = 1500;

        // 1500 samples at 1000 per second are 1.5 s.
        Assert.Equal(1.5f, ObjectExt.GetPlaybackTime(source), 4);
    }

    [Fact]
    public void The_box_centre_follows_position_rotation_and_scale()
    {
        var box = Box("box", 1, 2);
        box.Offset = new Vector2(1, 0);
        box.Transform.LocalScale = new Vector3(2);
        box.Transform.LocalEulerZ = 90;

        // The offset (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2), then added to the
        // position (1, 2), giving (1, 4).
        var centre = BoxColliderUtil.GetWorldCenter(box.Transform, box);

        Assert.Equal(1f, centre.X, 4);
        Assert.Equal(4f, centre.Y, 4);
    }

    [Fact]
    public void The_closest_point_is_taken_at_the_given_pose()
    {
        var box = Box("box", 0, 0);

        // The box itself stands at the origin; the pose passed in replaces its own, so the right
        // face is at 10.5.
        var p = PhysicsUtil.ClosestPoint(new Vector3(12, 0.2f, 0), box, new Vector3(10, 0, 0), Quaternion.Identity);
        // Turned by 45 degrees, the box points a corner upwards, half a diagonal or about 0.707
        // from its centre.
        var turned = PhysicsUtil.ClosestPoint(new Vector3(10, 3, 0), box, new Vector3(10, 0, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4));

        Assert.Equal(10.5f, p.X, 4);
        Assert.Equal(0.2f, p.Y, 4);
        Assert.Equal(MathF.Sqrt(0.5f), turned.Y - 0f, 3);
        Assert.Equal(10f, turned.X, 3);
    }

    [Theory]
    [InlineData(300f, true)]
    [InlineData(360f, false)]
    public void The_pointer_is_over_an_object_only_when_it_is_in_front(float pointerX, bool over)
    {
        // The back box covers x from 2 to 4 and the front one from 3.1 to 4.1. At 3 only the back
        // box is hit; at 3.6 both are, and the one with the lower z wins.
        var back = Box("back", 3, 0, z: 5);
        back.Size = new Vector2(2, 2);
        Box("front", 3.6f, 0, z: 1);
        ((HeadlessBackend)engine.Host.Backend).PointerPosition = new Vector2(pointerX, 0);
        engine.Host.RunFrame();

        Assert.Equal(over, PhysicsUtil.IsPointerOver(new FlatCamera(), -1, back.SceneObject));
        var buffer = new RaycastHit2D[1];
        Assert.Equal(over, PhysicsUtil.IsPointerOverNonAlloc(buffer, new FlatCamera(), -1, back.SceneObject));
        // The buffer holds the hit even when the answer is false, because then it is the other
        // object that was found.
        Assert.NotNull(buffer[0].Collider);
    }

    /// <summary>
    /// The near face is at x = 4.5, so a radius of 0.5 stops the centre at 4.0. At height 0.8 the
    /// circle meets the corner (4.5, 0.5): 0.3 above it, it touches sqrt(0.16 - 0.09) = 0.2646
    /// before, at 4.2354. At 0.95 the gap of 0.45 exceeds the radius and it misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 1, 0, 10f, true, 4.0f)]
    [InlineData(0f, 0.5f, 1, 0, 3.9f, false, 0f)]
    [InlineData(0f, 0.5f, 0, 1, 10f, false, 0f)]
    [InlineData(0f, 0.0f, 1, 0, 10f, true, 4.5f)]
    [InlineData(0.8f, 0.4f, 1, 0, 10f, true, 4.2354f)]
    [InlineData(0.95f, 0.4f, 1, 0, 10f, false, 0f)]
    public void Circle_casts_stop_at_the_first_contact(float originY, float radius, float dx, float dy, float distance, bool hits, float at)
    {
        Box("box", 5, 0);
        var origin = new Vector2(0, originY);

        Assert.Equal(hits, PhysicsUtil.CircleCast(origin, radius, new Vector2(dx, dy), distance, -1));
        var buffer = new RaycastHit2D[4];
        var n = PhysicsUtil.CircleCastAll(origin, radius, new Vector2(dx, dy), buffer, distance, -1);
        Assert.Equal(hits ? 1 : 0, n);
        if (hits)
        {
            Assert.Equal(at, buffer[0].Distance, 2);
        }
    }

    [Fact]
    public void Circle_cast_all_sorts_by_distance_and_honours_the_mask()
    {
        // The far box is created first, so the order checked below must come from sorting by
        // distance.
        var far = Box("far", 9, 0);
        var near = Box("near", 4, 0);
        Box("masked", 6, 0, layer: 5);
        var buffer = new RaycastHit2D[8];

        // The mask has every bit set except layer 5.
        var n = PhysicsUtil.CircleCastAll(new Vector2(0, 0), 0.25f, Vector2.UnitX, buffer, 100f, ~(1 << 5));

        Assert.Equal(2, n);
        Assert.Same(near, buffer[0].Collider);
        Assert.Same(far, buffer[1].Collider);
        // Three boxes lie on the path here, but the count is capped by the buffer's length.
        Assert.Equal(1, PhysicsUtil.CircleCastAll(new Vector2(0, 0), 0.25f, Vector2.UnitX, new RaycastHit2D[1], 100f, -1));
        // A cast of zero length still reports a box that the circle already overlaps.
        Assert.True(PhysicsUtil.CircleCast(new Vector2(4, 0), 0.25f, Vector2.UnitX, 0f, -1));
    }

    [Fact]
    public void An_isometric_object_keeps_half_its_sprite_and_places_its_floor_line()
    {
        var obj = new SceneObject("tree");
        obj.Transform.Position = new Vector3(2, 3, 1);
        obj.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(new Texture(100, 50));
        var iso = obj.AddComponent<IsometricStaticObject>();
        iso.FloorHeight = 0.1f;
        engine.Host.RunFrame();

        // The 100 by 50 texture is 1 by 0.5 units in the world, hence these halves.
        Assert.Equal(0.5f, iso.HalfWidth, 4);
        Assert.Equal(0.25f, iso.HalfHeight, 4);
        var (from, to) = iso.GetFloorLine();
        // The line lies at 3 - 0.25 + 0.1 = 2.85, the sprite's bottom edge raised by FloorHeight,
        // and spans 2 - 0.5 to 2 + 0.5 at the object's own depth.
        Assert.Equal(new Vector3(1.5f, 2.85f, 1), from);
        Assert.Equal(new Vector3(2.5f, 2.85f, 1), to);
    }
}
