/*
 * Checks lookups by name, path, tag and component against one small tree that the constructor
 * builds anew for each test. Static searches see only objects active in the hierarchy, while
 * Transform.Find also walks inactive children. Results are compared as full paths from PathOf,
 * because two objects share the name Panel.
 */
using Engine.Host;
using Engine.Scene;

namespace Engine.Tests.Scene;

public sealed class FindTests
{
    public FindTests()
    {
        // The host has to exist before the tree is made, and the exact enumeration below holds
        // only if no objects from earlier tests remain.
        EngineHost.CreateHeadless();
        // Root/UI/Panel/Button, Root/Hidden (inactive)/Inner, Other/Panel
        var root = Make("Root", null);
        var ui = Make("UI", root);
        var panel = Make("Panel", ui);
        Make("Button", panel);
        var hidden = Make("Hidden", root);
        Make("Inner", hidden);
        hidden.SetActive(false);
        var other = Make("Other", null);
        Make("Panel", other).Tag = "Special";
    }

    /// <summary>
    /// A path without a leading slash may start at any depth, so "UI/Panel" matches, while "/UI"
    /// must start at a root and finds nothing. "Panel" fits two objects and gives the first in
    /// depth-first order. Inner is active itself but hidden by its parent, and an empty path or a
    /// trailing slash matches nothing.
    /// </summary>
    [Theory]
    [InlineData("Root", "Root")]
    [InlineData("/Root", "Root")]
    [InlineData("Root/UI/Panel/Button", "Root/UI/Panel/Button")]
    [InlineData("/Root/UI/Panel", "Root/UI/Panel")]
    [InlineData("UI/Panel", "Root/UI/Panel")]
    [InlineData("Button", "Root/UI/Panel/Button")]
    [InlineData("Panel", "Root/UI/Panel")]
    [InlineData("Other/Panel", "Other/Panel")]
    [InlineData("/UI", null)]
    [InlineData("Hidden", null)]
    [InlineData("Root/Hidden/Inner", null)]
    [InlineData("Root/Missing", null)]
    [InlineData("", null)]
    [InlineData("Root/", null)]
    public void Find_by_name_or_path_sees_active_objects_only(string path, string? expectedPath)
    {
        var found = SceneObject.Find(path);
        Assert.Equal(expectedPath, found is null ? null : PathOf(found));
    }

    /// <summary>
    /// The first path segment must be a direct child: "Panel" is a grandchild of Root, so it gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("UI/Panel/Button", "Root/UI/Panel/Button")]
    [InlineData("Hidden/Inner", "Root/Hidden/Inner")]
    [InlineData("Panel", null)]
    [InlineData("UI/Nope", null)]
    public void Transform_find_walks_children_including_inactive(string path, string? expectedPath)
    {
        var root = SceneObject.Find("/Root")!.Transform;
        var found = root.Find(path);
        Assert.Equal(expectedPath, found is null ? null : PathOf(found.SceneObject));
    }

    [Fact]
    public void Enumeration_lists_active_objects_depth_first()
    {
        var all = new List<SceneObject>();
        SceneObject.GetActiveObjects(all);
        Assert.Equal(new[] { "Root", "UI", "Panel", "Button", "Other", "Panel" }, all.Select(o => o.Name));
        Assert.Equal("Other/Panel", PathOf(SceneObject.FindWithTag("Special")!));
    }

    [Fact]
    public void Component_lookups_in_children_skip_inactive_unless_asked()
    {
        var root = SceneObject.Find("Root")!;
        var inner = root.Transform.Find("Hidden/Inner")!.SceneObject;
        var marker = inner.AddComponent<HookRecorder>();
        marker.Log = new List<string>();

        Assert.Null(root.GetComponentInChildren<HookRecorder>());
        Assert.Same(marker, root.GetComponentInChildren<HookRecorder>(includeInactive: true));
        Assert.Empty(root.GetComponentsInChildren<HookRecorder>());
        Assert.Same(root.Transform, inner.GetComponentInParent<Transform>()!.Root);
        // Finds the existing component even though its object sits under an inactive parent, so no
        // second one is added.
        Assert.Same(marker, inner.GetOrAddComponent<HookRecorder>());
    }

    private static SceneObject Make(string name, SceneObject? parent)
    {
        var so = new SceneObject(name);
        if (parent is not null)
        {
            so.Transform.SetParent(parent.Transform);
        }

        return so;
    }

    private static string PathOf(SceneObject so)
    {
        var names = new List<string>();
        // Climbs from the object to its root, inserting each name in front so the path reads from
        // the root down.
        for (var t = so.Transform; t is not null; t = t.Parent)
        {
            names.Insert(0, t.Name);
        }

        return string.Join("/", names);
    }
}
