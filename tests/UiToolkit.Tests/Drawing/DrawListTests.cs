/*
 * Checks the list of draw commands that the stage builds from its object tree: order, inherited
 * alpha and position, clipping, greying, allocations and engine objects placed among the UI. Most
 * tests put objects under Stage.Root, call BuildDrawList and inspect the commands, so no graphics
 * device is needed. Only the last one passes the list on to UiRenderer with a headless backend.
 */
using System.Numerics;
using Engine.Mathematics;
using UiToolkit.Drawing;
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Tests.Support;

namespace UiToolkit.Tests.Drawing;

public sealed class DrawListTests : UiTestBase
{
    [Fact]
    public void Objects_draw_in_tree_order_with_alpha_multiplied_and_hidden_ones_skipped()
    {
        var panel = new UiComponent { Alpha = 0.5f };
        panel.SetXY(10, 20);
        panel.SetSize(300, 300);
        Stage.Root.AddChild(panel);
        var a = new UiGraph { Name = "a" };
        a.DrawRect(0, Color.Clear, new Color(1, 0, 0, 0.8f));
        a.SetSize(50, 50);
        var hidden = new UiGraph { Visible = false };
        hidden.DrawRect(0, Color.Clear, Color.White);
        var t = new UiTextField { Text = "hi", FontSize = 20 };
        t.SetXY(5, 5);
        panel.AddChild(a);
        panel.AddChild(hidden);
        panel.AddChild(t);

        var list = Stage.BuildDrawList().Commands.ToArray();

        Assert.Equal([UiDrawKind.Rect, UiDrawKind.Text], list.Select(c => c.Kind));
        // The panel's alpha of 0.5 times the fill's 0.8 gives 0.4.
        Assert.Equal(0.4f, list[0].Fill.A, 4);
        Assert.Equal(new Vector2(10, 20), Vector2.Transform(Vector2.Zero, list[0].Transform));
        Assert.Equal("hi", list[1].Text);
        // The text's own offset of 5, 5 adds to the panel's 10, 20. Rect and transform are checked
        // together, so the offset may sit in either.
        Assert.Equal(new Vector2(15, 25), Vector2.Transform(new Vector2(list[1].Rect.X, list[1].Rect.Y), list[1].Transform));
    }

    [Fact]
    public void Scrolling_lists_clip_their_items_and_skip_those_out_of_view()
    {
        Load(TestPackages.Main);
        var list = new UiList { DefaultItem = "ui://abcd1234item1" };
        list.SetXY(100, 100);
        list.SetSize(200, 120);
        Stage.Root.AddChild(list);
        // Twenty items of 50 are 1000 high, far beyond the view of 120. The third item covers 100
        // to 150 and is cut by the clip, and the fourth starts at 150, outside the view.
        list.NumItems = 20;

        var commands = Stage.BuildDrawList().Commands.ToArray();

        Assert.Equal(UiDrawKind.PushClip, commands[0].Kind);
        Assert.Equal(new Rect(100, 100, 200, 120), commands[0].Rect);
        Assert.Equal(UiDrawKind.PopClip, commands[^1].Kind);
        // Items of 50 in a view of 120: three are partly or fully visible, each a background and a title.
        Assert.Equal(3, commands.Count(c => c.Kind == UiDrawKind.Rect));
    }

    [Fact]
    public void Greyed_objects_draw_without_colour_and_missing_pictures_as_outlined_boxes()
    {
        var g = new UiGraph { Grayed = true };
        g.DrawRect(0, Color.Clear, new Color(1, 0, 0, 1));
        g.SetSize(10, 10);
        var img = new UiImage();
        img.SetSize(40, 40);
        Stage.Root.AddChild(g);
        Stage.Root.AddChild(img);

        var commands = Stage.BuildDrawList().Commands.ToArray();

        // The fill was pure red, so equal red and green show that its colour is gone.
        Assert.Equal(commands[0].Fill.R, commands[0].Fill.G, 4);
        Assert.True(commands[1].LineSize > 0 && commands[1].Line.A > 0);
    }

    [Fact]
    public void Rebuilding_the_draw_list_of_a_steady_screen_allocates_nothing()
    {
        Load(TestPackages.Main);
        var main = (UiComponent)UiPackage.CreateObject("Test_main", "com_main")!;
        Stage.Root.AddChild(main);
        // The first build and hit test may allocate while buffers grow and code is first run, so
        // they happen before the count is taken.
        Stage.BuildDrawList();
        Stage.HitTest(new(10, 10));

        // The counter covers this thread alone, so work on other threads cannot disturb the
        // result. It never goes down after a collection, so even one small allocation in the ten
        // rounds fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            Stage.BuildDrawList();
            Stage.HitTest(new(650, 50));
            Stage.Update(1 / 60f, 1 / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void An_engine_object_drawn_in_place_sits_between_the_ui_drawn_before_and_after_its_holder()
    {
        var below = new UiGraph();
        below.DrawRect(0, Color.Clear, Color.White);
        below.SetSize(50, 50);
        var holder = new UiGraph();
        holder.SetSize(50, 50);
        var above = new UiGraph();
        above.DrawRect(0, Color.Clear, Color.Red);
        above.SetSize(50, 50);
        Stage.Root.AddChild(below);
        Stage.Root.AddChild(holder);
        Stage.Root.AddChild(above);
        var obj = new Engine.Scene.SceneObject("placed");
        var camera = new Engine.Scene.SceneObject("view").AddComponent<Engine.Rendering.Camera>();
        var sprite = new Engine.Scene.SceneObject("sprite").AddComponent<Engine.Rendering.SpriteRenderer>();
        sprite.Sprite = Engine.Rendering.Sprite.Create(Engine.Rendering.Texture.Solid(2, 2, Color.Green));
        // The sprite hangs under obj, so the wrapper, which is given only obj, has to reach it
        // through the transform tree.
        sprite.Transform.SetParent(obj.Transform, false);

        // Without DrawsInPlace the holder adds no command, leaving just the two rectangles.
        holder.SetNativeObject(new UiEngineObjectWrapper(obj));
        Assert.Equal([UiDrawKind.Rect, UiDrawKind.Rect], Stage.BuildDrawList().Commands.ToArray().Select(c => c.Kind));

        // In place, the holder adds one command at its own spot in the tree order, which keeps the
        // object above the first rectangle and below the second.
        holder.SetNativeObject(new UiEngineObjectWrapper(obj) { DrawsInPlace = true, ViewCamera = camera });
        var list = Stage.BuildDrawList();
        Assert.Equal([UiDrawKind.Rect, UiDrawKind.EngineObject, UiDrawKind.Rect], list.Commands.ToArray().Select(c => c.Kind));
        var backend = new Engine.Rendering.HeadlessRenderBackend(720, 1280);
        UiRenderer.Render(list, backend);
        // The placed object has a single sprite, and the whole list results in one quad call.
        Assert.Equal(1, backend.QuadCalls);
    }
}
