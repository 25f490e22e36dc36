/*
 * Checks which renderers end up in a camera's draw list, and in what order, after a frame has run.
 * Each test builds a RenderFixture, adds cameras and rectangles through its static helpers, runs
 * frames on the host and then reads the list as names. The lists are filled while a frame runs, so
 * a change to a renderer is looked for only after another RunFrame. RenderSystem is static, which
 * is why one test checks that a new host starts with none of the previous scene.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Tests.Rendering;

public class DrawListTests
{
    [Fact]
    public void Sorts_by_order_then_farther_first_then_enable_order()
    {
        var fx = new RenderFixture();
        Camera camera = RenderFixture.AddCamera();
        RenderFixture.AddRect("top", new Vector3(0, 0, 0), Vector2.One, Color.Red, order: 1);
        var near = RenderFixture.AddRect("near", new Vector3(0, 0, 0), Vector2.One, Color.Red);
        RenderFixture.AddRect("far", new Vector3(0, 0, 5), Vector2.One, Color.Red);
        RenderFixture.AddRect("nearLater", new Vector3(0, 0, 0), Vector2.One, Color.Red);
        var under = RenderFixture.AddRect("under", new Vector3(0, 0, 0), Vector2.One, Color.Red, order: -3);

        fx.Host.RunFrame();

        // Order -3 comes first and 1 last. Among the three at order 0, z 5 is farther from the
        // camera at negative z and so is drawn earlier; the two at z 0 keep the order in which
        // they were enabled.
        Assert.Equal(["under", "far", "near", "nearLater", "top"], Names(camera.DrawList));

        // Changing an order takes effect on the next frame.
        under.SortingOrder = 9;
        fx.Host.RunFrame();
        Assert.Equal(["far", "near", "nearLater", "top", "under"], Names(camera.DrawList));
        // Two frames of five shapes have run and the count is still 5, so it covers one frame, not
        // the sum.
        Assert.Equal(5, fx.Backend.ShapeCalls);

        // Enabled again, it comes after its equals.
        near.Enabled = false;
        near.Enabled = true;
        fx.Host.RunFrame();
        Assert.Equal(["far", "nearLater", "near", "top", "under"], Names(camera.DrawList));
    }

    [Fact]
    public void Leaves_out_hidden_layers_out_of_view_disabled_and_destroyed()
    {
        var fx = new RenderFixture();
        Camera camera = RenderFixture.AddCamera(orthographicSize: 5f);
        // Each bit of the mask stands for a layer; this one has all bits set but bit 8.
        camera.CullingMask = ~(1 << 8);
        RenderFixture.AddRect("shown", Vector3.Zero, Vector2.One, Color.Red);
        RenderFixture.AddRect("hiddenLayer", Vector3.Zero, Vector2.One, Color.Red).SceneObject.Layer = 8;
        RenderFixture.AddRect("farAway", new Vector3(100, 0, 0), Vector2.One, Color.Red);
        RenderFixture.AddRect("edge", new Vector3(0, 5.4f, 0), Vector2.One, Color.Red); // half inside the top edge
        // Turned by 90 degrees the bar spans y 2 to 12 and reaches into the view, which ends at y
        // 5. The same bar left flat, below, spans only 6.9 to 7.1 and stays out, so the bounds
        // must take rotation into account.
        RenderFixture.AddRect("rotatedIn", new Vector3(0, 7, 0), new Vector2(10, 0.2f), Color.Red).Transform.LocalEulerZ = 90f;
        RenderFixture.AddRect("flatOutside", new Vector3(0, 7, 0), new Vector2(10, 0.2f), Color.Red);
        RenderFixture.AddRect("disabled", Vector3.Zero, Vector2.One, Color.Red).Enabled = false;
        RenderFixture.AddRect("inactive", Vector3.Zero, Vector2.One, Color.Red).SceneObject.SetActive(false);
        EngineObject.Destroy(RenderFixture.AddRect("destroyed", Vector3.Zero, Vector2.One, Color.Red).SceneObject);

        fx.Host.RunFrames(2);

        Assert.Equal(["shown", "edge", "rotatedIn"], Names(camera.DrawList));
        // Three is the number of enabled renderers left out: the one on the hidden layer, the one
        // far away and the flat bar. Disabled, inactive and destroyed ones are not in the count.
        Assert.Equal(3, RenderSystem.CulledLastFrame);
    }

    [Fact]
    public void Each_camera_draws_in_depth_order_with_its_own_list()
    {
        var fx = new RenderFixture();
        Camera front = RenderFixture.AddCamera();
        // The front camera is created first but has the higher depth, so creation order alone
        // would give the wrong drawing order. It must not clear, or it would wipe what the back
        // camera drew.
        front.Depth = 1;
        front.ClearFlags = CameraClearFlags.Nothing;
        front.CullingMask = 1 << 5;
        Camera back = RenderFixture.AddCamera();
        back.CullingMask = 1 << 0;
        RenderFixture.AddRect("world", Vector3.Zero, Vector2.One, Color.Red);
        RenderFixture.AddRect("ui", Vector3.Zero, Vector2.One, Color.Red).SceneObject.Layer = 5;

        fx.Host.RunFrame();

        Assert.Equal(["world"], Names(back.DrawList));
        Assert.Equal(["ui"], Names(front.DrawList));
        Assert.Equal(2, fx.Backend.ClearCalls); // the frame's own clear, then only the back camera clears
        Assert.Same(front, Camera.Main); // the first enabled, until one is tagged
        back.SceneObject.Tag = "MainCamera";
        // The tag takes effect at once, with no frame run in between.
        Assert.Same(back, Camera.Main);
    }

    [Fact]
    public void A_copied_object_draws_with_the_original_settings()
    {
        var fx = new RenderFixture();
        Camera camera = RenderFixture.AddCamera();
        ShapeRenderer original = RenderFixture.AddRect("card", Vector3.Zero, new Vector2(2, 1), Color.Green, order: 4);

        SceneObject copy = EngineObject.Instantiate(original.SceneObject);
        // Names tells entries apart by the scene object's name, so the copy needs one of its own.
        // It is listed second because it equals the original in order and depth and was enabled
        // later.
        copy.Name = "copy";
        fx.Host.RunFrame();

        Assert.Equal(["card", "copy"], Names(camera.DrawList));
        ShapeRenderer copied = copy.GetComponent<ShapeRenderer>()!;
        Assert.Equal((4, new Vector2(2, 1), Color.Green), (copied.SortingOrder, copied.Size, copied.Color));
    }

    [Fact]
    public void A_new_host_does_not_draw_the_previous_scene()
    {
        var first = new RenderFixture();
        RenderFixture.AddCamera();
        RenderFixture.AddRect("old", Vector3.Zero, Vector2.One, Color.Red);
        first.Host.RunFrame();
        Assert.Equal(1, first.Backend.DrawCalls);

        // The first host is not shut down here; creating the second fixture must by itself drop
        // the old scene's renderers from the static RenderSystem.
        var second = new RenderFixture();
        RenderFixture.AddCamera();
        second.Host.RunFrame();

        Assert.Equal(0, second.Backend.DrawCalls);
        Assert.Empty(RenderSystem.ActiveRenderers);
    }

    /// <summary>
    /// Copies the names into an array, so the result can be compared with a literal list in drawing
    /// order.
    /// </summary>
    private static string[] Names(DrawList list)
    {
        var names = new string[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            names[i] = list[i].Renderer.SceneObject.Name;
        }

        return names;
    }
}
