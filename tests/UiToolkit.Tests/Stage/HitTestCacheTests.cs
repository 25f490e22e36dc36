/*
 * Checks that hit testing keeps up with transforms: after each move or scale, the old point must
 * miss the box.
 */
using System.Numerics;
using UiToolkit.Objects;
using UiToolkit.Tests.Support;

namespace UiToolkit.Tests.Stage;

public sealed class HitTestCacheTests : UiTestBase
{
    [Fact]
    public void A_hit_follows_an_object_that_moves_scales_or_whose_parent_moves()
    {
        var panel = new UiComponent();
        panel.SetSize(400, 400);
        Stage.Root.AddChild(panel);
        var box = Box("box", 0, 0, 100, 100, panel);

        Assert.Same(box, Stage.HitTest(new Vector2(50, 50)));
        // Asked twice, so that an answer kept from the first call would be in play when the box
        // moves.
        Assert.Same(box, Stage.HitTest(new Vector2(50, 50)));

        box.SetXY(200, 0);
        Assert.Null(Stage.HitTest(new Vector2(50, 50)));
        Assert.Same(box, Stage.HitTest(new Vector2(250, 50)));

        // The box keeps its local (200, 0), so it now covers (200, 300) to (300, 400) on the
        // stage.
        panel.SetXY(0, 300);
        Assert.Null(Stage.HitTest(new Vector2(250, 50)));
        Assert.Same(box, Stage.HitTest(new Vector2(250, 350)));

        box.SetScale(0f, 0f);
        Assert.Null(Stage.HitTest(new Vector2(250, 350)));
    }
}
