/*
 * Covers objects that follow other objects: relations to a parent or sibling, groups acting on
 * their members, and a slider following a finger. Relations are added after the starting layout is
 * set, and a later move or resize is then compared with it. Group effects are read from the
 * member's position, the draw list and the hit test.
 */
using UiToolkit.Objects;
using UiToolkit.Tests.Support;

namespace UiToolkit.Tests.Objects;

public sealed class RelationAndGroupTests : UiTestBase
{
    /// <summary>
    /// The parent grows by 100 on both axes. Centre relations move the child by half of that (100
    /// to 150), the right relation by all of it (100 to 200), and Size adds it to the child's own
    /// size (20 to 120).
    /// </summary>
    [Theory]
    [InlineData(RelationType.CenterCenter, 150f, 100f, 20f, 20f)]
    [InlineData(RelationType.RightRight, 200f, 100f, 20f, 20f)]
    [InlineData(RelationType.MiddleMiddle, 100f, 150f, 20f, 20f)]
    [InlineData(RelationType.Size, 100f, 100f, 120f, 120f)]
    public void A_child_follows_its_parent_when_the_parent_resizes(RelationType type, float x, float y, float w, float h)
    {
        var parent = new UiComponent();
        parent.SetSize(200, 200);
        var child = new UiGraph();
        child.SetXY(100, 100);
        child.SetSize(20, 20);
        parent.AddChild(child);
        child.AddRelation(parent, type);

        // Child coordinates are relative to the parent, so this move must not show in the child's
        // position.
        parent.SetXY(50, 50);
        parent.SetSize(300, 300);

        Assert.Equal((x, y, w, h), (child.X, child.Y, child.Width, child.Height));
        child.RemoveRelation(parent, type);
        parent.SetSize(200, 200);
        Assert.Equal((x, y), (child.X, child.Y));
    }

    [Fact]
    public void A_sibling_relation_follows_moves_too()
    {
        var a = new UiGraph();
        a.SetSize(100, 100);
        var b = new UiGraph();
        b.SetXY(110, 0);
        b.AddRelation(a, RelationType.LeftLeft);

        a.SetXY(30, 0);

        // The sibling moved by 30, which is added to the starting 110. Neither object needs a
        // parent for this.
        Assert.Equal(140f, b.X);
    }

    [Fact]
    public void A_group_hides_fades_and_moves_its_members()
    {
        var panel = new UiComponent();
        Stage.Root.AddChild(panel);
        var group = new UiGroup();
        // Membership comes from the Group property: the member stays a child of the panel, beside
        // the group and not inside it.
        var member = new UiGraph { Group = group };
        member.DrawRect(0, default, Engine.Mathematics.Color.White);
        member.SetSize(50, 50);
        panel.AddChild(group);
        panel.AddChild(member);

        group.SetXY(10, 20);
        Assert.Equal((10f, 20f), (member.X, member.Y));
        group.Alpha = 0.5f;
        Assert.Equal(0.5f, Stage.BuildDrawList().Commands[0].Fill.A, 4);
        group.Visible = false;
        Assert.Equal(0, Stage.BuildDrawList().Count);
        // The point lies inside the member, which covers (10, 20) to (60, 70), so null shows that
        // hiding also stops hits.
        Assert.Null(Stage.HitTest(new(15, 25)));
    }

    [Fact]
    public void A_slider_follows_a_drag_along_its_bar_and_reports_changes()
    {
        var slider = new UiSlider { WholeNumbers = true };
        slider.SetSize(200, 40);
        slider.Max = 10;
        Stage.Root.AddChild(slider);
        var changes = new List<double>();
        slider.OnChanged.Add(() => changes.Add(slider.Value));

        Stage.ProcessTouch(0, new(60, 20), true);
        Stage.ProcessTouch(0, new(150, 20), true);
        Stage.ProcessTouch(0, new(400, 20), true);
        Stage.ProcessTouch(0, new(400, 20), false);

        // On a bar 200 wide with a maximum of 10, x = 60 gives 3, 150 gives 7.5 and rounds to 8,
        // and 400 is clamped to 10. The release adds no further change.
        Assert.Equal([3, 8, 10], changes);
    }
}
