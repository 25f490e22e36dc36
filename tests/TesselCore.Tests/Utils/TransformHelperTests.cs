/*
 * Checks the TesselCore helpers for searching transforms, collecting components, building path
 * text, reparenting, layer masks and turning float arrays into vectors. xUnit creates a new
 * instance for each test case, so each case gets its own headless engine and log capture from the
 * field initialisers and releases them in Dispose. Child and Tree build the small hierarchies that
 * the searches run on. Siblings stand in the order of the Child calls, and the expected visit
 * orders depend on that.
 */
using System.Numerics;
using Engine.Scene;
using TesselCore.Utils;

namespace TesselCore.Tests.Utils;

public sealed class TransformHelperTests : IDisposable
{
    /// <summary>
    /// Without the holder the scene contains no framework object, just what a test creates.
    /// </summary>
    private readonly EngineFixture engine = new(withHolder: false);
    private readonly LogCapture log = new();

    public void Dispose()
    {
        // Unsubscribing first keeps lines logged while the roots are destroyed out of the capture.
        log.Dispose();
        engine.Dispose();
    }

    private sealed class Marker : Behaviour
    {
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    /// <summary>root → A (A1), B (B1).</summary>
    private static SceneObject Tree()
    {
        var root = new SceneObject("root");
        Child(Child(root, "A"), "A1");
        Child(Child(root, "B"), "B1");
        return root;
    }

    [Fact]
    public void Breadth_first_and_depth_first_visit_in_their_orders()
    {
        var root = Tree();
        var bfs = new List<string>();
        var dfs = new List<string>();

        // The visitor returns null, which equals the default passed last, so the walk never stops
        // early and the list records every node.
        TransformSearchUtil.SearchBFS<List<string>, Transform>(root.Transform, (t, l) => { l.Add(t.SceneObject.Name); return null; }, bfs, null);
        TransformSearchUtil.SearchDFS<List<string>, Transform>(root.Transform, (t, l) => { l.Add(t.SceneObject.Name); return null; }, dfs, null);

        Assert.Equal(new[] { "root", "A", "B", "A1", "B1" }, bfs);
        Assert.Equal(new[] { "root", "A", "A1", "B", "B1" }, dfs);
    }

    [Fact]
    public void A_result_equal_to_the_default_does_not_stop_the_walk()
    {
        var root = Tree();
        // B1 comes last in both orders, so a "hit" proves that the four "none" results before it
        // did not end the walk.
        string? Visit(Transform t, int _) => t.SceneObject.Name == "B1" ? "hit" : "none";

        Assert.Equal("hit", TransformSearchUtil.SearchBFS<int, string>(root.Transform, Visit, 0, "none"));
        Assert.Equal("hit", TransformSearchUtil.SearchDFS<int, string>(root.Transform, Visit, 0, "none"));
        Assert.Equal("none", TransformSearchUtil.SearchBFS<int, string>(root.Transform, (_, _) => "none", 0, "none"));
    }

    [Fact]
    public void Name_and_tag_searches_log_what_they_miss()
    {
        var root = Tree();
        root.Transform.Find("B/B1")!.SceneObject.Tag = "Player";

        Assert.Equal("B1", TransformSearchUtil.FindChild_ByTag(root.Transform, "Player")!.SceneObject.Name);
        Assert.Equal("A1", TransformSearchUtil.FindComponent_DFS(root.Transform, "A1")!.SceneObject.Name);
        // Names are matched with case, so "a1" misses the object A1. The whole error list is
        // compared below, so the two successful searches must log no error, and the message must
        // match character for character.
        Assert.Null(TransformSearchUtil.FindChildObject(root, "a1"));
        Assert.Equal(new[] { "Cann't find child transform a1 in root" }, log.Errors);
    }

    /// <summary>
    /// With includeInactive false the inactive direct child is passed over; with true both it and
    /// the object under it are found, although the starting parent is inactive as well.
    /// </summary>
    [Theory]
    [InlineData(false, "hidden", false)]
    [InlineData(true, "hidden", true)]
    [InlineData(true, "deep", true)]
    public void Find_child_under_an_inactive_parent(bool includeInactive, string name, bool found)
    {
        var parent = new SceneObject("parent");
        var hidden = Child(parent, "hidden");
        Child(hidden, "deep");
        hidden.SetActive(false);
        parent.SetActive(false);

        Assert.Equal(found, TransformSearchUtil.FindChild(parent.Transform, name, includeInactive) != null);
    }

