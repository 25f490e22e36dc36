/*
 * Loads the real UI packages and compares rectangles in root coordinates, so parts nested in
 * different components can be measured against each other. The strip is represented by its
 * background panel, which StripPanel digs out of the broadcast package. One test holds it clear of
 * named parts of the main screen, the other checks that the text lines fit into it.
 */
using Engine.Mathematics;
using UiToolkit.Objects;
using UiToolkit.Packages;
using ZizuzirUru.Activities;
using ZizuzirUru.Tests.UIBindings;

namespace ZizuzirUru.Tests.Activities;

/// <summary>Where the broadcast strip lies over the main screen: both are full-screen components of the design space.</summary>
public sealed class BroadcastLayoutTests : BindingTestBase
{
    [Theory]
    [InlineData("comPassTop")]
    [InlineData("btnGifts")]
    [InlineData("btnExchange")]
    [InlineData("txtStage")]
    [InlineData("barIce")]
    [InlineData("listStage")]
    [InlineData("graphIce")]
    public void The_strip_covers_none_of_the_main_screen_parts_the_player_looks_at(string part)
    {
        Rect strip = StripPanel().RootRect;
        Load("G001_main");
        var main = (UiComponent)UiPackage.CreateObject("G001_main", "com_main")!;

        Rect covered = main.GetChild(part)!.RootRect;

        Assert.False(strip.Overlaps(covered), $"the strip {strip} covers {part} {covered}");
    }

    [Fact]
    public void The_scrolling_lines_sit_inside_the_strip_and_the_strip_lets_taps_through()
    {
        var panel = StripPanel();
        var broad = (UiComponent)panel.Parent!;
        Rect inside = panel.RootRect;

        foreach (var line in new[] { broad.GetChildAt(4), broad.GetChildAt(5) })
        {
            // Only the height matters here, so x may be 0; y is the one the controller gives a
            // line when it scrolls.
            line.SetXY(0, BroadcastUICtrl.TextY);
            Assert.InRange(line.RootRect.YMin, inside.YMin, inside.YMax);
            Assert.InRange(line.RootRect.YMax, inside.YMin, inside.YMax);
        }

        Assert.False(broad.Touchable);
    }

    /// <summary>
    /// The panel sits in the first child of the package's root component, which is why the caller
    /// gets back to the text lines through its Parent.
    /// </summary>
    private static UiObject StripPanel()
    {
        Load("CS607_broadcast");
        var root = (UiComponent)UiPackage.CreateObject("CS607_broadcast", "com_broadcast")!;
        return ((UiComponent)root.GetChildAt(0)).GetChild("panel")!;
    }
}
