/*
 * Tests Resources against a temporary folder that the constructor fills and sets as the content
 * path. The tests cover finding files by path, choosing a loader by the requested type, caching
 * and unloading, loads that finish on a frame, and templates turned into scene objects. Small
 * nested classes serve as asset types and components whose state the tests can read. Loaders,
 * cache and content path are static, so the tests depend on a new host and on Dispose to start
 * afresh.
 */
using System.Collections;
using Engine.Content;
using Engine.Host;
using Engine.Scene;

namespace Engine.Tests.Content;

public sealed class ResourcesTests : IDisposable
{
    private readonly TempFolder _content = new();
    private readonly EngineHost _host;

    public ResourcesTests()
    {
        _host = EngineHost.CreateHeadless();
        Application.ContentPathOverride = _content.Path;
        _content.Write("Data/Config/Local_lang.json", "{\"a\":1}");
        // The text begins with a byte order mark, which the loaded asset must not contain.
        _content.Write("Preset/VersionMgr/AppInfo.txt", "\uFEFFversion=1");
        _content.Write("Skeleton/flyMoney.skel", "bones");
        _content.Write("plain", "no extension");
        // A folder with a text file's name: asking for "Dir" must count as a miss even though
        // something exists at that path.
        Directory.CreateDirectory(_content.File("Dir.txt"));
    }

    public void Dispose()
    {
        // Cleared because the override is static and would still point at the deleted folder in
        // later tests.
        Application.ContentPathOverride = null;
        _content.Dispose();
    }

    [Theory]
    [InlineData("Data/Config/Local_lang", "{\"a\":1}")]
    [InlineData("Data/Config/Local_lang.json", "{\"a\":1}")]
    [InlineData("Preset/VersionMgr/AppInfo", "version=1")]
    [InlineData("plain", "no extension")]
    public void Text_loads_by_path_with_or_without_its_extension(string path, string text)
    {
        var asset = Resources.Load<TextAsset>(path);
        Assert.NotNull(asset);
        Assert.Equal(text, asset.Text);
    }

