/*
 * Checks when GameDataMgr raises its data version, writes the local cache and sends game data.
 * Start gives the shared manager a recording link before calling Init and StartUp, and a cache
 * file has to be written before Start to be picked up. The tests then reconcile with a server copy
 * or queue a change, and look at the link and the version.
 */
using ZizuzirUru.Main.PlayerStore;
using ZizuzirUru.Protocol.Records;

namespace ZizuzirUru.Tests.Main;

public sealed class GameDataCacheTests : IDisposable
{
    private readonly TempDataFolder data = new();
    private readonly EngineFixture engine = new();
    private readonly RecordingLink link = new();

    public void Dispose()
    {
        // Goes through ExistingInstance so that disposal does not create a manager; the next test
        // then starts with a new one.
        GameDataMgr.ExistingInstance?.Dispose();
        engine.Dispose();
        data.Dispose();
    }

    private GameDataMgr Start()
    {
        var mgr = GameDataMgr.Instance;
        mgr.Link = link;
        mgr.Init();
        mgr.StartUp();
        return mgr;
    }

    [Fact]
    public void With_nothing_queued_the_timers_send_nothing_and_the_version_stays()
    {
        var mgr = Start();

        // Counts 0.02 s a frame, plus five frames to get past the interval.
        engine.Host.RunFrames((int)(GameDataMgr.RegularInterval / 0.02) + 5);

        Assert.Empty(link.Sent);
        Assert.Equal(0, mgr.GetDataVer());
    }

    [Fact]
    public void Without_a_cache_file_the_reconcile_only_records_the_server_copy()
    {
        var mgr = Start();

        mgr.ReconcileWithServer(new GameData { data_ver = 7 });

        Assert.Empty(link.Sent);
        Assert.Equal("{\"data_ver\":0}", mgr.ServerSnapshot);
    }

    /// <summary>
    /// The cache holds version 4. An equal server version sends nothing, an older 2 causes one
    /// send, and the local version stays 4 in both cases.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(2, 1)]
    public void With_a_cache_file_the_local_record_is_kept_and_only_its_difference_is_sent(long serverVer, int sends)
    {
        LoginLocalCache.SaveLocalGameDataCache(new GameData { data_ver = 4 });
        var mgr = Start();
        Assert.Equal(4, mgr.GetDataVer());

        mgr.ReconcileWithServer(new GameData { data_ver = serverVer });

        Assert.Equal(sends, link.Sent.Count);
        Assert.Equal(4, mgr.GetDataVer());
        Assert.Equal("{\"data_ver\":4}", mgr.ServerSnapshot);
    }

    [Fact]
    public void A_queued_change_raises_the_version_saves_the_cache_and_sends_the_difference()
    {
        var mgr = Start();
        mgr.ReconcileWithServer(null);

        mgr.QueueChange("data_ver", 0L);
        mgr.SyncGameData();

        // The queued value was 0, yet the version ends at 1, because the sync raises it by one.
        Assert.Equal(1, mgr.GetDataVer());
        Assert.Equal(1, LoginLocalCache.ReadLocalGameDataCache()!.data_ver);
        Assert.Contains("\"data\":{\"data_ver\":1}", Assert.Single(link.Json), StringComparison.Ordinal);
        Assert.Equal(0, ((C2S_game_data)link.Sent[0]).DataCount);
    }
}
