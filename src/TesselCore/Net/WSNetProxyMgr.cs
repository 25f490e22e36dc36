using Engine.Storage;
using Engine.Timing;
using TesselCore.Core;
using TesselCore.Data;

namespace TesselCore.Net;

/// <summary>
/// Decides which server address the connection uses: races the candidates (all at once on the first connect and
/// after a drop when the last race is old, else one after another by learned weight) and keeps per address a
/// short score history in the preferences store.
/// </summary>
public sealed class WSNetProxyMgr : Singleton<WSNetProxyMgr>
{
    public const string UrlsWeightKey = "WSNetProxyMgr_UrlsWeight";
    public const double RaceInterval = 300.0;
    public const int HistoryLimit = 10;

    internal UrlWeight[] candidates = [];
    internal Dictionary<string, ConnectionData>? datas;

    private bool dropped;
    private bool firstConnect = true;
    private double lastRaceTime = -300;
    private ConnectStrategy? strategy;
    private Action<WSProxyClient?>? onResult;
    private WSProxyClient? adopted;
    private bool candidatesBuilt;
    private readonly List<string> failures = new();

    public ConnectStrategy? CurrentStrategy => strategy;

    public WSProxyClient? Adopted => adopted;

    public IReadOnlyDictionary<string, ConnectionData>? Datas => datas;

    /// <summary>The addresses of the last attempt that failed, each with its reason ("ws://…: refused"); empty when none failed.</summary>
    public string LastFailures => string.Join("; ", failures);

    /// <summary>Records why one address of the running attempt failed.</summary>
    public void NoteFailure(string address, string reason)
    {
        var line = address + ": " + reason;
        if (!failures.Contains(line))
        {
            failures.Add(line);
        }
    }

    public void Connect(string[] addresses, Action<WSProxyClient?> callback)
    {
        if (!candidatesBuilt)
        {
            candidates = addresses.Select(a => new UrlWeight { url = a }).ToArray();
            candidatesBuilt = true;
        }

        onResult ??= callback;
        Connect(candidates, false);
    }

    public void Connect(UrlWeight[] newCandidates, bool resetWeights)
    {
        adopted = null;
        Stop();
        failures.Clear();
        candidates = newCandidates;
        if (resetWeights)
        {
            Prefs.DeleteKey(UrlsWeightKey);
            datas = null;
        }

        if (datas is null)
        {
            LoadWeights();
            datas ??= new Dictionary<string, ConnectionData>();
        }

        if (KeepCurrentAddresses())
        {
            SaveWeights();
        }

        var now = Time.TimeSinceStartAsDouble;
        if (firstConnect || (dropped && now - lastRaceTime > RaceInterval))
        {
            strategy = new ConcurrentConnect(this);
            lastRaceTime = now;
        }
        else
        {
            strategy = new SequentialConnect(this);
        }

        firstConnect = false;
        strategy.Connect();
    }

    public void Stop()
    {
        strategy?.Stop();
        strategy = null;
    }

    public void DumpWeights()
    {
        if (datas is null)
        {
            LogUtil.Log("[WSNetProxyMgr]datas is null!");
            return;
        }

        foreach (var data in datas.Values)
        {
            if (data.sort is null)
            {
                continue;
            }

            LogUtil.LogFormat("[WSNetProxyMgr]Url:{0} StartIdx:{1} Count:{2}", data.url, data.idx, data.sort.Count);
            LogUtil.Log("[WSNetProxyMgr]SortValue:" + string.Concat(data.sort.Select(s => " " + s)));
        }
    }

    public WSProxyClient CreateClient(int idx, string url) => new(idx, url, null);

    private void LoadWeights()
    {
        var text = Prefs.GetString(UrlsWeightKey);
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        try
        {
            datas = JsonUtil.FromJson<Dictionary<string, ConnectionData>>(text);
            if (datas is null)
            {
                return;
            }

            foreach (var key in datas.Keys.ToList())
            {
                var value = datas[key];
                if (value is null || value.sort is null || string.IsNullOrEmpty(value.url))
                {
                    datas.Remove(key);
                }
            }
        }
        catch (Exception e)
        {
            LogUtil.LogError("[WSNetProxyMgr]加载连接数据出错:" + e.Message);
        }
    }

