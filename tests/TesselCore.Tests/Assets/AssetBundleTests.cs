/*
 * Checks loading, reference counting and release of asset bundles against real bundle files
 * written to a temporary folder. The constructor writes a manifest and its bundles, then
 * initialises the manager; the tests load through AssetBundleLoader and inspect the tables of
 * AssetBundleMgr. Asynchronous requests need engine frames to finish, while the Sync calls answer
 * at once. The last test covers RawBundleLoader, which reads from the separate Pak folder.
 */
using Engine.Content;
using TesselCore.Assets;

namespace TesselCore.Tests.Assets;

public sealed class AssetBundleTests : IDisposable
{
    private readonly AssetFixture fx = new();
    private readonly string www;

    public AssetBundleTests()
    {
        www = Path.Combine(fx.Root, "www", "Windows");
        // The entries form a chain, a to b to c, to show that dependencies of dependencies are
        // followed. "broken" depends on "gone", which is listed here but gets no file, so its
        // loading must fail.
        var manifest = new AssetBundleManifest(new Dictionary<string, string[]>
        {
            ["ui/a.bytes"] = new[] { "shared/b.bytes" },
            ["shared/b.bytes"] = new[] { "shared/c.bytes" },
            ["shared/c.bytes"] = Array.Empty<string>(),
            ["shared/broken.bytes"] = new[] { "shared/gone.bytes" },
            ["shared/gone.bytes"] = Array.Empty<string>(),
        });
        // The manifest is itself a bundle, named after the platform folder it lies in.
        new AssetBundleWriter().AddManifest(manifest).WriteFile(Path.Combine(www, "Windows"));
        new AssetBundleWriter().AddText("one", "1").AddText("two", "2").WriteFile(Path.Combine(www, "ui", "a.bytes"));
        new AssetBundleWriter().AddText("b", "b").WriteFile(Path.Combine(www, "shared", "b.bytes"));
        new AssetBundleWriter().AddText("c", "c").WriteFile(Path.Combine(www, "shared", "c.bytes"));
        new AssetBundleWriter().AddText("x", "x").WriteFile(Path.Combine(www, "shared", "broken.bytes"));
        AssetBundleMgr.Instance.Init(null);
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Looked up on each use, so it gives the manager made after the fixture's reset.
    /// </summary>
    private static AssetBundleMgr Mgr => AssetBundleMgr.Instance;

    [Fact]
    public void Two_requests_in_one_frame_open_the_bundle_once_and_count_two()
    {
        // The counter is static and runs on across tests, so only its growth is compared.
        var opened = AssetBundle.OpenedCount;
        var got = new List<string?>();
        AssetBundleLoader.Instance!.LoadTextAsset("UI/A.bytes", "one", t => got.Add(t?.Text), false);
        // Bundle and asset names differ in case from the stored ones; both requests must still
        // meet in the one entry "ui/a.bytes".
        AssetBundleLoader.Instance!.LoadTextAsset("ui/a.bytes", "TWO", t => got.Add(t?.Text), false);
        fx.Host.RunFrames(8);

        Assert.Equal(new[] { "1", "2" }, got);
        Assert.Equal(2, Mgr.loadedBundles["ui/a.bytes"].referenceCount);
        // Three files are opened, a, b and c, although two requests were made.
        Assert.Equal(opened + 3, AssetBundle.OpenedCount);
        // The recorded list is flattened: c is there although the manifest names just b for a.
        Assert.Equal(new[] { "shared/b.bytes", "shared/c.bytes" }, Mgr.loadedDependencies["ui/a.bytes"]);
    }

    [Fact]
    public void Releasing_the_last_reference_releases_the_dependencies_down_the_chain()
    {
        Assert.Equal("1", AssetBundleLoader.Instance!.SyncLoadTextAsset("ui/a.bytes", "one")?.Text);
        // c is counted twice after one load, once for a, whose flattened list includes it, and
        // once for b.
        Assert.Equal(2, Mgr.loadedBundles["shared/c.bytes"].referenceCount);

        // The single load gave a one reference, so this call takes it to zero. That lets go of b
        // and c too, which drains both of c's counts.
        Mgr.UnloadBundle("ui/a.bytes", true);

        Assert.Empty(Mgr.loadedBundles);
        Assert.Empty(Mgr.loadedDependencies);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void A_resident_bundle_stays_at_zero_until_everything_is_unloaded()
    {
        Mgr.AddResidentBundle("shared/c.bytes");
        AssetBundleLoader.Instance!.SyncLoadTextAsset("shared/c.bytes", "c");
        Mgr.UnloadBundle("shared/c.bytes", true);
        // An ordinary bundle would go once its count reached zero; a resident one survives both
        // the unload and this sweep.
        Mgr.UnloadReleasableBundles();
        Assert.True(Mgr.loadedBundles.ContainsKey("shared/c.bytes"));
        Assert.Equal(0, Mgr.loadedBundles["shared/c.bytes"].referenceCount);

        Mgr.UnloadAllLoadedAB();
        Assert.Empty(Mgr.loadedBundles);
        Assert.Contains("[AssetBundleMgr]UnloadAllLoadedAB", fx.Log.Infos);
    }

    [Fact]
    public void A_name_outside_the_manifest_and_a_missing_dependency_answer_null()
    {
        var answers = new List<object?>();
        AssetBundleLoader.Instance!.LoadTextAsset("ui/none.bytes", "x", t => answers.Add(t), false);
        AssetBundleLoader.Instance!.LoadTextAsset("shared/broken.bytes", "x", t => answers.Add(t), false);
        fx.Host.RunFrames(8);

        // Failed requests still call back, with null, so callers waiting for an answer are not
        // left hanging.
        Assert.Equal(new object?[] { null, null }, answers);
        Assert.Contains("[AssetBundleMgr]GetCheckABPakName Error:ui/none.bytes", fx.Log.Errors);
        Assert.Contains("[AssetBundleLoader]OnGetAssetBundle Error: Dependency Incomplete shared/broken.bytes", fx.Log.Errors);
        // A failed load must also clear its pending entry, or later requests for that name could
        // wait on it.
        Assert.Empty(Mgr.pendingRequests);
    }

    [Fact]
    public void Packaged_bundles_open_past_their_prefixes()
    {
        var pak = Path.Combine(fx.Root, "Pak");
        // The bundle data starts after a prefix of 48 bytes here and 111 for the texture map; the
        // loader has to skip the right length for each.
        new AssetBundleWriter().AddText("inside", "past 48").WriteFile(Path.Combine(pak, "raw.bytes"), 48);
        new AssetBundleWriter().AddText(RawBundleLoader.TextureMapAssetName, "{\"assetNames\":{\"Texture/a\":\"a_tex\"}}")
            .WriteFile(Path.Combine(pak, "ETextureMap.bytes"), 111);

        Assert.Equal("past 48", RawBundleLoader.LoadBundle("raw.bytes")?.LoadAsset<TextAsset>("inside")?.Text);
        Assert.Equal("a_tex", RawBundleLoader.LoadTextureMap()?.assetNames?["Texture/a"]);
        Assert.Null(RawBundleLoader.LoadBundleWithKey("../outside.bytes", "k"));
    }
}
