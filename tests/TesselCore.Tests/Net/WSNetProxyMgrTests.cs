/*
 * Checks how WSNetProxyMgr scores server addresses, stores those scores in Prefs as JSON and logs
 * a connection race. Connect reads the stored weights and adds the given addresses, and Stop
 * follows at once so that no race goes on. AppendScore and SetScore then change an entry and save
 * it. The manager is a singleton, so teardown disposes it along with the temporary prefs folder
 * and the engine.
 */
using System.Globalization;
using Engine.Storage;
using Engine.Timing;
using TesselCore.Data;
using TesselCore.Net;

namespace TesselCore.Tests.Net;

public sealed class WSNetProxyMgrTests : IDisposable
{
    private const string Url = "ws://127.0.0.1:1/8006/";
    private readonly EngineFixture engine = new();
    private readonly TempDataFolder prefs = new();

    public void Dispose()
    {
        WSNetProxyMgr.ExistingInstance?.Dispose();
        prefs.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void The_eleventh_score_drops_the_oldest_and_a_position_taken_before_still_addresses_the_same_score()
    {
        var mgr = WSNetProxyMgr.Instance;
        ConnectionData entry = null!;
        for (var i = 0; i < 10; i++)
        {
            entry = mgr.AppendScore(Url, i);
        }

        // Positions count from one over all scores ever added: idx is the number dropped so far.
        // With ten scores this is 0 + 10 = 10, the score 9. After the eleventh, idx is 1 and the
        // same score sits at index 10 - 1 - 1 = 8, which is [^2] of ten.
        var positionOfLast = entry.idx + entry.sort!.Count;
        entry = mgr.AppendScore(Url, 10);
        Assert.Equal(1, entry.idx);
        Assert.Equal(Enumerable.Range(1, 10), entry.sort);

        mgr.SetScore(positionOfLast, Url, 42);
        Assert.Equal(42, entry.sort![^2]);
        Assert.Contains("\"idx\":1", Prefs.GetString(WSNetProxyMgr.UrlsWeightKey), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    public void Stored_weights_that_do_not_read_are_logged_and_ignored(string stored)
    {
        Prefs.SetString(WSNetProxyMgr.UrlsWeightKey, stored);
        using var log = new LogCapture();

        WSNetProxyMgr.Instance.Connect([new UrlWeight { url = Url }], false);
        WSNetProxyMgr.Instance.Stop();

        Assert.Single(log.Errors, e => e.StartsWith("[WSNetProxyMgr]加载连接数据出错:", StringComparison.Ordinal));
        // The unreadable store gives no entry, so the address starts afresh with the single score
        // 0.
        Assert.Equal([0], WSNetProxyMgr.Instance.Datas![Url].sort);
    }

    [Fact]
    public void Stored_entries_without_scores_or_address_are_dropped()
    {
        // Only "a" is complete: "b" has an empty address, "c" has no scores and "d" is null. The
        // weight 3 expected for "a" agrees with 1 + 2.
        Prefs.SetString(WSNetProxyMgr.UrlsWeightKey, """{"a":{"url":"a","idx":0,"sort":[1,2]},"b":{"url":"","sort":[1]},"c":{"url":"c"},"d":null}""");

        WSNetProxyMgr.Instance.Connect([new UrlWeight { url = "a" }, new UrlWeight { url = Url }], false);
        WSNetProxyMgr.Instance.Stop();

        Assert.Equal(["a", Url], WSNetProxyMgr.Instance.Datas!.Keys.Order());
        Assert.Equal(3, WSNetProxyMgr.Instance.Datas["a"].GetWeight());
    }

    [Fact]
    public void Over_ten_launches_on_a_new_port_each_the_saved_weights_hold_only_the_current_list()
    {
        var mgr = WSNetProxyMgr.Instance;
        for (var port = 41000; port < 41010; port++)
        {
            var url = "ws://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture) + "/8006/";
            mgr.Connect([new UrlWeight { url = url }, new UrlWeight { url = Url }], false);
            mgr.Stop();
            mgr.AppendScore(url, 0);
            mgr.SetScore(-1, url, 3);

            var saved = JsonUtil.FromJson<Dictionary<string, ConnectionData>>(Prefs.GetString(WSNetProxyMgr.UrlsWeightKey))!;
            // The first argument is the allowed superset, so an address from an earlier port left
            // in the store fails here.
            Assert.Subset(new HashSet<string> { url, Url }, saved.Keys.ToHashSet());
            Assert.Contains(url, saved.Keys);
        }
    }

    [Fact]
    public void A_full_race_logs_each_candidate_with_the_game_clock()
    {
        // Half speed makes game time fall behind the network clock. Without that gap the logged
        // time could come from either clock and the last assertion would prove nothing.
        Time.TimeScale = 0.5f;
        engine.Host.RunFrames(100);
        using var log = new LogCapture();
        try
        {
            WSNetProxyMgr.Instance.Connect([new UrlWeight { url = Url }], false);
            WSNetProxyMgr.Instance.Stop();
        }
        finally
        {
            Time.TimeScale = 1f;
        }

        Assert.NotEqual(Time.TimeSinceStartAsDouble, NetMainThread.Clock());
        var expected = string.Format(CultureInfo.InvariantCulture, "[WSNetProxyMgr]并发连接 url:{0} time:{1}", Url, Time.TimeSinceStartAsDouble);
        Assert.Contains(expected, log.Infos);
    }
}
