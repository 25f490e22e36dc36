/*
 * Races the candidate addresses with staggered starts: an attempt keeps running when the next one
 * begins. Connect ranks the addresses and starts OpenInTurn on the network pump, while OnConnected
 * takes the first client to open and closes later ones. The stopped and connected flags link the
 * two, ending further attempts and deciding what the owner is told.
 */
using System.Collections;
using TesselCore.Core;

namespace TesselCore.Net;

/// <summary>Opens the candidates one after another, best weight first, 2 seconds apart.</summary>
public sealed class SequentialConnect : ConnectStrategy
{
    private readonly List<string> orderedUrls = new();
    private bool stopped;
    private bool connected;

    public SequentialConnect(WSNetProxyMgr owner)
        : base(owner)
    {
    }

    public IReadOnlyList<string> OrderedUrls => orderedUrls;

    public override void Connect()
    {
        var candidates = GetCandidates();
        var datas = GetDatas();
        foreach (var candidate in candidates)
        {
            if (datas.TryGetValue(candidate.url, out var data))
            {
                candidate.weight = data.GetWeight();
            }
        }

        // Selection sort, highest weight first; ties can change order: weights 2a, 2b, 3 become 3,
        // 2b, 2a.
        for (var i = 0; i < candidates.Length; i++)
        {
            var best = i;
            for (var j = i + 1; j < candidates.Length; j++)
            {
                if (candidates[j].weight > candidates[best].weight)
                {
                    best = j;
                }
            }

            (candidates[i], candidates[best]) = (candidates[best], candidates[i]);
        }

        orderedUrls.Clear();
        orderedUrls.AddRange(candidates.Select(c => c.url));
        // Start runs the first step at once, so the first client is already connecting when this
        // method returns.
        NetRoutine.Start(OpenInTurn());
    }

    public override void Stop() => stopped = true;

    /// <summary>Yields the seconds to wait before the next step.</summary>
    private IEnumerator OpenInTurn()
    {
        var sockets = new List<WSClient>();
        var idx = 0;
        while (!stopped && idx < orderedUrls.Count && !connected)
        {
            var client = owner.CreateClient(idx, orderedUrls[idx]);
            Watch(client);
            sockets.Add(client);
            client.Connect();
            idx += 1;
            // Must be a double: NetRoutine resumes on the next pump for any other type.
            yield return 2.0;
        }

        while (!connected)
        {
            sockets.RemoveAll(s => s.GetState() != WSClientState.Connecting);
            if (sockets.Count > 0)
            {
                yield return 1.0;
                continue;
            }

            LogUtil.Log("[WSNetProxyMgr]轮询连接错误: 全部连接失败! " + owner.LastFailures);
            if (!stopped)
            {
                owner.OnStrategyFailed(this);
            }

            yield break;
        }
    }

    public override void OnConnected(WSClient client)
    {
        client.ClearCallbacks();
        if (connected)
        {
            client.Close();
            stopped = true;
            return;
        }

        var proxy = (WSProxyClient)client;
        if (proxy.idx > 0)
        {
            // An idx of 1 passes 2 and an idx of 2 passes 5; idx 0 sets no score.
            owner.SetScore(-1, proxy.Url, (3 * proxy.idx) - 1);
        }

        connected = true;
        // Stop does not cancel attempts in progress, so one may still open afterwards; it is
        // closed and no success is reported.
        if (stopped)
        {
            client.Close();
        }
        else
        {
            owner.OnStrategySucceeded(this, proxy);
        }

        stopped = true;
    }
}
