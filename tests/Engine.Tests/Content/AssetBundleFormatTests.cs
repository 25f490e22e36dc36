/*
 * Covers bundle files written by AssetBundleWriter and read back through AssetBundle, the
 * dependency walk of AssetBundleManifest, and WebRequest on file addresses. The files live in a
 * temporary folder that Dispose removes. Asynchronous opens, loads and requests are completed by
 * the headless host's frames, so those tests must run frames before they read a result.
 */
using System.Text;
using Engine.Content;
using Engine.Host;

namespace Engine.Tests.Content;

public sealed class AssetBundleFormatTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly EngineHost host = EngineHost.CreateHeadless();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Entries_load_by_name_in_any_case_as_their_kind_and_the_file_opens_once()
    {
        var path = folder.File("a.bytes");
        new AssetBundleWriter()
            .AddText("Config", "{}")
            .Add("mat", BundleAssetKinds.Material, Encoding.UTF8.GetBytes("{\"shader\":\"Ui/Image\",\"floats\":{\"_Slider\":0.25}}"))
            .Add("ctrl", BundleAssetKinds.Animator, Encoding.UTF8.GetBytes("{\"states\":[\"Idle\",\"Move\"]}"))
            .WriteFile(path, 48);

        // The bundle starts 48 bytes into the file, so the reader has to be given the offset the
        // writer used.
        var bundle = AssetBundle.LoadFromFile(path, 48)!;

        Assert.Equal("{}", bundle.LoadAsset<TextAsset>("CONFIG")?.Text);
        Assert.Equal(0.25f, bundle.LoadAsset<Material>("mat")!.GetFloat("_Slider"));
        Assert.Equal(new[] { "Idle", "Move" }, bundle.LoadAsset<AnimatorController>("ctrl")!.States);
        // The name matches the text entry, but the kind asked for does not, so the answer is null
        // and not a wrongly typed asset.
        Assert.Null(bundle.LoadAsset<Material>("config"));
        using (var log = new LogCapture())
        {
            // The bundle is still open here, so a second open of its file is refused with an
            // error. After Unload below, the same call succeeds.
            Assert.Null(AssetBundle.LoadFromFile(path, 48));
            Assert.Single(log.Errors);
        }

        bundle.Unload(true);
        Assert.False(bundle.IsLoaded);
        Assert.NotNull(AssetBundle.LoadFromFile(path, 48));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(2000)]
    public void A_wrong_offset_or_a_cut_file_gives_null_and_one_error(int cut)
    {
        var path = folder.File("b.bytes");
        var bytes = new AssetBundleWriter().AddText("x", "hello").ToBytes();
        // A cut of 0 leaves the file whole and the open then starts one byte too far in. The other
        // cuts drop ten bytes from the end and open at the right offset.
        File.WriteAllBytes(path, cut == 0 ? bytes : bytes[..^Math.Min(cut, 10)]);
        using var log = new LogCapture();

        Assert.Null(AssetBundle.LoadFromFile(path, cut == 0 ? 1UL : 0UL));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void An_asynchronous_open_and_load_finish_on_later_frames()
    {
        var path = folder.File("c.bytes");
        new AssetBundleWriter().AddText("x", "hello").WriteFile(path);
        var open = AssetBundle.LoadFromFileAsync(path);
        Assert.False(open.IsDone);
        // One frame finishes the open and a second one finishes the load; the bundle is read from
        // the request only after the first.
        host.RunFrames(1);
        var load = open.AssetBundle!.LoadAssetAsync("x", typeof(TextAsset));
        Assert.False(load.IsDone);
        host.RunFrames(1);
        Assert.Equal("hello", (load.Asset as TextAsset)?.Text);
    }

    [Fact]
    public void The_manifest_lists_every_dependency_through_the_chain()
    {
        // b.bytes points back at a.bytes, so the walk has to stop at names it has seen and leave
        // out the one asked for. From a it finds b, then c. The key "A.bytes" is looked up as
        // "a.bytes", so case must not matter.
        var manifest = new AssetBundleManifest(new Dictionary<string, string[]>
        {
            ["A.bytes"] = new[] { "b.bytes" },
            ["b.bytes"] = new[] { "c.bytes", "a.bytes" },
            ["c.bytes"] = Array.Empty<string>(),
        });
        Assert.Equal(new[] { "b.bytes", "c.bytes" }, manifest.GetAllDependencies("a.bytes"));
        // The manifest must give the same answer after a trip through its JSON form.
        Assert.Equal(manifest.GetAllDependencies("b.bytes"), AssetBundleManifest.Parse(manifest.ToJson()).GetAllDependencies("b.bytes"));
    }

    [Fact]
    public void A_file_address_is_fetched_and_other_schemes_fail()
    {
        var path = folder.File("d.txt");
        File.WriteAllText(path, "local");
        using var ok = WebRequest.Get(new Uri(path).AbsoluteUri);
        using var bad = WebRequest.Get("ftp://example.com/x");
        ok.SendWebRequest();
        bad.SendWebRequest();
        // Waiting for the transfer is not enough: a frame has to run before the request reports
        // that it is done. The limit turns a request that never ends into a failed assert.
        for (var i = 0; i < 1000 && (!ok.IsDone || !bad.IsDone); i++)
        {
            WebRequest.WaitForInFlight(TimeSpan.FromSeconds(5));
            host.RunFrame();
        }

        // A file address has no HTTP status of its own; a successful read reports 200.
        Assert.Equal(("local", 200L, false), (ok.Text, ok.ResponseCode, ok.IsNetworkError));
        Assert.True(bad.IsNetworkError);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void A_body_saved_to_a_file_is_written_there_and_one_over_the_cap_fails_and_leaves_no_file(long cap, bool ok)
    {
        var source = folder.File("e.txt");
        File.WriteAllText(source, "hello");
        var target = folder.File("e.download");
        using var request = WebRequest.Get(new Uri(source).AbsoluteUri);
        request.SaveToFile = target;
        // "hello" is five bytes, so a cap of 5 is just met and a cap of 4 is exceeded by one.
        // Target and cap are set before sending.
        request.MaxBytes = cap;
        request.SendWebRequest();
        for (var i = 0; i < 1000 && !request.IsDone; i++)
        {
            WebRequest.WaitForInFlight(TimeSpan.FromSeconds(5));
            host.RunFrame();
        }

        Assert.Equal(!ok, request.IsNetworkError);
        Assert.Equal(ok, File.Exists(target));
        if (ok)
        {
            Assert.Equal("hello", File.ReadAllText(target));
            // A body saved to a file is not kept in memory as well.
            Assert.Empty(request.Bytes);
        }
    }
}
