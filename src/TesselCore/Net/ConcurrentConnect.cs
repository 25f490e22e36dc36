/*
 * Races all candidate addresses and hands the first one that opens to the owner. Connect starts a
 * client for each and remembers where its score is kept; the callbacks then either settle the race
 * in OnConnected or count failures down in CountDown. The first opener scores 3, but once a second
 * opens they are rescored 2 and 1 and the remaining clients are shut down.
 */
using Engine.Timing;
using TesselCore.Core;

namespace TesselCore.Net;

/// <summary>Opens every candidate at once and keeps the first that opens.</summary>
public sealed class ConcurrentConnect : ConnectStrategy
{
    private readonly Dictionary<WSClient, int> scoreIndex = new();
    private int pending;
    private int opened;
    private bool cancelled;
    private int winnerIndex = -1;
    private string? winnerUrl;

    public ConcurrentConnect(WSNetProxyMgr owner)
        : base(owner)
    {
    }

    public override void Connect()
    {
        var candidates = GetCandidates();
        // Set before any client starts, so an early failure cannot bring the count to zero while
        // others are still to be started.
        pending = candidates.Length;
        for (var i = 0; i < candidates.Length; i++)
        {
            var address = candidates[i].url;
            var client = owner.CreateClient(i, address);
            var entry = owner.AppendScore(address, 0);
            scoreIndex[client] = entry.idx + entry.sort!.Count;
            if (WSNetMgr.IsShowLog)
            {
                LogUtil.LogFormat("[WSNetProxyMgr]并发连接 url:{0} time:{1}", address, Time.TimeSinceStartAsDouble);
            }

            Watch(client);
            client.Connect();
        }
    }

    /// <summary>
    /// Running attempts go on; the flag only keeps their outcome from the owner, and a first opener
    /// is then closed.
    /// </summary>
    public override void Stop() => cancelled = true;

    public override void OnConnected(WSClient client)
    {
        client.ClearCallbacks();
        if (WSNetMgr.IsShowLog)
        {
            LogUtil.Log("[WSNetProxyMgr]并发 连接成功!" + client.url);
        }

        // Removing the winner here keeps it out of the shutdown loop below. A client opening after
        // the map was cleared gets -1 and is closed without a score.
        var position = scoreIndex.Remove(client, out var p) ? p : -1;
        opened += 1;
        if (opened == 1)
        {
            winnerIndex = position;
            winnerUrl = client.url;
            if (WSNetMgr.IsShowLog)
            {
                LogUtil.Log("[WSNetProxyMgr]第一个连接成功的!" + client.url);
            }

            if (cancelled)
            {
                client.Close();
            }
            else
            {
                owner.OnStrategySucceeded(this, (WSProxyClient)client);
            }

            owner.SetScore(position, client.url, 3);
            return;
        }

        client.Close();
        if (position >= 0)
        {
            owner.SetScore(position, client.url, 1);
            if (winnerUrl is not null)
            {
                owner.SetScore(winnerIndex, winnerUrl, 2);
            }
        }

        foreach (var other in scoreIndex.Keys)
        {
            other.Shutdown();
        }

        scoreIndex.Clear();
    }

    public override void OnError(WSClient client, string error)
    {
        base.OnError(client, error);
        CountDown();
    }

    public override void OnClose(WSClient client, ushort code, string message)
    {
        base.OnClose(client, code, message);
        CountDown();
    }

    private void CountDown()
    {
        // Opened clients are not subtracted, so zero is reached only when every candidate failed.
        pending -= 1;
        if (pending == 0)
        {
            LogUtil.Log("[WSNetProxyMgr]全部连接失败! " + owner.LastFailures);
            if (!cancelled)
            {
                owner.OnStrategyFailed(this);
            }
        }
    }
}
