/*
 * Tests the way from package JSON to live objects: loading, addressing by name, id or URL,
 * building component trees, and unloading. Most tests hand JSON text to Load and then build a
 * component by package and item name; one goes through real files in a temporary content folder.
 * Broken input has two expected outcomes: a bad package is refused as a whole, while a bad child
 * is replaced so that its siblings keep their positions.
 */
using Engine.Content;
using Engine.Host;
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Tests.Support;

namespace UiToolkit.Tests.Packages;

public sealed class PackageLoadingTests : UiTestBase
{
    [Fact]
    public void Builds_children_in_order_with_nested_components_and_list_items()
    {
        Load(TestPackages.Main);

        var main = Assert.IsType<UiComponent>(UiPackage.CreateObject("Test_main", "com_main"));

        // The order is part of the contract, since code may fetch children by position.
        Assert.Equal(["bg", "txtTitle", "btnClose", "panel", "list", "bar"], main.Children.Select(c => c.Name));
        Assert.IsType<UiGraph>(main.GetChildAt(0));
        Assert.Equal("Hello", Assert.IsType<UiTextField>(main.GetChildAt(1)).Text);
        var close = Assert.IsType<UiButton>(main.GetChild("btnClose"));
        Assert.Equal((620f, 20f, 80f, 80f), (close.X, close.Y, close.Width, close.Height));
        Assert.Equal("X", close.Title);
        Assert.Equal("ui://abcd1234btn01", close.ResourceURL);

        var panel = Assert.IsType<UiComponent>(main.GetChild("panel"));
        Assert.Equal("on", panel.GetController("state")!.SelectedPage);
        // The badge's visibility depends on the panel's controller, so the page has to be applied
        // while the panel is built.
        Assert.True(panel.GetChild("badge")!.GearVisible);

        var list = Assert.IsType<UiList>(main.GetChild("list"));
        Assert.Equal(3, list.NumItems);
        Assert.All(list.Children, i => Assert.Equal("ui://abcd1234item1", i.ResourceURL));
        Assert.Equal([0f, 60f, 120f], list.Children.Select(i => i.Y));

        var bar = Assert.IsType<UiProgressBar>(main.GetChild("bar"));
        Assert.Equal("5/10", bar.TitleObject!.Text);
        // The value is 5 of 10, so the bar takes half of its full width of 400.
        Assert.Equal(200f, bar.GetChild("bar")!.Width);

        Assert.Equal("c1", main.GetControllerAt(0).Name);
        Assert.Equal("t0", main.GetTransitionAt(0).Name);
        Assert.Contains("startMove", main.GetTransitionAt(0).Labels);
    }

