/*
 * Checks that a UiController reports page changes and that display gears follow its page, first on
 * a bare controller and then on a panel created from a loaded test package.
 */
using UiToolkit.Controllers;
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Tests.Support;

namespace UiToolkit.Tests.Controllers;

public sealed class ControllerTests : UiTestBase
{
    [Fact]
    public void Page_changes_raise_the_event_once_and_keep_the_previous_page()
    {
        var c = new UiController("c", "a", "b", "c");
        var seen = new List<string>();
        c.AddChangedListener(x => seen.Add($"{x.PreviousPage}>{x.SelectedPage}"));

        // Only the first of these two equal assignments raises the event. SetSelectedIndex moves
        // to page 0 silently, and the unknown page name leaves it there without an event.
        c.SelectedIndex = 1;
        c.SelectedIndex = 1;
        c.SelectedPage = "c";
        c.SetSelectedIndex(0);
        c.SelectedPage = "missing";

        Assert.Equal(["a>b", "b>c"], seen);
        Assert.Equal(0, c.SelectedIndex);
        Assert.Throws<ArgumentOutOfRangeException>(() => c.SelectedIndex = 3);
    }

    [Fact]
    public void Children_with_a_display_gear_show_only_on_their_pages()
    {
        Load(TestPackages.Main);
        var panel = (UiComponent)UiPackage.CreateObjectFromURL("ui://abcd1234pnl01")!;
        var state = panel.GetController("state")!;
        var badge = panel.GetChild("badge")!;

        Assert.False(badge.GearVisible);
        state.SelectedPage = "on";
        Assert.True(badge.GearVisible);
        // This call raises no changed event, yet the gear still hides the badge. Visible is a
        // separate flag that gears leave alone.
        state.SetSelectedIndex(0);
        Assert.False(badge.GearVisible);
        Assert.True(badge.Visible);
    }
}