    /// <summary>
    /// Drops the scores of addresses the current list no longer holds, so the saved map stays the list's size
    /// (a local server on a new port each launch would otherwise add one entry per launch).
    /// </summary>
    private bool KeepCurrentAddresses()
    {
        // No list yet: nothing tells which scores are stale.
        if (datas is null || datas.Count == 0 || candidates.Length == 0)
        {
            return false;
        }

        var current = new HashSet<string>(candidates.Select(c => c.url), StringComparer.Ordinal);
        var dropped = false;
        foreach (var key in datas.Keys.ToList())
        {
            if (!current.Contains(key))
            {
                dropped |= datas.Remove(key);
            }
        }

        return dropped;
    }

    public ConnectionData AppendScore(string address, int score)
    {
        datas ??= new Dictionary<string, ConnectionData>();
        if (!datas.TryGetValue(address, out var entry))
        {
            entry = new ConnectionData { url = address, idx = 0, sort = new List<int>() };
            datas[address] = entry;
        }

        entry.sort ??= new List<int>();
        entry.sort.Add(score);
        if (entry.sort.Count == HistoryLimit + 1)
        {
            entry.idx += 1;
            entry.sort.RemoveAt(0);
        }

        return entry;
    }

    public void SetScore(int position, string address, int score)
    {
        if (datas is null || !datas.TryGetValue(address, out var entry))
        {
            return;
        }

        if (position < 0)
        {
            LogUtil.Log("[WSNetProxyMgr]新增分值:" + address + "," + score);
            AppendScore(address, score);
        }
        else
        {
            var index = position - (entry.idx + 1);
            var sort = entry.sort ??= new List<int>();
            if (index < 0 || index >= sort.Count)
            {
                LogUtil.Log("[WSNetProxyMgr]设置分值竟然不在范围内 idx:" + index);
                return;
            }

            if (sort[index] == score)
            {
                return;
            }

            var stored = sort[index];
            sort[index] = score;
            LogUtil.Log("[WSNetProxyMgr]设置分值,url:" + address + ",weight:" + score + "," + stored + "idx:" + index + ",count:" + sort.Count);
        }

        if (KeepCurrentAddresses())
        {
            SaveWeights();
        }
        SaveWeights();
    }

    private void SaveWeights()
    {
        var json = JsonUtil.ToJson(datas);
        LogUtil.Log("[WSNetProxyMgr]保存:" + json);
        Prefs.SetString(UrlsWeightKey, json);
    }

    internal void OnStrategySucceeded(ConnectStrategy from, WSProxyClient client)
    {
        if (!ReferenceEquals(from, strategy))
        {
            client.Close();
            return;
        }

        dropped = false;
        adopted = client;
        client.AddReleaseHandler(OnAdoptedReleased);
        client.onClosed += OnAdoptedClosed;
        if (WSNetMgr.IsShowLog)
        {
            LogUtil.Log("[WSNetProxyMgr]触发连接成功的事件! " + client.Url);
        }

        onResult?.Invoke(client);
    }

    internal void OnStrategyFailed(ConnectStrategy from)
    {
        if (!ReferenceEquals(from, strategy))
        {
            return;
        }

        LogUtil.Log("[WSNetProxyMgr]触发连接失败的事件!");
        onResult?.Invoke(null);
    }

    private void OnAdoptedClosed(WSClient client, ushort code, string message)
    {
        var isAdopted = ReferenceEquals(client, adopted);
        LogUtil.LogFormat("[WSNetProxyMgr]连接被关闭:{0} closeCode:{1} message:{2}", isAdopted, code, message);
        if (isAdopted)
        {
            dropped = true;
            LogUtil.Log("[WSNetProxyMgr]掉线降权重!" + client.url + "," + message);
            SetScore(-1, client.url, -3);
        }
    }

    private void OnAdoptedReleased(WSProxyClient client)
    {
        var isAdopted = ReferenceEquals(client, adopted);
        LogUtil.Log("[WSNetProxyMgr]连接正常关闭:" + (isAdopted ? "True" : "False"));
        if (isAdopted)
        {
            adopted = null;
        }
    }
}