    [Fact]
    public void Lookups_by_position_beyond_range_throw_out_of_range()
    {
        Load(TestPackages.Main);
        var main = (UiComponent)UiPackage.CreateObject("Test_main", "com_main")!;

        // The component has six children, so 6 is the first position past the end; likewise 1 for
        // its single controller.
        Assert.Throws<ArgumentOutOfRangeException>(() => main.GetChildAt(6));
        Assert.Throws<ArgumentOutOfRangeException>(() => main.GetControllerAt(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => main.GetTransitionAt(-1));
    }

    [Fact]
    public void Addresses_resolve_only_while_the_package_is_loaded()
    {
        // Asking before the package is loaded gives null, not an exception.
        Assert.Null(UiPackage.CreateObject("Test_main", "com_main"));
        Assert.Null(UiPackage.GetItemURL("Test_main", "com_main"));

        Load(TestPackages.Main);
        Assert.Equal("ui://abcd1234main0", UiPackage.GetItemURL("Test_main", "com_main"));
        Assert.Equal("com_panel", UiPackage.CreateObjectFromURL("ui://abcd1234pnl01")!.Name);
        // The name and the id lead to one and the same package object.
        Assert.Same(UiPackage.GetByName("Test_main"), UiPackage.GetById(TestPackages.MainId));
        Assert.Null(UiPackage.CreateObject("Test_main", "nope"));
        Assert.Null(UiPackage.CreateObjectFromURL("ui://abcd1234zzzzz"));

        // Removal by name must also end access by id and by URL.
        UiPackage.RemovePackage("Test_main");
        Assert.Null(UiPackage.CreateObjectFromURL("ui://abcd1234pnl01"));
        Assert.Null(UiPackage.GetById(TestPackages.MainId));
    }

    /// <summary>
    /// In turn: text that is no JSON, JSON whose root is an array, an object without an id, and an
    /// object without a name. All give null and leave the package list empty.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"name\": \"NoId\" }")]
    [InlineData("{ \"id\": \"abcd1234\" }")]
    public void A_broken_package_file_loads_nothing(string json)
    {
        Assert.Null(UiPackage.AddPackageFromText(json, "UI/Broken"));
        Assert.Empty(UiPackage.Packages);
    }

    [Fact]
    public void Bad_children_keep_their_positions_with_stand_ins()
    {
        // An unknown kind becomes a graph, a button whose source cannot be found becomes a plain
        // button, and a number given as text becomes an empty string.
        Load("""
        { "id": "zzzz0000", "name": "Bad", "components": [
          { "id": "c0", "name": "com", "children": [
            { "name": "weird", "kind": "hologram" },
            { "name": "lost", "kind": "button", "src": "ui://nothere0abc" },
            { "name": "ok", "kind": "text", "text": 5 }
          ] } ] }
        """);

        var c = (UiComponent)UiPackage.CreateObject("Bad", "com")!;

        Assert.Equal(3, c.NumChildren);
        Assert.IsType<UiGraph>(c.GetChildAt(0));
        Assert.IsType<UiButton>(c.GetChildAt(1));
        Assert.Equal(string.Empty, Assert.IsType<UiTextField>(c.GetChildAt(2)).Text);
    }

    [Fact]
    public void A_component_that_nests_itself_stops_instead_of_overflowing()
    {
        // The child's source is the component that holds it. Unlimited nesting would end in a
        // stack overflow, which .NET cannot catch and which would take the whole test run down.
        Load("""
        { "id": "loop0000", "name": "Loop", "components": [
          { "id": "self0", "name": "self", "children": [ { "name": "me", "kind": "component", "src": "ui://loop0000self0" } ] } ] }
        """);

        Assert.NotNull(UiPackage.CreateObject("Loop", "self"));
    }

    [Fact]
    public void Packages_load_by_resource_path_from_the_content_folder()
    {
        var dir = Directory.CreateTempSubdirectory("uitk");
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "UI"));
            File.WriteAllText(Path.Combine(dir.FullName, "UI", "Test_main.json"), TestPackages.Main);
            // Resource paths such as "UI/Test_main" are resolved below this folder, without the
            // file extension, so it must be set before the package is added.
            Application.ContentPathOverride = dir.FullName;

            var p = UiPackage.AddPackage("UI/Test_main");

            Assert.NotNull(p);
            // Adding the same path again returns the package already loaded instead of a second
            // copy.
            Assert.Same(p, UiPackage.AddPackage("UI/Test_main"));
            Assert.Null(UiPackage.AddPackage("UI/Missing"));
        }
        finally
        {
            // The override is static and would send later tests to a folder about to be deleted,
            // so it is reset first and unused assets are released before the delete.
            Application.ContentPathOverride = null;
            Resources.UnloadUnusedAssets();
            dir.Delete(true);
        }
    }

    [Fact]
    public void Packages_sharing_an_id_each_build_their_own_items()
    {
        // Both packages share their id, item id and item name, so only the package name and the
        // width tell them apart.
        const string a = """{ "id": "shared00", "name": "Old_pkg", "components": [ { "id": "x0", "name": "com", "width": 10 } ] }""";
        const string b = """{ "id": "shared00", "name": "New_pkg", "components": [ { "id": "x0", "name": "com", "width": 20 } ] }""";
        Load(a, "UI/Old_pkg");
        Load(b, "UI/New_pkg");

        // Creation by name must stay within the named package; a lookup by the shared id could
        // give both calls the same width.
        Assert.Equal(10f, UiPackage.CreateObject("Old_pkg", "com")!.Width);
        Assert.Equal(20f, UiPackage.CreateObject("New_pkg", "com")!.Width);
        // The URL is made of the package id and the item id and does not carry the package name.
        Assert.Equal("ui://shared00x0", UiPackage.GetItemURL("Old_pkg", "com"));
    }
}
