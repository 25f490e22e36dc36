/*
 * Checks loading from the content folder through ResourcesLoader and AssetLoader, and the caches
 * that ResMgr keeps behind them. A request with a final argument of true calls back inside the
 * call, while one with false waits for an engine frame unless the cache can answer it. ResMgr's
 * startup steps are tested as well: they announce their end through AppMsgDispatcher and fill
 * PermanentAssetStore. The constructor writes one text, one template, one picture and one sprite
 * template, which the tests name without their extensions.
 */
using Engine.Content;
using Engine.Rendering;
using Engine.Scene;
using TesselCore.Assets;
using TesselCore.Core.Events;
using TesselCore.Core.Msg;

namespace TesselCore.Tests.Assets;

public sealed class AssetLoadingTests : IDisposable
{
    private readonly AssetFixture fx = new();

    public AssetLoadingTests()
    {
        fx.Write("Data/Config/Local_a.json", "{\"a\":1}")
          .Write("Prefab/ui/box.template.json", "{\"name\":\"box\"}")
          .WritePicture("Atlas/receiveIcon/pic1")
          .WriteSpriteTemplate("Atlas/receiveIcon/1", "Atlas/receiveIcon/pic1");
    }

    public void Dispose() => fx.Dispose();

    [Fact]
    public void A_synchronous_request_calls_back_inside_the_call_and_an_asynchronous_one_on_the_next_frame()
    {
        var loader = ResourcesLoader.Instance!;
        TextAsset? sync = null;
        TextAsset? late = null;
        loader.LoadTextAsset("Data/Config/Local_a", t => sync = t, true);
        Assert.NotNull(sync);

        loader.LoadTextAsset("Data/Config/Local_a", t => late = t, false);
        // The synchronous load just before did not put the text in the cache, so this request
        // still has to wait a frame.
        Assert.Null(late);
        fx.Host.RunFrames(1);
        Assert.Equal("{\"a\":1}", late?.Text);
    }

    [Fact]
    public void Asynchronous_loads_finish_in_start_order()
    {
        // Three different kinds are requested, so the order recorded can come just from the order
        // of the calls.
        var order = new List<string>();
        var loader = ResourcesLoader.Instance!;
        loader.LoadTemplate("Prefab/ui/box", _ => order.Add("template"), false);
        loader.LoadTextAsset("Data/Config/Local_a", _ => order.Add("text"), false);
        loader.LoadTexture("Atlas/receiveIcon/pic1", _ => order.Add("texture"), false);
        fx.Host.RunFrames(2);
        Assert.Equal(new[] { "template", "text", "texture" }, order);
    }

    [Fact]
    public void An_instance_load_gives_a_new_copy_each_time_and_a_template_load_the_template()
    {
        var loader = ResourcesLoader.Instance!;
        var copies = new List<SceneObject?>();
        loader.LoadInstance("Prefab/ui/box", o => copies.Add(o), true);
        loader.LoadInstance("Prefab/ui/box", o => copies.Add(o), true);
        Assert.Equal(2, copies.Count);
        Assert.NotSame(copies[0], copies[1]);
        // Templates are shared, not copied: a change to one would reach each later user.
        Assert.Same(loader.SyncLoadTemplate("Prefab/ui/box"), loader.SyncLoadTemplate("Prefab/ui/box"));
    }

    [Fact]
    public void A_sprite_comes_from_a_templates_sprite_renderer_else_from_the_picture()
    {
        var loader = ResourcesLoader.Instance!;
        var fromTemplate = loader.SyncLoadSprite("Atlas/receiveIcon/1");
        var fromPicture = loader.SyncLoadSprite("Atlas/receiveIcon/pic1");
        Assert.NotNull(fromTemplate);
        Assert.NotNull(fromPicture);
        // The template's renderer points at the same picture, so both routes end at one shared
        // texture, though the sprites may differ.
        Assert.Same(fromTemplate!.Texture, fromPicture!.Texture);
        // The box template has no sprite renderer and there is no picture at that path, so neither
        // route succeeds.
        Assert.Null(loader.SyncLoadSprite("Prefab/ui/box"));
    }

