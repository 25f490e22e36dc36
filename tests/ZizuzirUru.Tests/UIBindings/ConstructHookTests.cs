/*
 * Checks how generated binding classes behave when the children, controllers or transitions they
 * bind do not fit. A test first registers all classes, then replaces a registration or adds a
 * reduced package, and creates the component to see which exception comes out. The base class
 * clears packages and registrations around each test, so the replacements do not reach other
 * tests.
 */
using UiToolkit.Objects;
using UiToolkit.Packages;
using ZizuzirUru.UIBindings;
using ZizuzirUru.UIBindings.G001_main;
using ZizuzirUru.UIBindings.G011_number;

namespace ZizuzirUru.Tests.UIBindings;

public class ConstructHookTests : BindingTestBase
{
    public sealed class DerivedTool : MainToolBinding
    {
    }

    /// <summary>
    /// A valid component that is no MainToolBinding, so only the cast to the member's type can
    /// fail.
    /// </summary>
    public sealed class UnrelatedComponent : UiComponent
    {
    }

    /// <summary>Keeps the failure of the hook so the half-bound members can be inspected.</summary>
    public sealed class ProbeMain : MainComMain
    {
        public static ProbeMain? Last { get; set; }
        public Exception? Failure { get; private set; }

        protected override void ConstructFromDescription(ComponentDescription description)
        {
            // Stored before the base hook runs, so the instance can be reached even when the hook
            // throws.
            Last = this;
            try
            {
                base.ConstructFromDescription(description);
            }
            catch (Exception e)
            {
                Failure = e;
            }
        }
    }

    [Fact]
    public void A_child_of_a_derived_class_is_accepted()
    {
        UiBinderRoot.BindAllPackages();
        // Has to follow BindAllPackages, so that it replaces the class registered there for the
        // same address.
        UiObjectFactory.SetPackageItemExtension(MainToolBinding.URL, typeof(DerivedTool));
        Load("G001_main");

        var main = MainComMain.CreateInstance()!;

        Assert.IsType<DerivedTool>(main.comTool1);
        Assert.IsType<DerivedTool>(main.comTool10);
        Assert.NotNull(main.comTool10!.barTimer);
    }

    [Fact]
    public void A_child_of_an_unrelated_class_raises_the_invalid_cast_failure_and_later_members_stay_empty()
    {
        UiBinderRoot.BindAllPackages();
        UiObjectFactory.SetPackageItemExtension(MainToolBinding.URL, typeof(UnrelatedComponent));
        Load("G001_main");

        Assert.Throws<InvalidCastException>(() => UiPackage.CreateObject("G001_main", "com_main"));

        // The tool address still leads to UnrelatedComponent, so this second creation fails at the
        // same cast, but the probe catches it and creation can finish.
        UiObjectFactory.SetPackageItemExtension(MainComMain.URL, typeof(ProbeMain));
        UiPackage.CreateObject("G001_main", "com_main");
        var probe = ProbeMain.Last!;
        Assert.IsType<InvalidCastException>(probe.Failure);
        // Members are bound in sequence: ctrl0 comes before the first tool and keeps its value,
        // while comTool1 and the later members are never assigned.
        Assert.NotNull(probe.ctrl0);
        Assert.Null(probe.comTool1);
        Assert.Null(probe.graphStatic);
        Assert.Null(probe.comPassTop);
    }

    [Theory]
    // no child at the bound position 0
    [InlineData("[]", "[{\"name\": \"t0\", \"items\": []}]")]
    // the child is there, the bound transition 0 is not
    [InlineData("[{\"name\": \"n0\", \"kind\": \"text\"}]", "[]")]
    public void A_position_beyond_the_component_fails_with_the_out_of_range_failure(string children, string transitions)
    {
        UiBinderRoot.BindAllPackages();
        // Same address as "com_number" of G011_number, with too few children or transitions.
        UiPackage.AddPackageFromText(
            "{\"id\": \"uxv3w0z0\", \"name\": \"Short\", \"components\": [{\"id\": \"kd7d0\", \"name\": \"com_number\", " +
            $"\"children\": {children}, \"transitions\": {transitions}}}]}}",
            "UI/Short");

        Assert.Throws<ArgumentOutOfRangeException>(() => UiPackage.CreateObject("Short", "com_number"));
        // The address joins package id uxv3w0z0 and component id kd7d0. The lookup confirms that
        // the package named Short was built with the real binding class, so the failure comes from
        // its positions.
        Assert.Equal(typeof(NumberComNumber), UiObjectFactory.GetPackageItemExtension("ui://uxv3w0z0kd7d0"));
    }
}
