using System.Globalization;
using Engine.Storage;
using Engine.Timing;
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
    public void TheEleventhScore_DropsTheOldest_AndAPositionTakenBeforeStillAddressesTheSameScore()
    {
        var mgr = WSNetProxyMgr.Instance;
        ConnectionData entry = null!;
        for (var i = 0; i < 10; i++)
        {
            entry = mgr.AppendScore(Url, i);
        }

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
    public void StoredWeightsThatDoNotRead_AreLoggedAndIgnored(string stored)
    {
        Prefs.SetString(WSNetProxyMgr.UrlsWeightKey, stored);
        using var log = new LogCapture();

        WSNetProxyMgr.Instance.Connect([new UrlWeight { url = Url }], false);
        WSNetProxyMgr.Instance.Stop();

        Assert.Single(log.Errors, e => e.StartsWith("[WSNetProxyMgr]加载连接数据出错:", StringComparison.Ordinal));
        Assert.Equal([0], WSNetProxyMgr.Instance.Datas![Url].sort);
    }

    [Fact]
    public void StoredEntriesWithoutScoresOrAddress_AreDropped()
    {
        Prefs.SetString(WSNetProxyMgr.UrlsWeightKey, """{"a":{"url":"a","idx":0,"sort":[1,2]},"b":{"url":"","sort":[1]},"c":{"url":"c"},"d":null}""");

        WSNetProxyMgr.Instance.Connect([new UrlWeight { url = Url }], false);
        WSNetProxyMgr.Instance.Stop();

        Assert.Equal(["a", Url], WSNetProxyMgr.Instance.Datas!.Keys.Order());
        Assert.Equal(3, WSNetProxyMgr.Instance.Datas["a"].GetWeight());
    }

    [Fact]
    public void AFullRace_LogsEachCandidateWithTheGameClock()
    {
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
