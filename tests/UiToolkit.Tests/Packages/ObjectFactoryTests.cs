/*
 * Tests the registry that maps a package item's URL to a class of the program, so that building
 * the item yields that class. Tests register a type, before or after loading the package, then
 * create objects by name or URL and check their exact type. The nested classes serve as registered
 * types; two of them override the construct hook to observe its timing or to throw from it.
 */
using UiToolkit.Objects;
using UiToolkit.Packages;
using UiToolkit.Tests.Support;

namespace UiToolkit.Tests.Packages;

public sealed class ObjectFactoryTests : UiTestBase
{
    /// <summary>
    /// Both orders must work, so a registration has to reach packages already loaded as well as
    /// those still to come.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Registration_applies_to_packages_loaded_before_and_after(bool registerFirst)
    {
        if (registerFirst)
        {
            UiObjectFactory.SetPackageItemExtension("ui://abcd1234main0", typeof(MainBinding));
        }

        Load(TestPackages.Main);
        if (!registerFirst)
        {
            UiObjectFactory.SetPackageItemExtension("ui://abcd1234main0", typeof(MainBinding));
        }

        var main = Assert.IsType<MainBinding>(UiPackage.CreateObject("Test_main", "com_main"));
        // The hook ran once, and all six children existed by the time its base call returned.
        Assert.Equal(1, main.Constructed);
        Assert.Equal(6, main.ChildCountAtHook);
        Assert.IsType<UiButton>(main.Close);
    }

    [Fact]
    public void A_later_registration_replaces_the_earlier()
    {
        Load(TestPackages.Main);
        UiObjectFactory.SetPackageItemExtension("ui://abcd1234pnl01", typeof(PanelA));
        UiObjectFactory.SetPackageItemExtension("ui://abcd1234pnl01", typeof(PanelB));

        Assert.IsType<PanelB>(UiPackage.CreateObjectFromURL("ui://abcd1234pnl01"));
        // The same URL was registered twice, so a count of 1 shows that the entry was replaced,
        // not added.
        Assert.Equal(1, UiObjectFactory.Count);
    }

    [Fact]
    public void Nested_children_and_list_items_are_made_as_their_registered_class()
    {
        UiObjectFactory.SetPackageItemExtension("ui://abcd1234btn01", typeof(CloseButton));
        UiObjectFactory.SetPackageItemExtension("ui://abcd1234item1", typeof(ItemButton));
        Load(TestPackages.Main);

        var main = (UiComponent)UiPackage.CreateObject("Test_main", "com_main")!;

        Assert.IsType<CloseButton>(main.GetChild("btnClose"));
        var list = (UiList)main.GetChild("list")!;
        Assert.All(list.Children, i => Assert.IsType<ItemButton>(i));
        // The package gives the list three items. Raising the count to five creates more after
        // construction, and these must use the registered class too.
        list.NumItems = 5;
        Assert.All(list.Children, i => Assert.IsType<ItemButton>(i));
    }

    [Fact]
    public void An_exception_in_the_construct_hook_reaches_the_caller()
    {
        Load(TestPackages.Main);
        UiObjectFactory.SetPackageItemExtension("ui://abcd1234pnl01", typeof(CastingPanel));

        // Assert.Throws wants the exact type, so an exception wrapped by reflection on the way out
        // would fail here.
        Assert.Throws<InvalidCastException>(() => UiPackage.CreateObjectFromURL("ui://abcd1234pnl01"));
    }

    /// <summary>
    /// A string is no UI object, a graph is one but not a component, and the last type is a
    /// component that cannot be created without an argument. The refusal comes at registration,
    /// with no package loaded.
    /// </summary>
    [Theory]
    [InlineData(typeof(string))]
    [InlineData(typeof(UiGraph))]
    [InlineData(typeof(NoDefaultConstructor))]
    public void Only_component_classes_with_a_parameterless_constructor_register(Type type)
    {
        Assert.Throws<ArgumentException>(() => UiObjectFactory.SetPackageItemExtension("ui://abcd1234main0", type));
    }

    public sealed class MainBinding : UiComponent
    {
        public int Constructed { get; private set; }

        public int ChildCountAtHook { get; private set; }

        public UiButton? Close { get; private set; }

        protected override void ConstructFromDescription(ComponentDescription description)
        {
            // The base call comes first because it builds the children; before it, the lookup by
            // position below would be out of range.
            base.ConstructFromDescription(description);
            Constructed++;
            ChildCountAtHook = NumChildren;
            // Position 2 is the close button in the package's child order, so reordering the
            // component's children breaks this cast.
            Close = (UiButton)GetChildAt(2);
        }
    }

    public sealed class PanelA : UiComponent;

    public sealed class PanelB : UiComponent;

    public sealed class CloseButton : UiButton;

    public sealed class ItemButton : UiButton;

    public sealed class CastingPanel : UiComponent
    {
        protected override void ConstructFromDescription(ComponentDescription description)
        {
            base.ConstructFromDescription(description);
            // The panel's first child is not a button, so this cast throws from inside the hook.
            _ = (UiButton)GetChildAt(0);
        }
    }

    public sealed class NoDefaultConstructor(int x) : UiComponent
    {
        public int Value => x;
    }
}