    [Theory]
    [InlineData("Data/Config/Missing")]
    [InlineData("../outside")]
    [InlineData("Data/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("Data\\Config\\Local_lang")]
    [InlineData("Dir")]
    [InlineData("")]
    public void A_miss_or_a_path_leaving_the_folder_gives_null_and_one_error(string path)
    {
        // Puts a real file beside the content folder, where both "../outside" and
        // "Data/../../outside" lead. Without it those loads would give null merely because nothing
        // was there.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_content.Path)!, "outside.txt"), "secret");
        using var log = new LogCapture();

        Assert.Null(Resources.Load<TextAsset>(path));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Registered_loaders_are_chosen_by_kind_and_probe_their_extensions()
    {
        // The path has no extension, so the loader's own list is tried: no .png exists, and
        // flyMoney.skel is found.
        Resources.RegisterLoader(new[] { ".png", ".skel" }, p => new FakeSkeleton(File.ReadAllText(p)));
        var skeleton = Resources.Load<FakeSkeleton>("Skeleton/flyMoney");

        Assert.Equal("bones", skeleton?.Data);
        // The same object shows that the second load came from the cache. The next line asks for
        // the same path as text and must get null, not the cached skeleton.
        Assert.Same(skeleton, Resources.Load<FakeSkeleton>("Skeleton/flyMoney"));
        Assert.Null(Resources.Load<TextAsset>("Skeleton/flyMoney"));
    }

    [Fact]
    public void A_kind_without_a_loader_is_reported_once_per_run_however_many_paths_ask_for_it()
    {
        using var log = new LogCapture();

        for (int i = 0; i < 5; i++)
        {
            // Five different paths but one type: the report is remembered by type, so only the
            // first load logs.
            Assert.Null(Resources.Load<Unloadable>("Atlas/picture_" + i));
        }

        Assert.Single(log.Errors, e => e.StartsWith("Resources.Load: no loader for Unloadable", StringComparison.Ordinal));

        log.Clear();
        // A new host begins a new run and forgets which types were reported, so the same type logs
        // again. The log is cleared first so that only this error is counted.
        _ = EngineHost.CreateHeadless();
        Assert.Null(Resources.Load<Unloadable>("Atlas/picture_0"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Unload_drops_and_disposes_so_the_next_load_reads_again()
    {
        Resources.RegisterLoader(new[] { ".skel" }, p => new FakeSkeleton(File.ReadAllText(p)));
        var first = Resources.Load<FakeSkeleton>("Skeleton/flyMoney")!;
        // Unload both disposes the asset and drops it from the cache, so the second load builds a
        // new one.
        Resources.Unload(first);
        var second = Resources.Load<FakeSkeleton>("Skeleton/flyMoney")!;
        // This drops the second asset from the cache too, but does not dispose it, as the test
        // still holds it. The operation is already done on return, with no frame run.
        var op = Resources.UnloadUnusedAssets();
        var third = Resources.Load<FakeSkeleton>("Skeleton/flyMoney")!;

        Assert.True(first.Disposed);
        Assert.NotSame(first, second);
        Assert.False(second.Disposed);
        Assert.NotSame(second, third);
        Assert.True(op.IsDone);
    }

    [Fact]
    public void An_asynchronous_load_finishes_next_frame_for_callbacks_and_routines()
    {
        var request = Resources.LoadAsync<TextAsset>("Data/Config/Local_lang");
        object? fromCallback = null;
        request.Completed += op => fromCallback = ((ResourceRequest)op).Asset;
        var waiter = new SceneObject("w").AddComponent<AsyncWaiter>();
        waiter.StartRoutine(waiter.Await(request));
        // Nothing is finished within the call itself; the next frame sets the asset, calls the
        // callback and lets the waiting routine go on.
        Assert.False(request.IsDone);

        _host.RunFrame();

        Assert.True(request.IsDone);
        Assert.Equal(1f, request.Progress);
        Assert.Equal("{\"a\":1}", ((TextAsset)request.Asset!).Text);
        Assert.Same(request.Asset, fromCallback);
        Assert.Same(request.Asset, waiter.Received);
        var late = false;
        // A handler added after completion is called at once, so late subscribers do not wait for
        // an event that has passed.
        request.Completed += _ => late = true;
        Assert.True(late);
    }

    [Fact]
    public void A_template_builds_a_tree_with_components_and_fields()
    {
        // The type name is text in reflection form, with a plus before the nested class, so
        // renaming the probe or moving its namespace breaks this test. The second component is
        // unknown on purpose: it costs one error while the rest of the tree is still built.
        _content.Write("Prefab/Coin" + SceneTemplate.Extension, """
            {
              "name": "Coin", "tag": "Money", "layer": 5, "position": [1, 2], "eulerZ": 90, "scale": [2, 2],
              "components": [
                { "type": "Engine.Tests.Content.ResourcesTests+CoinTemplateProbe",
                  "fields": { "Value": 3, "Speed": 1.5, "Label": "x", "Tint": "#FF000080", "Kind": "Big" } },
                { "type": "NoSuchComponent" }
              ],
              "children": [ { "name": "Shine", "active": false } ]
            }
            """);
        using var log = new LogCapture();
        var template = Resources.Load<SceneTemplate>("Prefab/Coin");
        Assert.NotNull(template);

        var coin = EngineObject.Instantiate(template);

        Assert.Equal(("Coin(Clone)", "Money", 5), (coin.Name, coin.Tag, coin.Layer));
        // The template gives two numbers for the position, and the missing Z becomes 0.
        Assert.Equal(new System.Numerics.Vector3(1f, 2f, 0f), coin.Transform.Position);
        Assert.Equal(90f, coin.Transform.LocalEulerZ, 1e-3f);
        Assert.Equal(2f, coin.Transform.LocalScale.X);
        var probe = coin.GetComponent<CoinTemplateProbe>()!;
        Assert.Equal((3, 1.5f, "x", ProbeKind.Big), (probe.Value, probe.Speed, probe.Label, probe.Kind));
        // The last two digits are alpha: 0x80 is 128 of 255, about 0.502, which equals 0.5 at two
        // decimals.
        Assert.Equal(0.5f, probe.Tint.A, 2);
        // Awake copied the value 3, so the fields are filled in before Awake runs.
        Assert.Equal(3, probe.ValueInAwake);
        Assert.False(coin.Transform.Find("Shine")!.SceneObject.ActiveSelf);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_malformed_template_gives_null_and_an_error()
    {
        _content.Write("Prefab/Bad" + SceneTemplate.Extension, "{ nope");
        using var log = new LogCapture();

        Assert.Null(Resources.Load<SceneTemplate>("Prefab/Bad"));
        Assert.Single(log.Errors);
    }

    public enum ProbeKind
    {
        Small,
        Big,
    }

    /// <summary>
    /// Value is a field and the others are properties, so a template has to be able to set both
    /// sorts.
    /// </summary>
    public sealed class CoinTemplateProbe : Behaviour
    {
        public int Value;

        public float Speed { get; set; }

        public string Label { get; set; } = string.Empty;

        public Engine.Mathematics.Color Tint { get; set; }

        public ProbeKind Kind { get; set; }

        public int ValueInAwake { get; private set; }

        protected override void Awake() => ValueInAwake = Value;
    }

    /// <summary>
    /// Must stay without a registered loader, and its name is part of the error text the test looks
    /// for.
    /// </summary>
    private sealed class Unloadable;

    private sealed class FakeSkeleton(string data) : IDisposable
    {
        public string Data { get; } = data;

        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    private sealed class AsyncWaiter : Behaviour
    {
        public object? Received { get; private set; }

        public IEnumerator Await(ResourceRequest request)
        {
            // Yielding the request suspends the routine until it is done, so the asset is there to
            // read on the next line.
            yield return request;
            Received = request.Asset;
        }
    }
}
