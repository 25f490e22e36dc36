/*
 * Pins down which object a stage point resolves to, and how points convert between an object and
 * the screen. Objects are added to the root, directly or through a parent, on the fresh 720 by
 * 1280 stage from the base class, and a point is then passed to the stage's hit test. Where
 * objects overlap, the order in which they are added is part of the setup, because a later sibling
 * covers an earlier one.
 */
using System.Numerics;
using Engine.Mathematics;
using UiToolkit.Objects;
using UiToolkit.Tests.Support;

namespace UiToolkit.Tests.Stage;

public sealed class HitTestTests : UiTestBase
{
    [Fact]
    public void The_topmost_object_in_draw_order_wins_and_sorting_order_lifts_an_object()
    {
        var low = Box("low", 0, 0, 100, 100);
        var high = Box("high", 50, 50, 100, 100);

        Assert.Same(high, Stage.HitTest(new(60, 60)));
        Assert.Same(low, Stage.HitTest(new(10, 10)));

        // The default order put high on top at (60, 60); a larger sorting order must beat the
        // position among the siblings.
        low.SortingOrder = 1;
        Assert.Same(low, Stage.HitTest(new(60, 60)));
        // A box added afterwards still goes below the raised one, so the lift is not undone by new
        // children.
        Box("later", 50, 50, 100, 100);
        Assert.Same(low, Stage.HitTest(new(60, 60)));
    }

    [Fact]
    public void Touches_pass_through_untouchable_and_invisible_objects_and_subtrees()
    {
        var below = Box("below", 0, 0, 200, 200);
        var cover = Box("cover", 0, 0, 200, 200);
        cover.Touchable = false;
        Assert.Same(below, Stage.HitTest(new(10, 10)));

        var panel = new UiComponent { Name = "panel" };
        panel.SetSize(200, 200);
        Stage.Root.AddChild(panel);
        var inner = Box("inner", 0, 0, 200, 200, panel);
        Assert.Same(inner, Stage.HitTest(new(10, 10)));

        // The flag on the panel rules out inner too, although inner itself stays touchable.
        panel.Touchable = false;
        Assert.Same(below, Stage.HitTest(new(10, 10)));
        panel.Touchable = true;
        panel.Visible = false;
        Assert.Same(below, Stage.HitTest(new(10, 10)));
    }

    [Fact]
    public void A_plain_component_is_hit_only_through_its_children_unless_opaque()
    {
        var panel = new UiComponent();
        panel.SetSize(300, 300);
        Stage.Root.AddChild(panel);
        var child = Box("child", 0, 0, 50, 50, panel);

        Assert.Same(child, Stage.HitTest(new(10, 10)));
        // The point is inside the panel's 300 by 300 area but outside the child, so it falls
        // through to nothing.
        Assert.Null(Stage.HitTest(new(200, 200)));
        panel.Opaque = true;
        Assert.Same(panel, Stage.HitTest(new(200, 200)));
    }

    [Fact]
    public void A_blocker_with_a_hole_or_a_pass_through_target_lets_touches_reach_what_is_below()
    {
        var target = Box("target", 100, 100, 50, 50);
        var blocker = Box("blocker", 0, 0, 720, 1280);
        Assert.Same(blocker, Stage.HitTest(new(110, 110)));

        blocker.HitHole = new Rect(100, 100, 50, 50);
        Assert.Same(target, Stage.HitTest(new(110, 110)));
        // Hole and target both end at 150, so (160, 160) lies on the blocker again.
        Assert.Same(blocker, Stage.HitTest(new(160, 160)));

        blocker.HitHole = null;
        blocker.PassThroughTarget = target;
        Assert.Same(target, Stage.HitTest(new(110, 110)));
        // The target starts at (100, 100); outside its area the blocker still takes the touch.
        Assert.Same(blocker, Stage.HitTest(new(90, 90)));
    }

    [Fact]
    public void A_clipping_component_hides_children_outside_its_rectangle()
    {
        var panel = new UiComponent { ClipChildren = true };
        panel.SetXY(100, 100);
        panel.SetSize(100, 100);
        Stage.Root.AddChild(panel);
        var far = Box("far", 0, 50, 50, 100, panel);

        // The box spans y 150 to 250 on the stage, but the panel clips at 200: 190 hits, while 220
        // is inside the box and still misses.
        Assert.Same(far, Stage.HitTest(new(110, 190)));
        Assert.Null(Stage.HitTest(new(110, 220)));
    }

    /// <summary>
    /// The scale is the smaller of the two side ratios: for 450 by 1280 it is min(450 / 720, 1280 /
    /// 1280) = 0.625.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f)]
    [InlineData(360, 640, 0.5f)]
    [InlineData(1440, 1280, 1f)]
    [InlineData(450, 1280, 0.625f)]
    public void Hit_testing_follows_the_root_scale_to_the_screen(int sw, int sh, float scale)
    {
        Stage.SetScreenSize(sw, sh);
        Stage.Root.SetContentScaleFactor(720, 1280);
        var box = Box("box", 100, 100, 100, 100);

        Assert.Equal(scale, Stage.Root.ContentScaleFactor);
        // Hit points are in screen units, so the root point (150, 150) is asked for as (75, 75) at
        // scale 0.5.
        Assert.Same(box, Stage.HitTest(new Vector2(150 * scale, 150 * scale)));
        Assert.Null(Stage.HitTest(new Vector2(250 * scale, 250 * scale)));
    }

    [Fact]
    public void Rotated_and_scaled_objects_convert_points_both_ways()
    {
        var panel = new UiComponent();
        panel.SetSize(100, 50);
        // With the pivot acting as the anchor, the position (300, 300) is the centre of the panel
        // and not its corner.
        panel.SetPivot(0.5f, 0.5f, true);
        panel.SetXY(300, 300);
        panel.Rotation = 90;
        panel.SetScale(2, 2);
        Stage.Root.AddChild(panel);

        // The middle of the right edge is 50 from the centre, 100 after scaling, and the quarter
        // turn points it down the screen: (300, 400).
        var global = panel.LocalToGlobal(new Vector2(100, 25));
        Assert.Equal(300f, global.X, 3);
        Assert.Equal(400f, global.Y, 3);
        var back = panel.GlobalToLocal(global);
        Assert.Equal(100f, back.X, 3);
        Assert.Equal(25f, back.Y, 3);
        var rect = panel.GlobalRect;
        // The scaled 200 by 100 panel turned on its side is 100 by 200 around (300, 300). Rounding
        // absorbs the float error of the rotation.
        Assert.Equal(new Rect(250, 200, 100, 200), new Rect(MathF.Round(rect.X), MathF.Round(rect.Y), MathF.Round(rect.Width), MathF.Round(rect.Height)));
    }
}