    [Fact]
    public void A_miss_or_another_type_gives_null_and_is_logged_once()
    {
        var loader = ResourcesLoader.Instance!;
        // Starts as a real texture, so a null afterwards proves that the callback ran and was
        // given null.
        Texture? texture = new Texture(1, 1);
        loader.LoadTexture("Data/Config/Local_a", t => texture = t, true);
        Assert.Null(texture);
        Assert.Null(loader.SyncLoadTexture("Data/Config/Local_a"));
        // The file exists but is text, so it fails as a texture twice; the second failure for the
        // same path is not logged again.
        Assert.Single(fx.Log.Errors, e => e == "[ResourcesLoader]Load Asset Is Null:Data/Config/Local_a");
    }

    [Fact]
    public void Cache_hits_answer_inside_the_call_without_recording_the_path()
    {
        var mgr = ResMgr.Instance;
        var template = ResourcesLoader.Instance!.SyncLoadTemplate("Prefab/ui/box");
        // Loading alone does not fill the cache; it must be added by hand for the requests below
        // to count as hits.
        mgr.AddCacheAsset("Prefab/ui/box", template);
        var loader = new AssetLoader();
        object? got = null;
        SceneObject? copy = null;
        loader.LoadTemplate("Prefab/ui/box", t => got = t, false);
        loader.LoadInstance("Prefab/ui/box", o => copy = o, false);
        // The cache is keyed by path alone, so a request of another kind is a hit as well. The ??=
        // leaves the template from the first request in place.
        loader.LoadTypeAsset("Prefab/ui/box", AssetKind.Text, t => got ??= t, false);
        Assert.Same(template, got);
        Assert.NotNull(copy);
        // Hits are not recorded because this loader did not load them, so its UnloadAll will not
        // touch them.
        Assert.Empty(loader.LoadedPaths);
    }

    [Fact]
    public void Unload_all_logs_one_miss_per_recorded_uncached_path_and_keeps_the_record()
    {
        var loader = new AssetLoader();
        // The path is recorded when the request is made, before a frame has run, and once per
        // request, which gives two entries for one path.
        loader.LoadTextAsset("Data/Config/Local_a", null, false);
        loader.LoadTextAsset("Data/Config/Local_a", null, false);
        loader.UnloadAll();
        // Nothing was cached under the path, so each of the two entries leads to a failed removal
        // and its own error.
        Assert.Equal(2, fx.Log.Errors.Count(e => e == "[ResMgr]Del Cache Asset Is Null:Data/Config/Local_a"));
        Assert.Equal(2, loader.LoadedPaths.Count);
        // Release, unlike UnloadAll, empties the record.
        loader.Release();
        Assert.Empty(loader.LoadedPaths);
    }

    [Fact]
    public void A_cached_synchronous_miss_stays_null_for_every_loader()
    {
        var first = new AssetLoader();
        // The miss is stored as a null entry, so HasCacheAsset answers true and the file written
        // next goes unseen.
        Assert.Null(first.SyncLoadAsset<TextAsset>("Data/Config/Missing", AssetKind.Text));
        fx.Write("Data/Config/Missing.json", "{}");
        var second = new AssetLoader();
        TextAsset? got = new TextAsset("x", "x");
        second.LoadTextAsset("Data/Config/Missing", t => got = t, false);
        // No frame has run, so the null came from the cache inside the call; the starting value
        // shows that the callback was made.
        Assert.Null(got);
        Assert.True(ResMgr.Instance.HasCacheAsset("Data/Config/Missing"));
    }

    [Theory]
    [InlineData(AssetKind.Generic)]
    [InlineData((AssetKind)99)]
    public void Unknown_kinds_answer_null(AssetKind kind)
    {
        var loader = new AssetLoader();
        var called = false;
        loader.LoadTypeAsset("Data/Config/Local_a", kind, o => called = o is null, false);
        // An unknown kind is answered inside the call even though the request was asynchronous.
        Assert.True(called);
        Assert.Null(loader.SyncLoadByType("Data/Config/Local_a", kind));
    }