    [Fact]
    public void Below_the_first_level_inactive_objects_are_always_searched()
    {
        var parent = new SceneObject("parent");
        var mid = Child(parent, "mid");
        var off = Child(mid, "off");
        Child(off, "target");
        off.SetActive(false);

        // The flag is false and "off" is inactive, yet the target under it is found, because "off"
        // sits on the second level. Applying the flag at every depth would break this.
        Assert.NotNull(TransformSearchUtil.FindChild(parent.Transform, "target", false));
    }

    [Fact]
    public void Own_walk_collects_children_before_their_parent()
    {
        var root = new SceneObject("root");
        var a = root.AddComponent<Marker>();
        var child = Child(root, "child");
        var b = child.AddComponent<Marker>();
        var off = Child(root, "off");
        var c = off.AddComponent<Marker>();
        off.SetActive(false);

        // The second argument selects the children-first walk, so b precedes a. The third lets in
        // inactive objects, which adds c between them in sibling order.
        Assert.Equal(new[] { b, a }, TransformSearchUtil.GetComponentsInTree<Marker>(root.Transform, true, false));
        Assert.Equal(new[] { b, c, a }, TransformSearchUtil.GetComponentsInTree<Marker>(root.Transform, true, true));
        // With the second argument false the parent's own component comes first.
        Assert.Equal(a, TransformSearchUtil.GetComponentsInTree<Marker>(root.Transform, false, false)[0]);
    }

    /// <summary>
    /// Two elements leave z at 0. Any other length tried here, and null, gives the zero vector
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 2, 3 }, 2, 3, 0)]
    [InlineData(new float[] { 1, 2, 3 }, 1, 2, 3)]
    [InlineData(new float[] { 1, 2, 3, 4 }, 0, 0, 0)]
    [InlineData(new float[] { 1 }, 0, 0, 0)]
    [InlineData(null, 0, 0, 0)]
    public void To_vector3_takes_two_or_three_elements(float[]? input, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), VectorUtil.ToVector3(input));

    [Fact]
    public void Hierarchy_and_relative_paths_compare_text()
    {
        var canvas = new SceneObject("Canvas");
        var a = Child(canvas, "A");
        var c = Child(Child(canvas, "AB"), "C");
        var deep = Child(a, "D");

        Assert.Equal("Canvas", canvas.GetHierarchyPath());
        Assert.Equal("Canvas/AB/C", c.GetHierarchyPath());
        Assert.Equal("D", SceneObjectExt.GetRelativePath(a, deep));
        // "Canvas/A" is a text prefix of "Canvas/AB/C" though A is no ancestor of C. Dropping the
        // prefix and one more character, nine in all, leaves "/C"; the same cut turns "Canvas/A/D"
        // into "D".
        Assert.Equal("/C", SceneObjectExt.GetRelativePath(a, c));
        Assert.Equal(string.Empty, SceneObjectExt.GetRelativePath(a, new SceneObject("Other")));
        Assert.Equal(string.Empty, SceneObjectExt.GetRelativePath(a, a));
    }

    [Fact]
    public void A_destroyed_parent_leaves_the_child_where_it_is()
    {
        var home = new SceneObject("home");
        var child = Child(home, "child");
        var gone = new SceneObject("gone");
        // The object is destroyed at once, but the variable still holds a non-null reference, so
        // the calls below test the destroyed case apart from the null one. A null parent does not
        // detach the child either.
        EngineObject.DestroyImmediate(gone);

        SceneObjectExt.SetParentObject(child, gone, false);
        SceneObjectExt.SetParent(child, gone.Transform, false);
        SceneObjectExt.SetParentObject(child, null, false);

        Assert.Same(home.Transform, child.Transform.Parent);
    }

    [Fact]
    public void An_unknown_layer_name_is_the_sign_bit()
    {
        // In C# an int shift uses the low five bits of its count, so a layer index of -1 gives 1
        // << 31, which is int.MinValue.
        Assert.Equal(int.MinValue, LayerUtil.MaskOf("No Such Layer"));
        Assert.Equal(1 << LayerMask.NameToLayer("UI"), LayerUtil.MaskOf("UI"));
        Assert.Equal(0, LayerUtil.RemoveLayer(LayerUtil.AddLayer(0, "UI"), "UI"));
    }

    [Fact]
    public void Collect_by_names_stops_descending_once_all_are_found()
    {
        var root = new SceneObject("root");
        Child(Child(root, "A"), "C");
        Child(Child(root, "B"), "A");
        var found = new List<Transform>();

        // Both names are matched among the root's direct children, so the second "A", under B, is
        // not collected.
        ObjectExt.CollectByNames(new List<string> { "A", "B" }, root.Transform, found);

        Assert.Equal(new[] { root.Transform.GetChild(0), root.Transform.GetChild(1) }, found);
    }
}
