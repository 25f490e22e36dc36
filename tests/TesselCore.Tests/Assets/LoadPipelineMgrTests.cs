/*
 * Drives the preload singleton through a test host, one frame at a time, and checks how it paces
 * loads, reports progress and refuses calls. Each test writes small text files through the
 * fixture, hands their paths to PreLoad and runs frames until the callbacks fire. The pipeline and
 * the asset cache are reached through static instances, so what one call leaves behind decides how
 * the next call in the same test is answered.
 */
using Engine.Content;
using TesselCore.Assets;

namespace TesselCore.Tests.Assets;

public sealed class LoadPipelineMgrTests : IDisposable
{
    private readonly AssetFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The key leaves out the ".txt" extension that the file on disk has, because assets are looked
    /// up by path without it. The text "v" plus the index lets a test tell which file it got back.
    /// </summary>
    private Dictionary<string, AssetKind> Table(int count)
    {
        var table = new Dictionary<string, AssetKind>();
        for (var i = 0; i < count; i++)
        {
            fx.Write("Data/p" + i + ".txt", "v" + i);
            table["Data/p" + i] = AssetKind.Text;
        }

        return table;
    }

    [Fact]
    public void Thirteen_entries_start_six_six_and_one_over_three_frame_ends()
    {
        var started = new List<int>();
        var loader = new AssetLoader();
        LoadPipelineMgr.Instance.PreLoad(3, loader, Table(13), null, null);
        for (var frame = 0; frame < 5; frame++)
        {
            fx.Host.RunFrames(1);
            started.Add(loader.LoadedPaths.Count);
        }

        // The first frame starts nothing. Six loads start in each of the next two frames and the
        // thirteenth in the fourth, and the fifth frame shows the count holding at 13.
        Assert.Equal(new[] { 0, 6, 12, 13, 13 }, started);
    }

    [Fact]
    public void Three_hundred_entries_complete_in_the_frames_the_pacing_needs()
    {
        var done = false;
        LoadPipelineMgr.Instance.PreLoad(4, new AssetLoader(), Table(300), null, () => done = true);
        var frames = 0;
        // The cap of 100 frames turns a preload that never completes into a failed assertion
        // instead of an endless loop.
        while (!done && frames < 100)
        {
            fx.Host.RunFrames(1);
            frames++;
        }

        // 300 entries make 50 batches of six. One idle frame comes before them and one more passes
        // before the completion is seen, which gives 52.
        Assert.Equal((300 / 6) + 2, frames);
    }

    [Fact]
    public void Each_delivery_reports_progress_then_the_completion_runs_once_and_the_cache_holds_the_table()
    {
        var progress = new List<(int, int)>();
        var completions = 0;
        LoadPipelineMgr.Instance.PreLoad(1, new AssetLoader(), Table(4), (n, t) => progress.Add((n, t)), () => completions++);
        fx.Host.RunFrames(6);
        Assert.Equal(new[] { (1, 4), (2, 4), (3, 4), (4, 4) }, progress);
        Assert.Equal(1, completions);
        Assert.Equal("v3", ResMgr.Instance.GetCacheAsset<TextAsset>("Data/p3")?.Text);
        Assert.Contains("[LoadPipelineMgr]AllPreLoadComplete: 1", fx.Log.Infos);

        LoadPipelineMgr.Instance.UnPreLoad(1);
        Assert.False(ResMgr.Instance.HasCacheAsset("Data/p3"));
    }

    [Fact]
    public void An_empty_table_completes_inside_the_call_under_the_previous_id()
    {
        var done = false;
        // No frame runs between this call and the assertion, so the completion has to be raised
        // before PreLoad returns. The null table below takes the same route.
        LoadPipelineMgr.Instance.PreLoad(0, new AssetLoader(), new Dictionary<string, AssetKind>(), null, () => done = true);
        Assert.True(done);
        Assert.Contains("[LoadPipelineMgr]PreLoad: 0", fx.Log.Infos);
        Assert.Contains("[LoadPipelineMgr]AllPreLoadComplete: 0", fx.Log.Infos);

        var again = false;
        LoadPipelineMgr.Instance.PreLoad(0, new AssetLoader(), null, null, () => again = true);
        Assert.True(again);
    }

    [Fact]
    public void A_busy_pipeline_and_a_repeated_id_are_refused()
    {
        var second = false;
        LoadPipelineMgr.Instance.PreLoad(1, new AssetLoader(), Table(2), null, null);
        LoadPipelineMgr.Instance.PreLoad(2, new AssetLoader(), Table(2), null, () => second = true);
        Assert.Contains("[LoadPipelineMgr]Error:PreLoading Now", fx.Log.Errors);
        // These frames let the first preload finish. They also show that the refused one was
        // dropped and not queued, since its callback stays silent.
        fx.Host.RunFrames(4);
        Assert.False(second);

        // The pipeline is idle again, so this call gets past the busy check and is refused for its
        // id alone.
        LoadPipelineMgr.Instance.PreLoad(1, new AssetLoader(), Table(2), null, () => second = true);
        Assert.Contains("[LoadPipelineMgr]Error:Repeat PreLoad 1", fx.Log.Errors);
        Assert.False(second);
    }

    [Fact]
    public void A_missing_entry_still_completes_the_preload()
    {
        var done = false;
        var table = Table(2);
        table["Data/none"] = AssetKind.Text;
        // 42 is cast to a kind for an entry that also has no file, so the batch holds two entries
        // that cannot load normally. Both must still count as finished, or the completion would
        // never run.
        table["Data/odd"] = (AssetKind)42;
        LoadPipelineMgr.Instance.PreLoad(5, new AssetLoader(), table, null, () => done = true);
        fx.Host.RunFrames(4);
        Assert.True(done);
        // A failed load leaves a cache entry too, so HasCacheAsset answers whether a path was
        // handled, not whether an asset exists.
        Assert.True(ResMgr.Instance.HasCacheAsset("Data/none"));
    }
}