    [Fact]
    public void The_cache_keeps_the_first_entry_and_the_scene_switch_clears_only_the_permanent_table()
    {
        var mgr = ResMgr.Instance;
        mgr.AddCacheAsset("a", "first");
        // Adding under a path already in use is ignored, so replacing an entry means removing it
        // first.
        mgr.AddCacheAsset("a", "second");
        mgr.AddPermanentAsset("b", "kept");
        // Despite its name it empties the permanent table and leaves the ordinary cache, as the
        // next two assertions show.
        mgr.ClearAssetCache();
        Assert.Equal("first", mgr.GetCacheAsset<string>("a"));
        Assert.False(mgr.HasPermanentAsset("b"));
        mgr.RemoveCacheAsset("nothing");
        Assert.Contains("[ResMgr]Del Cache Asset Is Null:nothing", fx.Log.Errors);
    }

    [Fact]
    public void Init_assets_sends_message_eight_before_it_returns_and_an_empty_permanent_list_sends_nine_in_the_same_frame()
    {
        var got = new List<uint>();
        // The delegates are kept in variables because RemoveListener has to be given the same ones
        // that were added.
        Action<object?> eight = _ => got.Add(8);
        Action<object?> nine = _ => got.Add(9);
        AppMsgDispatcher.Instance.AddListener(AppMsg.InitAssetsComplete, eight);
        AppMsgDispatcher.Instance.AddListener(AppMsg.InitPermanentAssetsComplete, nine);
        try
        {
            ResMgr.Instance.InitAssets();
            Assert.Equal(new uint[] { 8 }, got);
            // With nothing to load, the finishing step runs inside InitPermanentAssets: shaders
            // are warmed up once and message nine is sent without a frame passing.
            ResMgr.Instance.SetPermanentAssetList(new Dictionary<string, AssetKind>());
            var warmUps = Shader.WarmUpAllCount;
            ResMgr.Instance.InitPermanentAssets();
            Assert.Equal(new uint[] { 8, 9 }, got);
            Assert.Equal(warmUps + 1, Shader.WarmUpAllCount);
        }
        finally
        {
            // The dispatcher is static and outlives the test, so the listeners are removed even
            // after a failed assertion.
            AppMsgDispatcher.Instance.RemoveListener(AppMsg.InitAssetsComplete, eight);
            AppMsgDispatcher.Instance.RemoveListener(AppMsg.InitPermanentAssetsComplete, nine);
        }
    }

    [Fact]
    public void Permanent_shaders_load_into_the_cache_and_the_store()
    {
        // The path "Shader/UiImage" and the declared name "Ui/Image" differ on purpose: the store
        // is asked by path, Shader.Find by name, and both must give the same object.
        fx.Write("Shader/UiImage.shader", "Shader \"Ui/Image\"\nPass {}");
        ResMgr.Instance.SetPermanentAssetList(new Dictionary<string, AssetKind> { ["Shader/UiImage"] = AssetKind.Shader });
        var done = false;
        Action<object?> nine = _ => done = true;
        AppMsgDispatcher.Instance.AddListener(AppMsg.InitPermanentAssetsComplete, nine);
        try
        {
            ResMgr.Instance.InitPermanentAssets();
            // Unlike the empty list, a real entry loads over frames, so the message comes only
            // after some have run.
            fx.Host.RunFrames(4);
        }
        finally
        {
            AppMsgDispatcher.Instance.RemoveListener(AppMsg.InitPermanentAssetsComplete, nine);
        }

        Assert.True(done);
        var shader = PermanentAssetStore.Instance.GetShader("Shader/UiImage");
        Assert.Equal("Ui/Image", shader?.Name);
        Assert.True(shader!.IsWarmedUp);
        Assert.Same(shader, Shader.Find("Ui/Image"));
    }
}
