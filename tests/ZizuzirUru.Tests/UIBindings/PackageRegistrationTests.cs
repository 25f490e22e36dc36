/*
 * Checks which class the factory keeps for each component address and which objects come out of
 * it. Some addresses belong to two binding classes, one of them in an NM_ package, and that one
 * has to win whichever package the component is created from. Tests run the root binder first,
 * then load packages, then create objects. ClassesByUrl, built once by reflection, supplies the
 * expected side.
 */
using Engine.Host;
using Engine.Scene;
using Engine.Timing;
using TesselCore.UI;
using UiToolkit.Packages;
using ZizuzirUru.UIBindings;
using ZizuzirUru.UIBindings.G001_main;
using ZizuzirUru.UIBindings.NewMakeup_invite;

namespace ZizuzirUru.Tests.UIBindings;

public class PackageRegistrationTests : BindingTestBase
{
    /// <summary>
    /// Depends on the compiled types alone, so clearing the factory between tests does not affect
    /// it. An entry with more than one class is a shared address.
    /// </summary>
    private static readonly Dictionary<string, Type[]> ClassesByUrl =
        BindingTypes.GroupBy(UrlOf).ToDictionary(g => g.Key, g => g.ToArray());

    [Fact]
    public void Root_binder_registers_every_address_and_keeps_the_NM_class_where_addresses_are_shared()
    {
        UiBinderRoot.BindAllPackages();

        // The counts fit together: 402 classes on 371 addresses leave 31 over, and with 31 shared
        // addresses each of those has exactly two classes.
        Assert.Equal(402, BindingTypes.Count);
        Assert.Equal(371, UiObjectFactory.Count);
        Assert.Equal(ClassesByUrl.Keys.Order(), UiObjectFactory.Registrations.Keys.Order());
        var shared = ClassesByUrl.Where(c => c.Value.Length > 1).ToList();
        Assert.Equal(31, shared.Count);
        foreach (var (url, types) in ClassesByUrl)
        {
            // For a shared address, Assert.Single fails unless exactly one of the classes lies in
            // an NM_ package.
            var kept = types.Length == 1 ? types[0] : Assert.Single(types, t => PackageOf(t).StartsWith("NM_", StringComparison.Ordinal));
            Assert.Equal(kept, UiObjectFactory.GetPackageItemExtension(url));
        }
    }

    /// <summary>
    /// The counts per package pair, 22, 7 and 2, add up to the 31 shared addresses. The third row
    /// of each group loads the counterpart as well, after the package under test.
    /// </summary>
    [Theory]
    [InlineData("NM_inApp_purchase", 22, null)]
    [InlineData("NewMakeup_inApp_purchase", 22, null)]
    [InlineData("NewMakeup_inApp_purchase", 22, "NM_inApp_purchase")]
    [InlineData("NM_invite", 7, null)]
    [InlineData("NewMakeup_invite", 7, null)]
    [InlineData("NM_invite", 7, "NewMakeup_invite")]
    [InlineData("NM_orderRecord", 2, null)]
    [InlineData("NewMakeup_orderRecord", 2, null)]
    [InlineData("NewMakeup_orderRecord", 2, "NM_orderRecord")]
    public void Shared_addresses_make_the_NM_class_through_either_package(string packageName, int sharedCount, string? alsoLoaded)
    {
        UiBinderRoot.BindAllPackages();
        var package = Load(packageName);
        if (alsoLoaded != null)
        {
            Load(alsoLoaded);
        }

        var made = 0;
        foreach (var item in package.Items.Where(i => ClassesByUrl.TryGetValue(i.URL, out var t) && t.Length > 1))
        {
            var obj = UiPackage.CreateObject(packageName, item.Name);
            Assert.NotNull(obj);
            Assert.StartsWith("NM_", PackageOf(obj.GetType()), StringComparison.Ordinal);
            made++;
        }
        // Also catches a filter that matches nothing, which would leave the loop without a check.
        Assert.Equal(sharedCount, made);
    }

    [Fact]
    public void Create_instance_gives_nothing_before_the_package_is_loaded_and_the_bound_object_after()
    {
        UiBinderRoot.BindAllPackages();
        // Registering the class is not enough; the component's description comes with the package.
        Assert.Null(MainComMain.CreateInstance());

        Load("G001_main");
        var main = MainComMain.CreateInstance();

        Assert.IsType<MainComMain>(main);
        Assert.IsType<MainComPassTop>(main.comPassTop);
        Assert.IsType<MainPbTaskAllBinding>(main.comPassTop.barTask);
    }

    [Fact]
    public void Create_instance_of_a_class_whose_address_is_kept_for_another_raises_the_invalid_cast_failure()
    {
        UiBinderRoot.BindAllPackages();
        Assert.Null(NewinviteInviteBinding.CreateInstance());

        Load("NewMakeup_invite");

        // The address is registered for the NM_ class, so the object created is of that class and
        // the cast to this one fails.
        Assert.Throws<InvalidCastException>(() => NewinviteInviteBinding.CreateInstance());
    }

    [Fact]
    public void Running_the_root_binder_twice_gives_the_same_registrations_and_each_common_package_once()
    {
        EngineHost.CreateHeadless(new ManualClock(0.02));
        try
        {
            UiBinderRoot.BindAllPackages();
            UiBinderRoot.RegisterCommonPackages(HostContext.Current);
            // Copied into a new dictionary, so the second run cannot change what it is compared
            // with.
            var first = UiObjectFactory.Registrations.ToDictionary(r => r.Key, r => r.Value);

            UiBinderRoot.BindAllPackages();
            UiBinderRoot.RegisterCommonPackages(HostContext.Current);

            Assert.Equal(first, UiObjectFactory.Registrations.ToDictionary(r => r.Key, r => r.Value));
            Assert.Equal(new[] { "A000_common", "A001_common_newMakeup" }, UIMgr.Instance!.CommonPackages);
        }
        finally
        {
            // The test may fail before a UIMgr exists, hence the null check. One that was created
            // is destroyed at once, so it does not live on into later tests.
            if (UIMgr.ExistingInstance is { } mgr)
            {
                EngineObject.DestroyImmediate(mgr.SceneObject);
            }
        }
    }
}
