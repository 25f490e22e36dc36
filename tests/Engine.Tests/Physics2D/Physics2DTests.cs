/*
 * Checks the 2D physics queries and the movement of bodies. Query tests place colliders with Box
 * and Circle and ask Physics or the collider about them straight away, with no frame in between,
 * so queries must see current transforms. Body tests advance the host, whose clock uses 0.02, and
 * compare the resulting motion with values worked out by hand.
 */
using System.Numerics;
using Engine.Host;
using Engine.Physics2D;
using Engine.Scene;
using Engine.Timing;
using Physics = Engine.Physics2D.Physics2D;

namespace Engine.Tests.Physics2D;

public sealed class Physics2DTests
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(new ManualClock(0.02));

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.99f, 0.49f, true)]
    [InlineData(1.01f, 0f, false)]
    [InlineData(0f, 0.51f, false)]
    public void A_box_overlaps_points_inside_its_scaled_size(float x, float y, bool inside)
    {
        // The size 1 by 0.5 is doubled by the scale, giving half extents of 1 and 0.5. Apart from
        // the centre, the cases lie 0.01 inside or outside those edges.
        var box = Box("b", new Vector2(0f, 0f), new Vector2(1f, 0.5f));
        box.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        Assert.Equal(inside, box.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void A_rotated_box_turns_its_shape()
    {
        var box = Box("b", Vector2.Zero, new Vector2(4f, 1f));
        Assert.True(box.OverlapPoint(new Vector2(1.5f, 0f)));

        // The quarter turn swaps the reach: 2 along X and 0.5 along Y become 0.5 and 2, so 1.5 on
        // X is now outside.
        box.Transform.LocalEulerZ = 90f;

        Assert.False(box.OverlapPoint(new Vector2(1.5f, 0f)));
        Assert.True(box.OverlapPoint(new Vector2(0f, 1.5f)));
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_with_point_normal_and_distance()
    {
        Box("far", new Vector2(10f, 0f), Vector2.One);
        // Created second, so taking the first collider made would give the wrong hit. Its left
        // edge is at 5 - 1 = 4, ahead of the far box's face at 9.5.
        var near = Circle("near", new Vector2(5f, 0f), 1f);

        var hit = Physics.Raycast(Vector2.Zero, new Vector2(1f, 0f));

        Assert.True(hit);
        Assert.Same(near, hit.Collider);
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Equal(new Vector2(4f, 0f), hit.Point);
        Assert.Equal(-1f, hit.Normal.X, 3);
        Assert.False(Physics.Raycast(Vector2.Zero, new Vector2(1f, 0f), 3.5f));
        Assert.False(Physics.Raycast(Vector2.Zero, new Vector2(0f, 1f)));
    }

    [Fact]
    public void Queries_respect_layer_masks_disabled_colliders_and_depth()
    {
        var back = Box("back", Vector2.Zero, new Vector2(4f, 4f));
        // Both boxes cover the origin, and the smaller Z wins an unmasked query: front at 0 beats
        // back at 5.
        back.Transform.Position = new Vector3(0f, 0f, 5f);
        var front = Box("front", Vector2.Zero, new Vector2(2f, 2f));
        front.SceneObject.Layer = LayerMask.NameToLayer("UI");

        Assert.Same(front, Physics.OverlapPoint(Vector2.Zero));
        Assert.Same(back, Physics.OverlapPoint(Vector2.Zero, LayerMask.GetMask("Default")));
        front.Enabled = false;
        Assert.Same(back, Physics.OverlapPoint(Vector2.Zero));
        back.SceneObject.SetActive(false);
        Assert.Null(Physics.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void A_screen_point_is_cast_through_the_camera_hook()
    {
        var target = Circle("target", new Vector2(3f, 4f), 0.5f);
        var camera = new PixelCamera(100f);

        Assert.Same(target, Physics.RaycastFromScreen(new Vector2(300f, 400f), camera).Collider);
        Assert.False(Physics.RaycastFromScreen(new Vector2(0f, 0f), camera));
    }

    [Fact]
    public void A_body_falls_under_gravity_at_fixed_steps_only()
    {
        var so = new SceneObject("drop");
        so.Transform.Position = new Vector3(0f, 10f, 0f);
        var body = so.AddComponent<Rigidbody2D>();

        _host.RunFrames(50);

        // Fifty steps of 0.02 make one second, hence -9.81. The drop range allows for the stepping
        // method: exact motion gives 4.905, while updating velocity before position gives about
        // 5.003.
        Assert.Equal(-9.81f, body.Velocity.Y, 2);
        Assert.InRange(so.Transform.Position.Y, 10f - 5.1f, 10f - 4.8f);

        Time.TimeScale = 0f;
        var y = so.Transform.Position.Y;
        _host.RunFrames(10);
        Assert.Equal(y, so.Transform.Position.Y);
    }

    [Fact]
    public void A_dynamic_circle_bounces_off_a_solid_box_and_ignores_triggers()
    {
        // The top of the ground is at -0.5 + 0.5 = 0, so a circle of radius 0.25 touches it with
        // its centre at 0.25. The lowest point is allowed 0.05 either way because motion advances
        // in steps.
        var ground = Box("ground", new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        ground.Bounciness = 0.5f;
        // This lies across the path between the start at 2 and the ground; a solid box here would
        // keep the circle from getting down to 0.25.
        Box("trigger", new Vector2(0f, 1f), new Vector2(20f, 0.2f)).IsTrigger = true;
        var so = new SceneObject("coin");
        so.Transform.Position = new Vector3(0f, 2f, 0f);
        so.AddComponent<CircleCollider2D>().Radius = 0.25f;
        var body = so.AddComponent<Rigidbody2D>();
        var lowest = float.MaxValue;
        var bounced = false;
        for (var i = 0; i < 100; i++)
        {
            _host.RunFrame();
            lowest = MathF.Min(lowest, so.Transform.Position.Y);
            bounced |= body.Velocity.Y > 1f;
        }

        Assert.True(bounced);
        Assert.InRange(lowest, 0.2f, 0.3f);
    }

    [Fact]
    public void Moving_the_transform_by_hand_teleports_the_body()
    {
        var so = new SceneObject("b");
        var body = so.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Velocity = new Vector2(1f, 0f);
        _host.RunFrames(10);
        so.Transform.Position = new Vector3(100f, 0f, 0f);
        _host.RunFrames(10);

        // Ten frames at speed 1 add 0.2 to the new position. A body that held on to its own
        // position would overwrite the move made by hand.
        Assert.Equal(100.2f, body.Position.X, 3);
    }

    [Fact]
    public void A_copied_body_keeps_its_settings_and_the_placement_given_to_the_copy()
    {
        var holder = new SceneObject("holder");
        holder.Transform.Position = new Vector3(100f, 0f, 0f);
        var so = new SceneObject("coin");
        so.Transform.SetParent(holder.Transform, false);
        so.Transform.LocalPosition = new Vector3(5f, 5f, 0f);
        var body = so.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Velocity = new Vector2(0f, 2f);
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(-10f, 0f, 0f);

        // The copy keeps the local position (5, 5) under its new parent: -10 + 5 = -5. One frame
        // at speed 2 then adds 0.04 to Y.
        var copy = EngineObject.Instantiate(body, parent.Transform);
        so.Transform.LocalPosition = Vector3.Zero;
        _host.RunFrame();

        Assert.Equal(new Vector2(0f, 2f), copy.Velocity);
        Assert.Equal(-5f, copy.Transform.Position.X, 3);
        Assert.InRange(copy.Transform.Position.Y, 5.01f, 5.1f);
    }

    private static BoxCollider2D Box(string name, Vector2 at, Vector2 size)
    {
        var so = new SceneObject(name);
        so.Transform.Position = new Vector3(at, 0f);
        var box = so.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    private static CircleCollider2D Circle(string name, Vector2 at, float radius)
    {
        var so = new SceneObject(name);
        so.Transform.Position = new Vector3(at, 0f);
        var c = so.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        return c;
    }

    private sealed class PixelCamera(float pixelsPerUnit) : IScreenToWorld
    {
        /// <summary>
        /// With 100 pixels per unit, (300, 400) becomes (3, 4), the centre of the target.
        /// </summary>
        public Vector3 ScreenToWorldPoint(Vector3 screenPoint) => screenPoint / pixelsPerUnit;
    }
}
