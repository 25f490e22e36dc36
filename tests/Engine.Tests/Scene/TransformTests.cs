/*
 * Checks the transform hierarchy: placement under parents, point conversion, child order, and how
 * activity passes down the tree. Each test builds its own small tree after the constructor has
 * created a headless host. Vectors are compared through AssertClose, because rotation and scaling
 * leave small floating point errors. Invalid moves are expected to be logged and ignored, so those
 * tests read the errors from LogCapture.
 */
using System.Numerics;
using CsCheck;
using Engine.Host;
using Engine.Scene;

namespace Engine.Tests.Scene;

public sealed class TransformTests
{
    private const float Tolerance = 1e-4f;

    public TransformTests()
    {
        EngineHost.CreateHeadless();
    }

    /// <summary>
    /// In the first two cases the parent is at (10, 0), turned by 90 degrees and scaled by 2.
    /// Keeping the world placement leaves the child at (5, 5), which is local (2.5, 2.5). Keeping
    /// the local placement scales (5, 5) to (10, 10), turns it to (-10, 10) and moves it to world
    /// (0, 10).
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 0f, 90f, 2f, 5f, 5f, 0f)]
    [InlineData(false, 10f, 0f, 90f, 2f, 5f, 5f, 0f)]
    [InlineData(true, 0f, 0f, 0f, 1f, -3f, 4f, 30f)]
    [InlineData(false, -2f, 7f, 180f, 0.5f, 1f, 1f, 45f)]
    public void Reparenting_keeps_world_or_local_placement(bool worldStays, float px, float py, float pRot,
        float pScale, float cx, float cy, float cRot)
    {
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(px, py, 0f);
        parent.LocalEulerZ = pRot;
        parent.LocalScale = new Vector3(pScale, pScale, 1f);
        var child = new SceneObject("c").Transform;
        child.Position = new Vector3(cx, cy, 0f);
        child.LocalEulerZ = cRot;

        child.SetParent(parent, worldStays);

        if (worldStays)
        {
            AssertClose(new Vector3(cx, cy, 0f), child.Position);
            Assert.Equal(cRot, child.EulerZ, Tolerance);
            // The child had scale 1 before the move, so its local scale has to cancel the parent's
            // scale.
            AssertClose(Vector3.One, child.LossyScale);
        }
        else
        {
            AssertClose(new Vector3(cx, cy, 0f), child.LocalPosition);
            Assert.Equal(cRot, child.LocalEulerZ, Tolerance);
            AssertClose(parent.TransformPoint(new Vector3(cx, cy, 0f)), child.Position);
        }

        Assert.Same(parent, child.Parent);
        Assert.Equal(1, parent.ChildCount);
    }

    [Fact]
    public void World_values_follow_changes_higher_up()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var c = new SceneObject("c").Transform;
        b.SetParent(a, false);
        c.SetParent(b, false);
        c.LocalPosition = new Vector3(1f, 0f, 0f);
        // Reads the world position once before the ancestors change, so a value remembered from
        // this read would make the assertions below fail.
        _ = c.Position;

        a.LocalEulerZ = 90f;
        a.LocalScale = new Vector3(2f, 2f, 2f);
        b.LocalPosition = new Vector3(0f, 1f, 0f);

        // In a's space c is at (0, 1) + (1, 0) = (1, 1); scaling by 2 gives (2, 2), and turning by
        // 90 degrees gives (-2, 2).
        AssertClose(new Vector3(-2f, 2f, 0f), c.Position);
        AssertClose(new Vector3(2f, 2f, 2f), c.LossyScale);
        Assert.Equal(90f, c.EulerZ, Tolerance);
    }

    [Fact]
    public void Point_conversion_round_trips_under_any_placement()
    {
        // Scale starts at 0.1 because a scale of zero has no inverse.
        Gen.Select(Gen.Float[-100f, 100f], Gen.Float[-100f, 100f], Gen.Float[0f, 360f], Gen.Float[0.1f, 5f])
            .Select(Gen.Float[-50f, 50f], Gen.Float[-50f, 50f], (parent, x, y) => (parent, x, y))
            .Sample(sample =>
            {
                var ((px, py, rot, scale), x, y) = sample;
                var root = new SceneObject("r").Transform;
                root.Position = new Vector3(px, py, 0f);
                root.LocalEulerZ = rot;
                root.LocalScale = new Vector3(scale, scale, 1f);
                var child = new SceneObject("c").Transform;
                child.SetParent(root, false);
                child.LocalPosition = new Vector3(3f, -1f, 0f);

                var world = new Vector3(x, y, 0f);
                var back = child.TransformPoint(child.InverseTransformPoint(world));
                // The limit is wider than Tolerance, since coordinates up to 100 and scales down
                // to 0.1 enlarge rounding errors. Samples run on one thread because each one adds
                // objects to the same scene.
                return Vector3.Distance(world, back) < 1e-2f;
            }, threads: 1);
    }

    [Fact]
    public void A_parent_cannot_move_under_its_own_descendant()
    {
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        b.SetParent(a);
        using var log = new LogCapture();

        // Both moves would form a cycle, which would leave walks up the parent chain without an
        // end. Each is refused with one logged error and leaves the tree unchanged.
        a.SetParent(b);
        a.SetParent(a);

        Assert.Null(a.Parent);
        Assert.Same(a, b.Parent);
        Assert.Equal(2, log.Errors.Count);
    }

    [Fact]
    public void Sibling_index_orders_children_and_clamps()
    {
        var parent = new SceneObject("p").Transform;
        var kids = Enumerable.Range(0, 4).Select(i => new SceneObject("k" + i).Transform).ToArray();
        foreach (var k in kids)
        {
            k.SetParent(parent);
        }

        // Starting from k0 k1 k2 k3, the first move gives k3 k0 k1 k2. Index 99 is clamped to the
        // last place, giving k3 k1 k2 k0, and the last move gives k1 k3 k2 k0.
        kids[3].SetSiblingIndex(0);
        kids[0].SetSiblingIndex(99);
        kids[1].SetAsFirstSibling();

        Assert.Equal(new[] { "k1", "k3", "k2", "k0" }, Enumerable.Range(0, 4).Select(i => parent.GetChild(i).Name));
        Assert.Equal(3, kids[0].GetSiblingIndex());
        // Reading is strict where moving clamps: index 4 is one past the last of four children and
        // throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => parent.GetChild(4));
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    public void Active_in_hierarchy_needs_every_ancestor_active(bool rootActive, bool midActive, bool expectMid,
        bool expectLeaf)
    {
        var root = new SceneObject("root");
        var mid = new SceneObject("mid");
        var leaf = new SceneObject("leaf");
        mid.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(mid.Transform);

        root.SetActive(rootActive);
        mid.SetActive(midActive);

        Assert.Equal(expectMid, mid.ActiveInHierarchy);
        Assert.Equal(expectLeaf, leaf.ActiveInHierarchy);
        // An inactive ancestor changes only the hierarchy result; the leaf's own flag stays true
        // in all three cases.
        Assert.True(leaf.ActiveSelf);
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_moving_out_enables()
    {
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var so = new SceneObject("so");
        var recorder = so.AddComponent<HookRecorder>();
        // Assigned after AddComponent, so the hooks from adding the component are not in this
        // list.
        recorder.Log = new List<string>();

        so.Transform.SetParent(hidden.Transform);
        so.Transform.SetParent(null);

        // No frame has run, so both hooks must fire during the SetParent calls themselves.
        Assert.Equal(new[] { "b.OnDisable", "b.OnEnable" }, recorder.Log);
        Assert.True(so.ActiveInHierarchy);
    }

    /// <summary>
    /// Measures the straight-line distance between the points, so the tolerance covers the combined
    /// error of all three axes.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
}
