/*
 * Covers the root of the stage in two respects. The first is how the screen size and the design
 * size give the root's scale and its own size, and how that scale shows up in converted points.
 * The second is how the one modal layer moves among the root's children as modal windows open and
 * close.
 */
using UiToolkit.Objects;
using UiToolkit.Stage;
using UiToolkit.Tests.Support;

namespace UiToolkit.Tests.Stage;

public sealed class RootTests : UiTestBase
{
    /// <summary>
    /// Matching both sides takes the smaller ratio and lets the other side grow: 1080 by 1280 gives
    /// min(1.5, 1) = 1 and a root 1080 wide. Matching the width alone gives 1440 / 720 = 2 and a
    /// height of 1280 / 2 = 640.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, ScreenMatchMode.MatchWidthOrHeight, 1f, 720f, 1280f)]
    [InlineData(450, 800, ScreenMatchMode.MatchWidthOrHeight, 0.625f, 720f, 1280f)]
    [InlineData(1080, 1280, ScreenMatchMode.MatchWidthOrHeight, 1f, 1080f, 1280f)]
    [InlineData(720, 1600, ScreenMatchMode.MatchWidthOrHeight, 1f, 720f, 1600f)]
    [InlineData(1440, 1280, ScreenMatchMode.MatchWidth, 2f, 720f, 640f)]
    public void The_root_keeps_the_design_size_on_one_side_and_scales_to_the_screen(
        int sw, int sh, ScreenMatchMode mode, float scale, float rootW, float rootH)
    {
        Stage.SetScreenSize(sw, sh);
        Stage.Root.SetContentScaleFactor(720, 1280, mode);

        Assert.Equal(scale, Stage.Root.ContentScaleFactor, 4);
        Assert.Equal((rootW, rootH), (Stage.Root.Width, Stage.Root.Height));
        var probe = new UiGraph();
        Stage.Root.AddChild(probe);
        probe.SetXY(100, 100);
        Assert.Equal(100 * scale, probe.LocalToGlobal(default).X, 3);
        // Root coordinates are free of the scale, so this stays 100 on every screen.
        Assert.Equal(100f, probe.LocalToRoot(default).X, 3);
    }

    [Fact]
    public void The_modal_layer_sits_behind_the_topmost_modal_window_and_blocks_what_is_below()
    {
        var below = new UiGraph();
        below.DrawRect(0, default, Engine.Mathematics.Color.White);
        below.SetSize(720, 1280);
        Stage.Root.AddChild(below);
        var a = new UiWindow { Modal = true, Name = "a" };
        a.SetSize(100, 100);
        var b = new UiWindow { Modal = true, Name = "b" };
        b.SetSize(100, 100);
        b.SetXY(300, 300);

        a.Show();
        b.Show();
        Assert.Equal(Stage.Root.GetChildIndex(b) - 1, Stage.Root.GetChildIndex(Stage.Root.ModalLayer));
        // Window a covers this point, but it now lies below the layer, so the layer takes the
        // touch.
        Assert.Same(Stage.Root.ModalLayer, Stage.HitTest(new(50, 50)));

        b.Hide();
        // The layer drops to just behind the window that is now the topmost modal one, which makes
        // a reachable again.
        Assert.Equal(Stage.Root.GetChildIndex(a) - 1, Stage.Root.GetChildIndex(Stage.Root.ModalLayer));
        Assert.Same(a, Stage.HitTest(new(50, 50)));
        a.Hide();
        Assert.False(Stage.Root.HasModalWindow);
        Assert.Same(below, Stage.HitTest(new(50, 50)));
    }
}
