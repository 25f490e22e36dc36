/*
 * Drives buttons with simulated touches and direct calls and checks what follows: selection by
 * mode, press scaling, controller pages and titles. Two tests build their button from the test
 * package, while the others make plain ones in code and place them under the stage root. Touch
 * positions are stage coordinates, so the sizes and offsets set up first decide which button a tap
 * reaches.
 */
using UiToolkit.Controllers;
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Tests.Support;

namespace UiToolkit.Tests.Objects;

public sealed class ButtonTests : UiTestBase
{
    /// <summary>
    /// The button covers 0 to 100 on both axes at the root's origin, so (50, 50) hits its centre
    /// and (600, 600) misses it.
    /// </summary>
    private UiButton Button(ButtonMode mode)
    {
        var b = new UiButton { Mode = mode, Name = "b" };
        b.SetSize(100, 100);
        Stage.Root.AddChild(b);
        return b;
    }

    [Theory]
    [InlineData(ButtonMode.Common, false, false)]
    [InlineData(ButtonMode.Check, true, false)]
    [InlineData(ButtonMode.Radio, true, true)]
    public void Clicks_change_the_selected_state_by_mode(ButtonMode mode, bool afterOne, bool afterTwo)
    {
        var b = Button(mode);
        var seen = new List<bool>();
        // The handler records the state at the moment of the click, which proves that the
        // selection changes before handlers run.
        b.OnClick.Add(() => seen.Add(b.Selected));

        Tap(50, 50);
        Assert.Equal(afterOne, b.Selected);
        Advance(1f);
        Tap(50, 50);

        Assert.Equal(afterTwo, b.Selected);
        Assert.Equal([afterOne, afterTwo], seen);
    }

    [Fact]
    public void Radio_buttons_keep_one_page_of_their_controller_selected()
    {
        var group = new UiComponent();
        group.SetSize(300, 100);
        var tabs = new UiController("tabs", "a", "b");
        group.AddController(tabs);
        Stage.Root.AddChild(group);
        var a = new UiButton { Mode = ButtonMode.Radio, RelatedController = tabs, RelatedPage = "a" };
        var b = new UiButton { Mode = ButtonMode.Radio, RelatedController = tabs, RelatedPage = "b" };
        a.SetSize(100, 100);
        b.SetSize(100, 100);
        // The second button spans 150 to 250, so the tap at x = 160 lands 10 inside it and clear
        // of the first, which ends at 100.
        b.SetXY(150, 0);
        group.AddChild(a);
        group.AddChild(b);

        Tap(160, 10);
        Assert.Equal("b", tabs.SelectedPage);
        Assert.True(b.Selected);

        // The link also runs the other way: setting the page in code must reselect the buttons
        // without any click.
        tabs.SelectedPage = "a";
        Assert.True(a.Selected);
        Assert.False(b.Selected);
    }

    [Fact]
    public void A_press_scales_the_button_and_the_release_restores_it()
    {
        var b = Button(ButtonMode.Common);
        b.SetDownEffect(0.9f);

        Stage.ProcessTouch(0, new(50, 50), true);
        Assert.Equal(0.9f, b.ScaleX, 4);
        // The finger leaves the button before it lifts, so the scale has to be restored without a
        // release on the button itself.
        Stage.ProcessTouch(0, new(600, 600), true);
        Stage.ProcessTouch(0, new(600, 600), false);

        Assert.Equal(1f, b.ScaleX, 4);
        // An offset left behind by the scaling would pass the scale check, so the centre is
        // compared too.
        Assert.Equal(50f, b.GlobalRect.Center.X, 3);
    }

    [Theory]
    [InlineData(false, false, 0, 1f)]
    [InlineData(true, false, 0, 0.8f)]
    [InlineData(false, true, 1, 1f)]
    [InlineData(true, true, 1, 0.8f)]
    public void Fire_click_shows_the_press_and_runs_handlers_only_when_asked(bool effect, bool call, int clicks, float scaleDuring)
    {
        // Check mode makes a real click visible: with call set, Selected turns true, and with the
        // effect alone it stays false.
        var b = Button(ButtonMode.Check);
        b.SetDownEffect(0.8f);
        var count = 0;
        b.OnClick.Add(() => count++);

        b.FireClick(effect, call);

        Assert.Equal(scaleDuring, b.ScaleX, 4);
        Assert.Equal(clicks, count);
        Assert.Equal(call, b.Selected);
        // No touch is held here, so the shown press has to end by itself as time passes.
        Advance(0.2f);
        Assert.Equal(1f, b.ScaleX, 4);
    }

    [Fact]
    public void The_state_controller_follows_press_and_selection()
    {
        Load(TestPackages.Main);
        var b = (UiButton)UiPackage.CreateObjectFromURL("ui://abcd1234btn01")!;
        Stage.Root.AddChild(b);
        var state = b.GetController("button")!;

        Stage.ProcessTouch(0, new(40, 40), true);
        Assert.Equal("down", state.SelectedPage);
        Stage.ProcessTouch(0, new(40, 40), false);
        Assert.Equal("up", state.SelectedPage);
    }

    [Fact]
    public void Title_and_selected_title_show_by_state()
    {
        Load(TestPackages.Main);
        var b = (UiButton)UiPackage.CreateObjectFromURL("ui://abcd1234btn01")!;
        b.Mode = ButtonMode.Check;
        b.Title = "Off";
        // Both titles are set while the button is unselected; the title object must then swap its
        // text on every change of Selected.
        b.SelectedTitle = "On";

        b.Selected = true;

        Assert.Equal("On", b.TitleObject!.Text);
        b.Selected = false;
        Assert.Equal("Off", b.TitleObject.Text);
    }
}
