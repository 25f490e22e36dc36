/*
 * Checks how an asset path is turned into the name of the bundle that holds it. The rule reads
 * static tables that AssetPathConst.Init fills, so the constructor calls it before each test.
 * ResMgr offers the same mapping and can also split off the asset's own name.
 */
using TesselCore.Assets;

namespace TesselCore.Tests.Assets;

public sealed class BundleNameRuleTests : IDisposable
{
    private readonly LogCapture log = new();

    public BundleNameRuleTests() => AssetPathConst.Init();

    public void Dispose() => log.Dispose();

    /// <summary>
    /// Folders are packed in different ways: some share one bundle, DynamicFont goes whole into
    /// one, Anim/coin/idle goes by subfolder into Anim/coin.bytes, and Effect/boom gets a bundle of
    /// its own. Paths with an unknown folder, a missing subfolder or no slash give null.
    /// </summary>
    [Theory]
    [InlineData("Shader/UiImage", "shared/staticshared.bytes")]
    [InlineData("Material/glow", "shared/staticshared.bytes")]
    [InlineData("StaticFont/Impact", "shared/staticshared.bytes")]
    [InlineData("EffectLib/spark/a", "shared/effectlibshared.bytes")]
    [InlineData("DynamicFont/whatever/x", "DynamicFont/DynamicFont.bytes")]
    [InlineData("Anim/coin/idle", "Anim/coin.bytes")]
    [InlineData("Prefab/ui/staticGo", "Prefab/ui.bytes")]
    [InlineData("Effect/boom", "Effect/boom.bytes")]
    [InlineData("Skeleton/flyMoney", "Skeleton/flyMoney.bytes")]
    [InlineData("Audio/ui_ButtonDefault", "Audio/ui_ButtonDefault.bytes")]
    [InlineData("UI/x", null)]
    [InlineData("Prefab/staticGo", null)]
    [InlineData("noslash", null)]
    public void Each_folder_maps_its_paths_to_their_bundle(string path, string? bundle)
    {
        Assert.Equal(bundle, BundleNameRule.GetBundleFileName(path));
        // A path that cannot be mapped logs exactly one error, and a good one logs none.
        Assert.Equal(bundle is null ? 1 : 0, log.Errors.Count);
    }

    [Fact]
    public void Splitting_a_path_gives_its_bundle_and_its_last_segment()
    {
        Assert.Equal(("Anim/coin.bytes", "idle"), ResMgr.SplitAssetPath("Anim/coin/idle"));
        Assert.Equal("Skeleton/flyMoney.bytes", ResMgr.GetBundleFileName("Skeleton/flyMoney"));
    }

    [Fact]
    public void Initialising_twice_leaves_the_same_tables()
    {
        // Copied before the second Init, since comparing the static table with itself would prove
        // nothing.
        var modes = new Dictionary<string, BundlePackMode>(AssetPathConst.folderPackModes);
        AssetPathConst.Init();
        Assert.Equal(modes, AssetPathConst.folderPackModes);
        Assert.Equal(17, AssetPathConst.folderPackModes.Count);
        Assert.Equal(4, AssetPathConst.sharedBundleNames.Count);
    }

    [Fact]
    public void The_prefix_keys_are_forty_eight_bytes()
    {
        // The length is counted in UTF-8 bytes, not characters, because the prefix before the
        // bundle data is measured in bytes. Changing a key's length would shift where the data is
        // expected to start.
        Assert.Equal(48, System.Text.Encoding.UTF8.GetByteCount(ResMgr.PackedBundleKey));
        Assert.Equal(48, System.Text.Encoding.UTF8.GetByteCount(RawBundleLoader.BundleKey));
    }
}
