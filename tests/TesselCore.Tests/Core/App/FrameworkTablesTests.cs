/*
 * Pins the framework's fixed names to literal values, so that renaming or reordering one by
 * accident fails here. The root names are compared as a sequence, and the single values as pairs.
 */
using TesselCore.Core;
using TesselCore.Core.App;

namespace TesselCore.Tests.Core.App;

public sealed class FrameworkTablesTests
{
    [Fact]
    public void The_root_names_are_the_framework_roots_in_order_with_the_clone_suffix_last()
    {
        // Order counts as well as content: code that picks a name by position would get another
        // root if an entry were inserted or moved, so add to both lists in the same place.
        Assert.Equal(
            new[]
            {
                "[TesselFrame]", "[Launcher]", "[EngineEventSystem]", "[Application]", "[PlatformOS]", "[Channel]",
                "[EngineSingleton]", "[MonoManager]", "[Dispatcher]", "[Loader]", "[Singleton]", "[WorldSpace]",
                "[Camera]", "[UI]", "[UICache]", "[GamePlay]", "[TweenRoot]", "[DelayedInvoke]", "(Clone)",
            },
            FrameRootNames.Names);
        Assert.Equal("[TesselFrame]_v1.0.2_2021/7/29", FrameRootNames.FrameRootName);
    }

    /// <summary>
    /// Attribute arguments must be compile-time constants, so these members have to stay const for
    /// the tests to compile.
    /// </summary>
    [Theory]
    [InlineData(SharedBundleNames.StaticShared, "shared/staticshared")]
    [InlineData(SharedBundleNames.EffectLibShared, "shared/effectlibshared")]
    [InlineData(ConfigHeaderDefaults.Id, "id")]
    [InlineData(ConfigHeaderDefaults.Key, "key")]
    [InlineData(ConfigHeaderDefaults.KeyDesc, "keyDesc")]
    [InlineData(ConfigHeaderDefaults.Desc, "desc")]
    [InlineData(ConfigHeaderDefaults.Base, "Base")]
    [InlineData(ConfigHeaderDefaults.BaseLangue, "BaseLangue")]
    [InlineData(ConfigHeaderDefaults.EmptyBuildStamp, "00000000000000")]
    public void The_small_framework_tables_hold_their_values(string actual, string expected) =>
        Assert.Equal(expected, actual);
}
